namespace Orvanta.Journeys;

/// <summary>The blank room of a card that is sized by what it holds, which journeys measure where they picture one.</summary>
public static class CardSpace
{
    /// <summary>
    /// The most that a card sized by what it holds may leave blank between two of its lines, or under its last one,
    /// in canvas units: a gap of its layout, never the room of another row.
    /// </summary>
    public const float MostBlank = 40;

    /// <summary>Fails the journey when the card in sight that the query finds leaves a blank stretch.</summary>
    public static void ExpectSizedByWhatItHolds(Player player, string what, string query) =>
        ExpectSizedByWhatItHolds(player, what, (RectNode)Sight.Find(query).Single(Sight.IsVisible));

    /// <summary>Fails the journey when the card leaves a blank stretch.</summary>
    public static void ExpectSizedByWhatItHolds(Player player, string what, RectNode card)
    {
        float blank = BlankStretch(card);
        player.Expect(blank <= MostBlank, $"{what} as tall as what it holds, not with a blank stretch of {blank:0}");
    }

    /// <summary>
    /// The tallest stretch of a card, inside its padding, that nothing drawn on it covers. A well counts by its rows,
    /// so that a half-empty well counts as blank too.
    /// </summary>
    public static float BlankStretch(RectNode card)
    {
        float scale = card.ScreenArea.Height / card.Height;
        var padding = card.Get<Layout>()?.Padding ?? default;
        float covered = card.ScreenArea.Max.Y - (padding.Top * scale);
        float blank = 0;
        foreach (var area in Ink(card).OrderByDescending(static area => area.Max.Y))
        {
            blank = Math.Max(blank, covered - area.Max.Y);
            covered = Math.Min(covered, area.Min.Y);
        }

        float bottom = card.ScreenArea.Min.Y + (padding.Bottom * scale);
        return Math.Max(blank, covered - bottom) / scale;
    }

    /// <summary>Where something is drawn inside the card: words where their lines are, pictures and paint whole.</summary>
    private static IEnumerable<Rect> Ink(RectNode card) => card.GetAllInChildren<Graphic>()
        .Where(graphic => graphic.Node != card && graphic.Enabled && Sight.IsVisible(graphic.Node) && Draws(graphic))
        .Select(static graphic => graphic is Label label ? label.ScreenTextArea : ((RectNode)graphic.Node).ScreenArea);

    private static bool Draws(Graphic graphic) => graphic.Node.Get<ScrollView>() is null && graphic.Color.A > 0 &&
        graphic switch
        {
            Label label => label.Text.Trim() != "",
            Panel => true,
            Image image => image.ShownSprite is not null,
            RawImage raw => raw.Texture is not null,
            _ => false,
        };
}
