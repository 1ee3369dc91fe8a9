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

    public static void ExpectUncrammed(Player player, ScrollView list)
    {
        var crammed = Crammed(list);
        player.Expect(crammed.Count == 0, $"the rows of {list.Node.Path} uncrammed, not {string.Join(", ", crammed)}");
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

    /// <summary>
    /// The rows in sight whose parts are crammed: a button off the middle of its row's height, riding its top or foot;
    /// or a tile (a toggle with a picture over a word) whose word sits on its picture or on the tile's rim.
    /// </summary>
    public static List<string> Crammed(ScrollView list)
    {
        const float Middle = 4, Apart = 4, RimRoom = 8;
        var view = list.RectNode.ScreenArea;
        var faults = new List<string>();
        foreach (var row in list.Content.Children.Where(static row => row.Active).Cast<RectNode>()
                     .Where(row => Sight.IsVisible(row) && view.Contains(row.ScreenArea.Center)))
        {
            float units = row.Height / row.ScreenArea.Height;
            string name = row.GetAllInChildren<Label>()
                .FirstOrDefault(static label => label.Text != "" && label.Node.GetInParents<OrvantaToggle>() is null)?.Text ?? row.Name;
            faults.AddRange(row.GetAllInChildren<OrvantaButton>().Select(static button => (RectNode)button.Node)
                .Where(button => Sight.IsVisible(button)
                    && Math.Abs(button.ScreenArea.Center.Y - row.ScreenArea.Center.Y) * units > Middle)
                .Select(button => $"{button.Name} of {name} off its row's middle"));
            foreach (var tile in row.GetAllInChildren<OrvantaToggle>().Select(static tile => (RectNode)tile.Node)
                         .Where(Sight.IsVisible))
            {
                var picture = tile.GetAllInChildren<Image>().Select(static image => image.RectNode)
                    .FirstOrDefault(image => image != tile && Sight.IsVisible(image));
                var word = tile.GetAllInChildren<Label>().FirstOrDefault(label => label.Text != "" && Sight.IsVisible(label.Node));
                if (picture is null || word is null)
                {
                    continue;
                }

                var text = word.ScreenTextArea;
                if ((picture.ScreenArea.Y - text.Max.Y) * units < Apart
                    || !RimSteps.Within(text, tile.ScreenArea.Shrunk(RimRoom / units)))
                {
                    faults.Add($"\"{word.Text}\" of {name} on its picture or its tile's rim");
                }
            }
        }

        return faults;
    }

    private static string NameOf(Node row) =>
        row.GetAllInChildren<Label>().FirstOrDefault(label => label.Text != "")?.Text ?? row.Name;
}
