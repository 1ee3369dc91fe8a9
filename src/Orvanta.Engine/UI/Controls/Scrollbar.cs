/*
 * Mirrors a scroll view's position in the thumb's anchors and turns drags into a new position. The
 * view calls Show when its scroll or overflow changes; a drag only writes the view's normalized
 * position, and the thumb follows at the next Show.
 */
namespace Orvanta.Engine;

/// <summary>
/// The thumb along a scroll view's edge. It shows while there is something to scroll, and can be dragged.
/// </summary>
public sealed class Scrollbar : UIComponent, IDragHandler
{
    private const float MinShare = 0.1f;

    private ScrollView? view;
    private float share;

    [Authored]
    public Axis Direction { get; set; }

    public void OnDrag(PointerEvent e)
    {
        if (view is null || share >= 1)
        {
            return;
        }

        int axis = (int)Direction;
        var moved = view.RectNode.FromScreen(e.Position) - view.RectNode.FromScreen(e.Position - e.Delta);
        // The thumb's free travel is the divisor: in a view of 400 with a share of 0.4, dragging
        // 24 of 240 units adds 0.1.
        float position = view.NormalizedPosition[axis] + (moved[axis] / (view.RectNode.Size[axis] * (1 - share)));
        view.NormalizedPosition = view.NormalizedPosition.WithElement(axis, Math.Clamp(position, 0, 1));
    }

    internal void Show(ScrollView owner)
    {
        view = owner;
        int axis = (int)Direction;
        var (size, overflow) = (owner.RectNode.Size[axis], owner.Overflow[axis]);
        Node.Active = overflow >= 1;
        if (Node.Active)
        {
            share = Math.Max(MinShare, size / (size + overflow));
            float start = Math.Clamp(owner.NormalizedPosition[axis], 0, 1) * (1 - share);
            RectNode.AnchorMin = RectNode.AnchorMin.WithElement(axis, start);
            RectNode.AnchorMax = RectNode.AnchorMax.WithElement(axis, start + share);
        }
    }
}
