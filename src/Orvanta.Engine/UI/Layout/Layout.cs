namespace Orvanta.Engine;

/// <summary>
/// Places the active children of its rectangle, and measures them for a rectangle that fits its content.
/// </summary>
public abstract class Layout : UIComponent, IContentSize
{
    /// <summary>Reused, so that a layout costs no allocation, and emptied after each use, so that it keeps no child alive.</summary>
    private readonly List<RectNode> laidOut = [];

    [Authored("pad")]
    public Insets Padding { get; set => Relayout(ref field, value); }

    /// <summary>The space between neighbours, across and down.</summary>
    [Authored]
    public Vector2 Gap { get; set => Relayout(ref field, value); }

    /// <summary>
    /// Where the children gather when there is room to spare: (0, 0) is bottom left, (1, 1) top right.
    /// </summary>
    [Authored]
    public Vector2 Alignment { get; set => Relayout(ref field, value); } = Vector2.UnitY;

    public float? Measure(Axis axis)
    {
        float measured = Measure(axis, Items());
        laidOut.Clear();
        return measured + Padding.Total[(int)axis];
    }

    internal void Arrange(Axis axis)
    {
        Arrange(axis, Items(), RectNode.Size[(int)axis] - Padding.Total[(int)axis]);
        laidOut.Clear();
    }

    protected abstract float Measure(Axis axis, List<RectNode> items);

    protected abstract void Arrange(Axis axis, List<RectNode> items, float room);

    protected override void OnActivated() => Layouts.MarkDirty(RectNode);

    /// <summary>How much of the spare room goes before the children, counting from the left or the top.</summary>
    protected float Lead(Axis axis, float spare) => spare * (axis == Axis.Horizontal ? Alignment.X : 1 - Alignment.Y);

    protected void Place(RectNode item, Axis axis, float offset, float size) =>
        item.Place(axis, Padding.TopLeft[(int)axis] + offset, size);

    protected float Gaps(Axis axis, int count) => Gap[(int)axis] * Math.Max(0, count - 1);

    protected void Relayout<T>(ref T setting, T value)
    {
        setting = value;
        Layouts.MarkDirty(Node as RectNode);
    }

    private List<RectNode> Items()
    {
        laidOut.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is RectNode { Active: true, IgnoresLayout: false } child)
            {
                laidOut.Add(child);
            }
        }

        return laidOut;
    }
}
