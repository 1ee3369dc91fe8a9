namespace Orvanta.Client.UI;

/// <summary>
/// Keeps a shelf's goods in the middle of their well while they are too few to fill it. It widens the row's own
/// padding rather than aligning the cells in it, so that the row grows with them and each cell takes its taps where it
/// is drawn.
/// </summary>
public sealed class CentredShelf : Component
{
    private LinearLayout row = null!;
    private RectNode well = null!;
    private Insets authored;

    protected override void OnCreated()
    {
        row = Node.Require<LinearLayout>();
        well = (RectNode)Node.Parent!;
        authored = row.Padding;
    }

    protected override void OnLateFrame()
    {
        float goods = (row.Measure(Axis.Horizontal) ?? 0) - row.Padding.Total.X;
        float side = (well.Width - goods) / 2;
        var wanted = authored with { Left = Math.Max(authored.Left, side), Right = Math.Max(authored.Right, side) };
        if (wanted != row.Padding)
        {
            row.Padding = wanted;
        }
    }
}
