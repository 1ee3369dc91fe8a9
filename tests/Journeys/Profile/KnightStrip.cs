namespace Orvanta.Journeys;

/// <summary>What the hall of chivalry's strip of knights along its bottom must show.</summary>
internal static class KnightStrip
{
    /// <summary>Every card holds its knight's portrait or, while that is being taken, the figure in its place.</summary>
    public static void ExpectEveryKnightShown(Player player)
    {
        var cards = World.FindAll<ChivalryPlayerItemUI>().Where(card => card.Node.ActiveInHierarchy).ToList();
        var blank = cards.Where(card => !ShowsKnight(card)).Select(NameOf).ToList();
        player.Expect(cards.Count > 1 && blank.Count == 0,
            $"a knight on every card of the strip, not blank cards for {string.Join(", ", blank)}");
    }

    private static bool ShowsKnight(ChivalryPlayerItemUI card) =>
        card.ImageIcon is { Enabled: true, Texture: not null } ||
        card.Node.GetAllInChildren<Image>().Any(image => image.Node.Name == "imageWaiting" && Sight.IsVisible(image.Node));

    private static string NameOf(ChivalryPlayerItemUI card) =>
        card.Node.GetAllInChildren<Label>().FirstOrDefault(label => label.Node.Name == "textName")?.Text ?? "?";
}
