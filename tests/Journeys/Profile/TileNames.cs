namespace Orvanta.Journeys;

/// <summary>The rule for the names on skill and book tiles: whole, clear of the tile's rim, at the smallest type or more.</summary>
internal static class TileNames
{
    /// <summary>The least room, in canvas units, between a name's letters and its tile's edges.</summary>
    private const float RimRoom = 8;

    /// <param name="tiles">Each tile's node, whose area is the tile, and the label of its name.</param>
    public static void ExpectInside(Player player, IEnumerable<(RectNode Tile, Label Name)> tiles)
    {
        var faults = new List<string>();
        foreach (var (tile, name) in tiles)
        {
            var (area, text) = (tile.ScreenArea, name.ScreenTextArea);
            float room = RimRoom * area.Width / tile.Width;
            if (text.X < area.X + room || text.Max.X > area.Max.X - room || text.Y < area.Y + room ||
                text.Max.Y > area.Max.Y - room || name.Overflows || name.FittedFontSize < Proofreader.SmallestType)
            {
                faults.Add($"\"{name.Text}\" at {name.FittedFontSize:0} px, {text} in {area}");
            }
        }

        player.Expect(faults.Count == 0, $"every name inside its tile, clear of its rim: {string.Join("; ", faults)}");
    }
}
