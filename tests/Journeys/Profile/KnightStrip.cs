namespace Orvanta.Journeys;

/// <summary>What the hall of chivalry's strip of knights along its bottom must show.</summary>
internal static class KnightStrip
{
    /// <summary>
    /// Every card holds its knight's own portrait, and none the figure that stands in while one is taken: the
    /// portraits of a first visit are all in by the time the hall has settled.
    /// </summary>
    public static void ExpectEveryPortrait(Player player)
    {
        var cards = World.FindAll<ChivalryPlayerItemUI>().Where(card => card.Node.ActiveInHierarchy).ToList();
        var waiting = cards.Where(card => !ShowsPortrait(card)).Select(NameOf).ToList();
        player.Expect(cards.Count > 1 && waiting.Count == 0,
            $"a portrait on every card of the strip, not the stand-in figure for {string.Join(", ", waiting)}");
    }

    /// <summary>
    /// Every card's suit tag says its suit's number in type no smaller than the theme's least, not in a figure drawn
    /// into the tag's art at a fraction of that.
    /// </summary>
    public static void ExpectSuitNumbersLegible(Player player)
    {
        var cards = World.FindAll<ChivalryPlayerItemUI>().Where(card => card.Node.ActiveInHierarchy).ToList();
        var small = cards.Where(card => !card.Node.GetAllInChildren<Label>().Any(label => label.Node.Name == "textSuit"
                && label.Text.All(char.IsAsciiDigit) && label.Text != "" && Sight.IsVisible(label.Node)
                && label.FittedFontSize >= Proofreader.SmallestType))
            .Select(NameOf).ToList();
        player.Expect(cards.Count > 1 && small.Count == 0,
            $"the suit's number legible on every card of the strip, not on the cards of {string.Join(", ", small)}");
    }

    private static bool ShowsPortrait(ChivalryPlayerItemUI card) =>
        card.ImageIcon is { Enabled: true, Texture: not null } &&
        !card.Node.GetAllInChildren<Image>().Any(image => image.Node.Name == "imageWaiting" && Sight.IsVisible(image.Node));

    private static string NameOf(ChivalryPlayerItemUI card) =>
        card.Node.GetAllInChildren<Label>().FirstOrDefault(label => label.Node.Name == "textName")?.Text ?? "?";
}
