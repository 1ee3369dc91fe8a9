namespace Orvanta.Client.UI;

/// <summary>
/// The island's map, in pages from the shore up to the peak. Its two layers move together, the far one slower; a long
/// drag turns the page, and a short one only hints at the next with a bounce.
/// </summary>
public sealed class UIIslandMap : Component, IDragHandler
{
    public const float DRAG_DISTANCE = 200;
    public const float BG_MOVE_TIME = 0.8f;
    public const float BOUNCE_DISTANCE = 50;
    public const float BG_BOUNCE_TIME = 0.3f;

    /// <summary>How far the far layer moves for the near one's step.</summary>
    private const float FarLayerShare = 0.5f;

    /// <summary>The stages of each page, counted from the island's first quest.</summary>
    public static readonly int[][] STAGE_ICON_INDEX =
    [
        [0, 1, 2, 3, 4],
        [5, 6, 7, 8, 9, 10, 11, 12],
        [13, 14, 15, 16, 17, 18, 19],
        [20, 21, 22, 23, 24, 25, 26, 27, 28],
        [29],
    ];

    [Authored] private Node _bg = null!;
    [Authored] private Node _fg = null!;
    [Authored] private Node _bgAnchor = null!;
    [Authored] private List<Node> _pageAnchors = [];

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

    /// <summary>Brings a page's anchor onto the map's own, the far layer moving less than the near.</summary>
    public void Move(int page, float time)
    {
        Vector3 offset = -(_pageAnchors[page].Position - _bgAnchor.Position);
        _fgTweener = _fg.TweenPosition(_fg.Position + offset, time).WithEase(Ease.OutQuint);
        _bgTweener = _bg.TweenPosition(_bg.Position + (offset * FarLayerShare), time).WithEase(Ease.OutQuint);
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
