namespace Orvanta.Harness;

/// <summary>Whether what a framed row holds, such as a reward's star badge, keeps clear of the row's rim.</summary>
public static class RimSteps
{
    /// <summary>A card's rim, and the least room between it and what the card holds, in canvas units.</summary>
    private const float CardRimRoom = 2 + 2;

    /// <summary>Screen points that a part may run past the line, for rounding.</summary>
    private const float Slack = 0.5f;

    /// <summary>Expects every shown part of each shown row to stand inside the row's rim.</summary>
    public static void ExpectInsideRims(this Player player, IEnumerable<Node> rows, string what)
    {
        var shown = rows.OfType<RectNode>().Where(Sight.IsVisible).ToList();
        player.Expect(shown.Count > 0, $"{what} on the screen");
        var onRims = shown.SelectMany(static row => PartsOnTheRim(row).Select(part => $"{part.Name} of {row.Name}")).ToList();
        player.Expect(onRims.Count == 0, $"the parts of the {what} inside their rims, not {string.Join(", ", onRims)}");
    }

    /// <summary>Whether the part lies inside the area, give or take the rounding of screen points.</summary>
    public static bool Within(Rect part, Rect area) =>
        part.X >= area.X - Slack && part.Y >= area.Y - Slack && part.Max.X <= area.Max.X + Slack && part.Max.Y <= area.Max.Y + Slack;

    private static IEnumerable<RectNode> PartsOnTheRim(RectNode row)
    {
        float scale = row.ScreenArea.Height / row.Height;
        var inside = row.ScreenArea.Shrunk(CardRimRoom * scale);
        return row.GetAllInChildren<Graphic>()
            .Select(static part => part.RectNode)
            .Where(part => part != row && Sight.IsVisible(part) && !Within(part.ScreenArea, inside));
    }
}
