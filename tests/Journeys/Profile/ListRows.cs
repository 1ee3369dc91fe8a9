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

    private static string NameOf(Node row) =>
        row.GetAllInChildren<Label>().FirstOrDefault(label => label.Text != "")?.Text ?? row.Name;
}
