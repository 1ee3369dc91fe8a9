/*
 * Moves all the pages sideways by one page width per turn and keeps the arrows, page objects and
 * page signs in step with _curPage. OnDragEnd picks the direction, then hands a long drag to Turn
 * or starts the bounce itself. It first sets _tweeningPages to the number of pages; each finished
 * tween takes one off through OnTweenEnd, and drags count again at zero.
 */
namespace Orvanta.Client.UI;

/// <summary>
/// Pages laid side by side that a long sideways drag turns; a short one bounces towards a page that is there. A drag
/// that ends while pages are still moving counts for nothing.
/// </summary>
public sealed class UIStatisticSlide : Component, IDragHandler
{
    public const int DRAG_DISTANCE = 200;
    public const float DURATION = 0.3f;
    public const int BOUNCE_DISTANCE = 50;
    public const float BOUNCE_TIME = 0.3f;

    private int _curPage;
    private int _tweeningPages;

    [Authored] public List<RectNode> Pages { get; set; } = [];

    [Authored] public List<Node> PageObjs { get; set; } = [];

    [Authored] public Node LeftArrow { get; set; } = null!;

    [Authored] public Node RightArrow { get; set; } = null!;

    [Authored] public List<Node> PageSign { get; set; } = [];

    public int CurrentPage => _curPage;

    public bool IsTweening => _tweeningPages > 0;

    private int LastPage => Pages.Count - 1;

    public void OnDrag(PointerEvent e)
    {
    }

    public void OnDragEnd(PointerEvent e)
    {
        if (IsTweening)
        {
            return;
        }

        var d = e.Position - e.PressPosition;
        // A drag more vertical than sideways is ignored; an exact diagonal still counts.
        if (Math.Abs(d.Y) > Math.Abs(d.X))
        {
            return;
        }

        bool left = d.X < 0;
        bool pageThere = left ? _curPage < LastPage : _curPage > 0;
        if (!pageThere)
        {
            return;
        }

        _tweeningPages = Pages.Count;
        // The length takes in the vertical part too: a drag of (-190, 80) measures about 206 and
        // turns the page, while exactly 200 only bounces.
        if (d.Length() > DRAG_DISTANCE)
        {
            Turn(left ? 1 : -1);
            return;
        }

        foreach (var page in Pages)
        {
            Tweens.Complete(page);
            page.TweenAnchoredPosition(Coordinate.X, page.AnchoredPosition.X + (left ? -BOUNCE_DISTANCE : BOUNCE_DISTANCE), BOUNCE_TIME)
                .WithEase(Ease.OutSine).WithLoops(2, LoopType.Yoyo).WithTarget(page).OnComplete(OnTweenEnd);
        }
    }

    public void GoNext() => Turn(1);

    public void GoBack() => Turn(-1);

    /// <summary>
    /// GoNext and GoBack start tweens without raising the count, so the floor keeps it from going
    /// negative.
    /// </summary>
    public void OnTweenEnd() => _tweeningPages = Math.Max(_tweeningPages - 1, 0);

    public void UpdatePageObj()
    {
        LeftArrow.Active = _curPage > 0;
        RightArrow.Active = _curPage < LastPage;
        for (int index = 0; index < PageSign.Count; index++)
        {
            PageSign[index].Active = index == _curPage;
        }
    }

    protected override void OnFirstFrame() => UpdatePageObj();

    private void Turn(int step)
    {
        _curPage += step;
        foreach (var page in Pages)
        {
            // A running tween is finished first so that X is read at its resting place; with a
            // width of 600, step 1 then takes a page from 0 to -600.
            Tweens.Complete(page);
            page.TweenAnchoredPosition(Coordinate.X, page.AnchoredPosition.X - (step * page.Width), DURATION)
                .WithTarget(page).OnComplete(OnTweenEnd);
        }

        for (int index = 0; index < PageObjs.Count; index++)
        {
            PageObjs[index].Active = index == _curPage;
        }

        UpdatePageObj();
    }
}
