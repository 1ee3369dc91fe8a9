/*
 * Lines children up along Direction and fits them one by one across it. Layout calls Measure for
 * the size of the content and Arrange to set the places, one axis at a time. Along the direction,
 * gaps and measured sizes come off the room first; what is left goes to the filling children or,
 * without any, is split by the alignment.
 */
namespace Orvanta.Engine;

/// <summary>A row or a column.</summary>
public class LinearLayout : Layout
{
    [Authored]
    public Axis Direction { get; set => Relayout(ref field, value); }

    protected override float Measure(Axis axis, List<RectNode> items)
    {
        var (sum, largest) = (0f, 0f);
        foreach (var item in items)
        {
            // A filling child counts with its content here, although ArrangeAlong starts it from
            // 0.
            var size = item.PreferredSize(axis);
            (sum, largest) = (sum + size, Math.Max(largest, size));
        }

        return axis == Direction ? sum + Gaps(axis, items.Count) : largest;
    }

    protected override void Arrange(Axis axis, List<RectNode> items, float room)
    {
        if (axis == Direction)
        {
            ArrangeAlong(axis, items, room);
            return;
        }

        foreach (var item in items)
        {
            var size = Fills(item, axis) ? room : item.PreferredSize(axis);
            Place(item, axis, Lead(axis, room - size), size);
        }
    }

    private void ArrangeAlong(Axis axis, List<RectNode> items, float room)
    {
        var (spare, fillers, yielding) = (room - Gaps(axis, items.Count), 0, 0f);
        foreach (var item in items)
        {
            var fills = Fills(item, axis);
            var size = fills ? 0 : item.PreferredSize(axis);
            fillers += fills ? 1 : 0;
            spare -= size;
            yielding += Yields(item, axis) ? size : 0;
        }

        // In a room of 200 with a gap of 10, a label of 150 and a fixed child of 100 leave -60, so
        // squeeze is 1 - 60 / 150 = 0.6 and the label gets 90. At 0 the labels have nothing more
        // to give and the row overflows.
        var squeeze = spare < 0 && yielding > 0 ? Math.Max(0, 1 + spare / yielding) : 1;
        spare += yielding * (1 - squeeze);
        var offset = fillers > 0 ? 0 : Lead(axis, spare);
        foreach (var item in items)
        {
            var size = Fills(item, axis)
                ? Math.Max(0, spare / fillers)
                : item.PreferredSize(axis) * (Yields(item, axis) ? squeeze : 1);
            Place(item, axis, offset, size);
            offset += size + Gap[(int)axis];
        }
    }

    /// <summary>Texts give way in a row that is too narrow, since they can wrap.</summary>
    private static bool Yields(RectNode item, Axis axis) =>
        axis == Axis.Horizontal && item.WidthSizing == Sizing.Auto && item.Get<Label>() is not null;

    /// <summary>
    /// An automatic size with nothing to measure has to fill, since its preferred size would be 0.
    /// </summary>
    private bool Fills(RectNode item, Axis axis) => item.SizingOn(axis) switch
    {
        Sizing.Fill => true,
        Sizing.Auto => (axis == Axis.Horizontal && Direction == Axis.Vertical) || item.MeasureContent(axis) is null,
        _ => false,
    };
}
