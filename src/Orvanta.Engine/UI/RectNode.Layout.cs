/*
 * Joins a rectangle to the layout pass: it says what size the rectangle wants and takes the one it
 * is given. A change of setting, parent, children or activity marks it in Layouts, whose pass
 * later calls FitToContent and lets an enabled layout Place the children. Both write the fields
 * directly, because the SizeDelta setter would turn the sizing to Fixed and mark the rectangle
 * again in the middle of the pass.
 */
namespace Orvanta.Engine;

public sealed partial class RectNode
{
    internal Layout? Layout => Get<Layout>() is { Enabled: true } layout ? layout : null;

    internal bool IsLaidOut => !IgnoresLayout && Parent is RectNode { Layout: not null };

    /// <summary>Whether a change of content may change the size.</summary>
    internal bool FitsContent => FollowsContent(Axis.Horizontal) || FollowsContent(Axis.Vertical);

    /// <summary>Whether the width is that of the content, with no layout to say otherwise.</summary>
    internal bool HugsWidth => !IsLaidOut && FollowsContent(Axis.Horizontal);

    internal Sizing SizingOn(Axis axis) => axis == Axis.Horizontal ? WidthSizing : HeightSizing;

    internal float? MeasureContent(Axis axis) => ((IContentSize?)Layout ?? Get<IContentSize>())?.Measure(axis);

    /// <summary>The size that it asks a layout for.</summary>
    internal float PreferredSize(Axis axis) =>
        SizingOn(axis) == Sizing.Fixed ? sizeDelta[(int)axis] : MeasureContent(axis) ?? 0;

    internal void FitToContent(Axis axis)
    {
        if (!IsLaidOut && FollowsContent(axis) && MeasureContent(axis) is { } size)
        {
            // Adding the difference also works between stretched anchors: with 200 between them, a
            // delta of 0 and content of 150, the delta becomes -50 and Size 150.
            sizeDelta[(int)axis] += size - Size[(int)axis];
            InvalidatePose();
        }
    }

    /// <summary>Puts the rectangle at a distance from its parent's left or top edge.</summary>
    internal void Place(Axis axis, float offset, float size)
    {
        int i = (int)axis;
        anchorMin[i] = anchorMax[i] = axis == Axis.Horizontal ? 0 : 1;
        // Y points up, so offset 10, size 40 and a centred pivot give -10 - 40 + 20 = -30 from the
        // top edge.
        anchoredPosition[i] = (axis == Axis.Horizontal ? offset : -offset - size) + (size * pivot[i]);
        sizeDelta[i] = size;
        InvalidatePose();
    }

    protected override void OnParentChanged() => Layouts.MarkDirty(this);

    protected override void OnChildrenChanged()
    {
        if (Layout is not null)
        {
            Layouts.MarkDirty(this);
        }
    }

    /// <summary>
    /// MarkDirty passes over an inactive node, so its parent is marked instead and the remaining
    /// children close the space.
    /// </summary>
    protected override void OnActivityChanged() =>
        Layouts.MarkDirty(ActiveInHierarchy || !IsLaidOut ? this : (RectNode)Parent!);

    /// <summary>
    /// Automatic sizing between stretched anchors takes its size from the parent, not from the
    /// content.
    /// </summary>
    private bool FollowsContent(Axis axis) => SizingOn(axis) switch
    {
        Sizing.Fixed => false,
        Sizing.Fit => true,
        Sizing.Auto => IsLaidOut || anchorMin[(int)axis] == anchorMax[(int)axis],
        _ => IsLaidOut,
    };

    private void Relayout<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            // Marked after the assignment, because the search for the root reads the new setting.
            Layouts.MarkDirty(this);
        }
    }
}
