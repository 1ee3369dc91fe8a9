namespace Orvanta.Client.UI;

/// <summary>
/// The island's map, in pages from the shore up to the peak. The near layer brings each page's anchor onto the map's
/// own; the far layer shows its top on the first page and its bottom on the last. A long drag turns the page, and a
/// short one only hints at the next with a bounce.
/// </summary>
public sealed class UIIslandMap : Component, IDragHandler
{
    public const float DRAG_DISTANCE = 200;
    public const float BG_MOVE_TIME = 0.8f;
    public const float BOUNCE_DISTANCE = 50;
    public const float BG_BOUNCE_TIME = 0.3f;

    /// <summary>The stages of each page, counted from the island's first quest.</summary>
    public static readonly int[][] STAGE_ICON_INDEX =
    [
        [0, 1, 2, 3, 4],
        [5, 6, 7, 8, 9, 10, 11, 12],
        [13, 14, 15, 16, 17, 18, 19],
        [20, 21, 22, 23, 24, 25, 26, 27, 28],
        [29],
    ];

    [Authored] private RectNode _bg = null!;
    [Authored] private Node _fg = null!;
    [Authored] private Node _bgAnchor = null!;
    [Authored] private List<Node> _pageAnchors = [];

    /// <summary>The far layer's pivot on the first page, and on the last.</summary>
    [Authored] private float maxPivot = 1;
    [Authored] private float minPivot;

    private Tween? _bgTweener;
    private Tween? _fgTweener;
    private List<int>? _questIds;

    private int _page = -1;

    /// <summary>The page on view; -1 when the last stage asked for stood on none.</summary>
    public int Page => _page;

    private int LastPage => _pageAnchors.Count - 1;

    private bool IsMoving => _bgTweener is { IsPlaying: true } || _fgTweener is { IsPlaying: true };

    /// <summary>The page of a stage, or -1 for a quest that stands on none.</summary>
    public static int PageOf(int offset) => Array.FindIndex(STAGE_ICON_INDEX, page => page.Contains(offset));

    /// <summary>Jumps to the page of a stage.</summary>
    public void Set(int questId)
    {
        _questIds ??= [.. OrvantaTable.Quest.param.Where(row => row.type == (int)QuestType.ISLAND).Select(row => row.id)];
        int page = _questIds.Count == 0 ? -1 : PageOf(questId - _questIds[0]);
        _page = page;
        if (page < 0)
        {
            Log.Error($"<b>[UIIslandMap]</b>  找不到questId({questId})的所在頁面。");
            return;
        }

        Move(page, 0);
    }

    /// <summary>Brings a page's anchor onto the map's own, and the far layer to the part of it that the page shows.</summary>
    public void Move(int page, float time)
    {
        float total = Vector3.Distance(_pageAnchors[^1].LocalPosition, _pageAnchors[0].LocalPosition);
        float climbed = Vector3.Distance(_pageAnchors[page].LocalPosition, _pageAnchors[0].LocalPosition);
        float pivotY = total > 0 ? minPivot + ((1 - (climbed / total)) * (maxPivot - minPivot)) : maxPivot;
        Rect frame = (_bg.Parent as RectNode)?.Area ?? default;
        float targetY = frame.Y + (frame.Height * pivotY);
        _bg.SetPivot(new Vector2(0.5f, pivotY));

        Vector3 offset = -(_pageAnchors[page].Position - _bgAnchor.Position);
        _fgTweener = _fg.TweenPosition(_fg.Position + offset, time).WithEase(Ease.OutQuint);
        float targetX = _bg.Parent is { } frameNode ? frameNode.ToLocal(_bg.Position + new Vector3(offset.X, 0, 0)).X : _bg.LocalPosition.X;
        _bgTweener = Tweens.Sequence()
            .Join(_bg.TweenLocalPosition(Coordinate.Y, targetY, time).WithEase(Ease.OutQuint))
            .Join(_bg.TweenLocalPosition(Coordinate.X, targetX, time).WithEase(Ease.OutQuint));
    }

    /// <param name="distance">Up is positive: from the press to the release.</param>
    public void Drag(float distance)
    {
        if (IsMoving)
        {
            return;
        }

        if (Math.Abs(distance) > DRAG_DISTANCE)
        {
            _page = distance > 0 ? Math.Min(_page + 1, LastPage) : Math.Max(_page - 1, 0);
            Move(_page, BG_MOVE_TIME);
            return;
        }

        float bounce = distance > 0 ? (_page < LastPage ? BOUNCE_DISTANCE : 0) : (_page > 0 ? -BOUNCE_DISTANCE : 0);
        foreach (var layer in (Node[])[_bg, _fg])
        {
            var start = layer.LocalPosition;
            layer.TweenLocalPosition(start + new Vector3(0, bounce, 0), BG_BOUNCE_TIME)
                .WithEase(Ease.OutSine).WithLoops(2, LoopType.Yoyo);
        }
    }

    public void OnDrag(PointerEvent e)
    {
    }

    public void OnDragEnd(PointerEvent e) => Drag(e.Position.Y - e.PressPosition.Y);

    protected override void OnFirstFrame() => _bg.Active = _fg.Active = true;
}
