namespace Orvanta.Harness;

/// <summary>Whether a portrait in a round frame, such as a hero's ring or a speaker's, is held by its circle.</summary>
public static class PortraitSteps
{
    /// <summary>Screen points that a picture may run past the ring's inner edge, for rounding.</summary>
    private const float Slack = 0.5f;

    /// <summary>
    /// Expects every shown portrait inside a round panel under <paramref name="screen"/> to be drawn within the ring's
    /// inner edge: a square picture laid on a disc pokes out at its corners, and its flat bottom cuts across the ring.
    /// </summary>
    public static void ExpectPortraitsInTheirRings(this Player player, Node screen, string what)
    {
        player.Expect(Ringed(screen).Any(), $"{what} in a round frame");
        var outside = PastTheirRings(screen).ToList();
        player.Expect(outside.Count == 0, $"{what} inside their rings, not past them: {string.Join(", ", outside)}");
    }

    /// <summary>The shown portraits under <paramref name="root"/> that reach past their round frames, and how far.</summary>
    public static IEnumerable<string> PastTheirRings(Node root) => Ringed(root)
        .Select(static pair => (pair.Picture, By: Overhang(pair.Ring, pair.Picture)))
        .Where(static past => past.By > Slack)
        .Select(static past => $"{past.Picture.Node.Path} past its ring by {past.By:0.#}");

    /// <summary>
    /// The pictures of people and creatures in round panels. Glyphs and badges stand on round buttons by design, their
    /// clear corners over the disc, so only the pictures of the portrait bundle count.
    /// </summary>
    private static IEnumerable<(Panel Ring, Image Picture)> Ringed(Node root)
    {
        var portraits = Bundle.All.Where(static bundle => bundle.Name == Portraits.Bundle)
            .SelectMany(static bundle => bundle.AssetNames).ToHashSet();
        return root.GetAllInChildren<Panel>()
            .Where(static ring => Sight.IsVisible(ring.Node) && IsRound(ring))
            .SelectMany(ring => ring.Node.GetAllInChildren<Image>()
                .Where(picture => picture != ring && picture.ShownSprite is { } sprite && portraits.Contains(sprite.Name)
                    && Sight.IsVisible(picture.Node))
                .Select(picture => (ring, picture)));
    }

    /// <summary>A panel whose corners meet into a disc.</summary>
    private static bool IsRound(Panel panel)
    {
        var size = panel.RectNode.Size;
        return size.X > 0 && Math.Abs(size.X - size.Y) < 1 && panel.Look.Radius * 2 >= size.X - 1;
    }

    /// <summary>
    /// In screen points, how far the picture's drawn outline reaches past the ring's inner edge. The outline is a
    /// rounded rectangle, so its farthest points lie on its corner arcs.
    /// </summary>
    private static float Overhang(Panel ring, Image picture)
    {
        float scale = ring.RectNode.ScreenArea.Width / ring.RectNode.Width;
        var frame = ring.RectNode.ScreenArea;
        float inner = (frame.Width / 2) - (ring.Look.RimWidth * scale);
        var area = picture.RectNode.ScreenArea;
        float corner = Math.Clamp(picture.CornerRadius * scale, 0, Math.Min(area.Width, area.Height) / 2);
        var arcs = area.Shrunk(corner);
        var far = Vector2.Max(Vector2.Abs(arcs.Min - frame.Center), Vector2.Abs(arcs.Max - frame.Center));
        return far.Length() + corner - inner;
    }
}
