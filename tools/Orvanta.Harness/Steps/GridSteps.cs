namespace Orvanta.Harness;

/// <summary>How a grid's cells stand in the well that scrolls them.</summary>
public static class GridSteps
{
    /// <summary>In canvas units, how much more room one side of the cells may keep than the other.</summary>
    private const float Slack = 24;

    /// <summary>
    /// The cells of a grid in a scrolling well fill its width or stand in its middle, so that no bare strip runs down one
    /// side of it; the bar's lane at the right is not the cells' room.
    /// </summary>
    public static string? CellsOffTheirWell(RectNode grid)
    {
        var well = grid.Parent as RectNode;
        var cells = grid.Children.OfType<RectNode>().Where(static cell => cell.ActiveInHierarchy).ToList();
        if (well is null || cells.Count == 0)
        {
            return null;
        }

        var area = well.ScreenArea;
        float scale = area.Width / well.Width;
        float lane = well.Children.FirstOrDefault(static child => child.Name == "Scrollbar") is RectNode bar ? bar.Width : 0;
        float left = (cells.Min(static cell => cell.ScreenArea.X) - area.X) / scale;
        float right = ((area.Max.X - cells.Max(static cell => cell.ScreenArea.Max.X)) / scale) - lane;
        return Math.Abs(left - right) <= Slack ? null : $"{left:0} beside its cells on the left and {right:0} on the right";
    }
}
