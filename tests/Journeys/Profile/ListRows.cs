namespace Orvanta.Journeys;

/// <summary>What a list of tall rows must never show at its edges: a row cut down to a strip.</summary>
internal static class ListRows
{
    /// <summary>The least share of a row that its list's edge may leave in sight: its name, or most of its words.</summary>
    private const float LeastShown = 0.5f;

    /// <summary>The rows of the list that are in sight only as a strip too thin to tell what they are.</summary>
    public static List<string> Strips(ScrollView list)
    {
        var view = list.RectNode.ScreenArea;
        return list.Content.Children.Where(row => row.Active).Select(row => (RectNode)row)
            .Where(row => row.ScreenArea.Intersect(view).Height is > 0 and var shown && shown < row.ScreenArea.Height * LeastShown)
            .Select(row => $"{NameOf(row)} ({row.ScreenArea.Intersect(view).Height:0} of {row.ScreenArea.Height:0})")
            .ToList();
    }

    public static void ExpectNoStrip(Player player, ScrollView list)
    {
        var strips = Strips(list);
        player.Expect(strips.Count == 0, $"whole rows in {list.Node.Path}, not strips of {string.Join(", ", strips)}");
    }

    /// <summary>
    /// The buttons that a list's rows show in sight (not the tips that a tap opens) are of one kind: as tall as each other, their captions of one type.
    /// A caption squeezed into a narrower button than the rest's reads as a lesser control.
    /// </summary>
    public static void ExpectButtonsOfOneType(Player player, ScrollView list)
    {
        var view = list.RectNode.ScreenArea;
        var buttons = list.Content.GetAllInChildren<OrvantaButton>()
            .Where(button => Sight.IsVisible(button.Node) && view.Contains(((RectNode)button.Node).ScreenArea.Center))
            .Select(button => (Area: ((RectNode)button.Node).ScreenArea, Caption: button.Node.GetAllInChildren<Label>()
                .FirstOrDefault(label => label.Text != "" && Sight.IsVisible(label.Node))))
            .Where(button => button.Caption is not null)
            .ToList();
        var kinds = buttons.Select(button => $"{button.Area.Height:0} high, \"{button.Caption!.Text}\" at {button.Caption.FittedFontSize:0}")
            .ToList();
        player.Expect(
            buttons.Select(button => MathF.Round(button.Area.Height)).Distinct().Count() <= 1
                && buttons.Select(button => MathF.Round(button.Caption!.FittedFontSize)).Distinct().Count() <= 1,
            $"the buttons of {list.Node.Path} of one height and type, not {string.Join("; ", kinds)}");
    }

    private static string NameOf(Node row) =>
        row.GetAllInChildren<Label>().FirstOrDefault(label => label.Text != "")?.Text ?? row.Name;
}
