namespace Orvanta.Harness;

/// <summary>How the cells of a sideways shelf, such as a battle's spoils, stand in their well.</summary>
public static class ShelfSteps
{
    /// <summary>Cells that leave less than this much of the well on both sides together fill it.</summary>
    private const float FullShelfSlack = 2 * 24;

    /// <summary>How far the cells may stand from the well's middle.</summary>
    private const float Tolerance = 2;

    /// <summary>
    /// Expects the shown cells of the shelf that scrolls in <paramref name="well"/> to stand in its middle, unless they
    /// fill it; <paramref name="what"/> names them in the failure.
    /// </summary>
    public static void ExpectShelfCentred(this Player player, Node well, string what)
    {
        player.Step(2);
        var view = well.Require<ScrollView>();
        var cells = view.Content.Children.OfType<RectNode>().Where(static cell => cell.ActiveInHierarchy)
            .Select(static cell => cell.ScreenArea).ToList();
        var area = view.RectNode.ScreenArea;
        player.Expect(cells.Count > 0, $"{what} on their shelf");
        float left = cells.Min(static cell => cell.X) - area.X, right = area.Max.X - cells.Max(static cell => cell.Max.X);
        bool full = left + right < FullShelfSlack;
        player.Expect(full || Math.Abs(left - right) <= Tolerance,
            $"the {cells.Count} {what} in the middle of their well, {left:0} from its left and {right:0} from its right");
    }
}
