namespace Orvanta.Harness;

/// <summary>How words stand on the parchment sheets that hold them.</summary>
public static class SheetSteps
{
    /// <summary>In canvas units, how far from the middle a short text may stand.</summary>
    private const float Slack = 24;

    /// <summary>In canvas units, the least room between a sheet's words and its rim at either side.</summary>
    private const float Rim = 28;

    /// <summary>A help page's words stand in the middle of its sheet, which is as tall as the page's picture.</summary>
    public static void ExpectThePageInItsSheet(this Player player, UIHint page)
    {
        string? off = PageOffItsSheet(player, page);
        player.Expect(off is null, $"the help page: {off}");
    }

    /// <summary>Where a help page's words stand off the middle of its sheet, run into its rim or under its bar, or null.</summary>
    public static string? PageOffItsSheet(Player player, UIHint page)
    {
        player.Wait(0.5f);
        var (words, sheet) = WordsOfThePage(page);
        return WordsOffTheirSides(words, sheet) ?? WordsOffTheMiddle(words, sheet);
    }

    /// <summary>A help page's words keep clear of its sheet's rim and of the bar that scrolls them.</summary>
    public static void ExpectThePageClearOfItsSides(this Player player, UIHint page)
    {
        var (words, sheet) = WordsOfThePage(page);
        string? off = WordsOffTheirSides(words, sheet);
        player.Expect(off is null, $"the help page's words: {off}");
    }

    private static (Label Words, RectNode Sheet) WordsOfThePage(UIHint page)
    {
        var words = page.Node.FindDeep("Content")!.Require<Label>();
        // The sheet is what stands in the page's row beside the picture.
        var sheet = words.Node;
        while (sheet.Parent?.Parent is { } above && above.Name != "Panel")
        {
            sheet = sheet.Parent;
        }

        return (words, (RectNode)sheet);
    }

    /// <summary>
    /// Where a sheet's words run into its rim or under the bar of the well that scrolls them, or null where they keep
    /// clear of both. The bar's lane is kept whether or not the bar shows, so that a page reads the same either way.
    /// </summary>
    public static string? WordsOffTheirSides(Label words, RectNode sheet)
    {
        var text = words.ScreenTextArea;
        var area = sheet.ScreenArea;
        float scale = area.Height / sheet.Height;
        float left = (text.X - area.X) / scale;
        float right = (area.Max.X - text.Max.X) / scale;
        if (left < Rim || right < Rim)
        {
            return $"{left:0} from the rim on the left and {right:0} on the right, less than {Rim:0}";
        }

        var well = words.Node.Parent;
        while (well is not null && well.Get<ScrollView>() is null)
        {
            well = well.Parent;
        }

        if (well?.Children.FirstOrDefault(static child => child.Name == "Scrollbar") is RectNode bar
            && text.Max.X > bar.ScreenArea.X)
        {
            return $"the words run {(text.Max.X - bar.ScreenArea.X) / scale:0} under the scroll bar";
        }

        return null;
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

    /// <summary>
    /// A letter reads from its top, as one is read, whatever its length: its first line stands a margin below the top of
    /// its sheet, and its words keep clear of the sheet's rim and the bar.
    /// </summary>
    public static void ExpectWordsFromTheTop(this Player player, Label words, RectNode sheet, float margin, string what)
    {
        var text = words.ScreenTextArea;
        var area = sheet.ScreenArea;
        float scale = area.Height / sheet.Height;
        float above = (area.Max.Y - text.Max.Y) / scale;
        string? off = Math.Abs(above - margin) <= Slack ? WordsOffTheirSides(words, sheet)
            : $"its first line {above:0} below the sheet's top, not {margin:0}";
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
