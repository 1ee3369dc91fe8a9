namespace Orvanta.Engine;

/// <summary>
/// Cells of one size, filled left to right and then downward, or by columns when the rows are counted.
/// </summary>
public class GridLayout : Layout
{
    private const float Tolerance = 0.01f;

    [Authored("cell")]
    public Vector2 CellSize { get; set => Relayout(ref field, value); } = new(128);

    /// <summary>Zero is as many as the width allows.</summary>
    [Authored]
    public int Columns { get; set => Relayout(ref field, value); }

    /// <summary>Above zero the grid has this many rows and grows to the right.</summary>
    [Authored]
    public int Rows { get; set => Relayout(ref field, value); }

    /// <summary>A short last row (or column, when the rows are counted) stands in the middle of the full ones.</summary>
    [Authored("centre-last")]
    public bool CentresLast { get; set => Relayout(ref field, value); }

    protected override float Measure(Axis axis, List<RectNode> items) => Extent(axis, items.Count);

    protected override void Arrange(Axis axis, List<RectNode> items, float room)
    {
        var lead = Lead(axis, room - Extent(axis, items.Count));
        var (fillsAlong, run) = (Rows > 0 ? Axis.Vertical : Axis.Horizontal, RunLength());
        var size = CellSize[(int)axis];
        var shortStart = items.Count - (items.Count % run);
        var shortLead = CentresLast && axis == fillsAlong ? (run - (items.Count % run)) * (size + Gap[(int)axis]) / 2 : 0;
        for (var i = 0; i < items.Count; i++)
        {
            var index = axis == fillsAlong ? i % run : i / run;
            var inset = i >= shortStart ? shortLead : 0;
            Place(items[i], axis, lead + inset + (index * (size + Gap[(int)axis])), size);
        }
    }

    /// <summary>The cells in a full row, or in a full column when the rows are counted.</summary>
    private int RunLength()
    {
        if (Rows > 0 || Columns > 0)
        {
            return Rows > 0 ? Rows : Columns;
        }

        var room = RectNode.Size.X - Padding.Total.X + Gap.X + Tolerance;
        return Math.Max(1, (int)(room / Math.Max(1, CellSize.X + Gap.X)));
    }

    /// <summary>A short row is measured as a full one, so that cells keep their columns as a list grows.</summary>
    private float Extent(Axis axis, int count)
    {
        var run = RunLength();
        var cells = (axis == Axis.Vertical) == (Rows > 0) ? run : (count + run - 1) / run;
        return cells * CellSize[(int)axis] + Gaps(axis, cells);
    }
}
