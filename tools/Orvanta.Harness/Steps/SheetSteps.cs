namespace Orvanta.Harness;

/// <summary>How words stand on the parchment sheets that hold them.</summary>
public static class SheetSteps
{
    /// <summary>In canvas units, how far from the middle a short text may stand.</summary>
    private const float Slack = 24;

    /// <summary>A help page's words stand in the middle of its sheet, which is as tall as the page's picture.</summary>
    public static void ExpectThePageInItsSheet(this Player player, UIHint page)
    {
        string? off = PageOffItsSheet(player, page);
        player.Expect(off is null, $"the help page: {off}");
    }

    /// <summary>Where a help page's words stand off the middle of its sheet, or null.</summary>
    public static string? PageOffItsSheet(Player player, UIHint page)
    {
        player.Wait(0.5f);
        var words = page.Node.FindDeep("Content")!.Require<Label>();
        // The sheet is what stands in the page's row beside the picture.
        var sheet = words.Node;
        while (sheet.Parent?.Parent is { } above && above.Name != "Panel")
        {
            sheet = sheet.Parent;
        }

        return WordsOffTheMiddle(words, (RectNode)sheet);
    }

    /// <summary>
    /// Words shorter than the room that they are given stand in its middle, so that the sheet never reads as filled to
    /// halfway and bare below; words that take the whole room start at its top.
    /// </summary>
    public static void ExpectWordsInTheMiddle(this Player player, Label words, RectNode room, string what)
    {
        string? off = WordsOffTheMiddle(words, room);
        player.Expect(off is null, $"{what}: {off}");
    }

    /// <summary>Where short words stand off the middle of their room, or null where they stand in it or fill it.</summary>
    public static string? WordsOffTheMiddle(Label words, RectNode room)
    {
        var text = words.ScreenTextArea;
        var area = room.ScreenArea;
        float scale = area.Height / room.Height;
        float above = (area.Max.Y - text.Max.Y) / scale;
        float below = (text.Y - area.Y) / scale;
        bool full = text.Height / scale >= room.Height - (4 * Slack);
        return full || Math.Abs(above - below) <= Slack ? null : $"{above:0} above its words and {below:0} below them";
    }
}
