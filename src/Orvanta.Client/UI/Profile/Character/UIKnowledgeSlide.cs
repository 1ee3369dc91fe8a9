/*
 * Moves between the pages of books by swipe or through GoNext and GoBack. Turn changes the page
 * number first, then the visible books, the sliding tween and the arrows, all of which follow from
 * that number. When the slide ends, Knowledge.SetEffect decides whether the selection ring belongs
 * on the new page. Bounce moves the page briefly and leaves the number alone.
 */
namespace Orvanta.Client.UI;

/// <summary>Turns the knowledge tab's two pages of books with a swipe; a short swipe only nudges the page.</summary>
public sealed class UIKnowledgeSlide : Component, IDragHandler
{
    private const float DRAG_DISTANCE = 200;
    private const float DURATION = 0.3f;
    private const float BOUNCE_DISTANCE = 50;
    private const float BOUNCE_TIME = 0.3f;
    private const float MOVE_DISTANCE = 552;
    private const int MAX_PAGE = 2;

    private int _currentPage;
    private Tween? _tweener;

    [Authored] public UIKnowledge Knowledge { get; set; } = null!;

    [Authored] public RectNode Page { get; set; } = null!;

    [Authored] public Node LeftArrow { get; set; } = null!;

    [Authored] public Node RightArrow { get; set; } = null!;

    public bool IsTweening => _tweener is { IsPlaying: true };

    public int CurrentPage => _currentPage;

    public void GoNext() => Turn(+1);

    public void GoBack() => Turn(-1);

    public void UpdatePageObj()
    {
        LeftArrow.Active = _currentPage > 0;
        RightArrow.Active = _currentPage < MAX_PAGE - 1;
    }

    /// <summary>
    /// Visibility goes by sibling index, not by place in the Books list. Page 1 covers 8 to 15, so
    /// with twelve books 8 to 11 show.
    /// </summary>
    public void UpdateBook()
    {
        int first = UIKnowledge.MAX_BOOK_COUNT * _currentPage;
        foreach (var book in Knowledge.Books)
        {
            int place = book.Node.SiblingIndex;
            book.Node.Active = place >= first && place < first + UIKnowledge.MAX_BOOK_COUNT;
        }
    }

    public void OnDrag(PointerEvent e)
    {
    }

    public void OnDragEnd(PointerEvent e)
    {
        // A swipe that ends while the page is still moving is dropped.
        if (IsTweening)
        {
            return;
        }

        var moved = e.Position - e.PressPosition;
        // The length counts both axes while the direction comes from X alone: a move of (-150,
        // 140) is about 205 long and turns to the next page.
        bool far = moved.Length() > DRAG_DISTANCE;
        if (moved.X < 0)
        {
            // On the last page a swipe to the left does nothing, not even a bounce; the first page
            // treats a swipe to the right the same way.
            if (_currentPage < MAX_PAGE - 1)
            {
                (far ? (Action)GoNext : () => Bounce(-BOUNCE_DISTANCE))();
            }
        }
        else if (_currentPage > 0)
        {
            (far ? (Action)GoBack : () => Bounce(BOUNCE_DISTANCE))();
        }
    }

    protected override void OnFirstFrame()
    {
        UpdatePageObj();
        UpdateBook();
    }

    /// <summary>
    /// Has no range check of its own, so callers must not step past either end.
    /// </summary>
    private void Turn(int step)
    {
        _currentPage += step;
        UpdateBook();
        // Going forward moves the page left: from 0, a step of +1 ends at -552.
        float end = Page.AnchoredPosition.X - (step * MOVE_DISTANCE);
        // The copy fixes the page for the callback, which runs after the slide, when _currentPage
        // may have changed.
        int page = _currentPage;
        _tweener = Page.TweenAnchoredPosition(Coordinate.X, end, DURATION).OnComplete(() => Knowledge.SetEffect(page));
        UpdatePageObj();
    }

    /// <summary>
    /// The offset is relative, and two yoyo loops go out and come back, so the page ends where it
    /// began after 0.6 seconds.
    /// </summary>
    private void Bounce(float offset) => _tweener = Page.TweenAnchoredPosition(Coordinate.X, offset, BOUNCE_TIME)
        .Relative().WithLoops(2, LoopType.Yoyo).WithEase(Ease.OutSine);
}
