namespace Orvanta.Engine;

/// <summary>
/// Draws the widgets beneath it. The outermost canvas covers the screen; one inside another is drawn in its place in
/// the tree unless it overrides the sorting. Disabling a canvas hides its content and leaves it running.
/// </summary>
public sealed class Canvas : UIComponent
{
    [Authored]
    public bool OverrideSorting { get; set; }

    [Authored]
    public SortingLayer SortingLayer { get; set; }

    [Authored]
    public int SortingOrder { get; set; }

    /// <summary>
    /// Drawn, and hit, after everything else in the canvas around it rather than in its place in the tree: for a box
    /// that must lie over all of its screen, the parts that come later in the screen's tree included.
    /// </summary>
    [Authored]
    public bool DrawsLast { get; set; }

    /// <summary>
    /// Left out of the blurred pictures of the screen and drawn over them, with what it holds: for marks of a moment,
    /// such as a tap's ring, that would otherwise stay in a backdrop for as long as it is shown. Meant for a canvas that
    /// lies over all the others, since on a frame that takes a blur it is drawn after them.
    /// </summary>
    [Authored("out-of-blurs")]
    public bool OutOfBlurs { get; set; }

    /// <summary>False lets taps through everything down to the next canvas inside this one.</summary>
    [Authored]
    public bool TakesTaps { get; set; } = true;

    public bool IsRoot
    {
        get
        {
            for (var above = Node.Parent; above is not null; above = above.Parent)
            {
                if (above is RectNode && above.Get<Canvas>() is not null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    protected override void OnActivated() => Canvases.Add(this);

    protected override void OnDeactivated() => Canvases.Remove(this);
}
