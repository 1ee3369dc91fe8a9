using System.Globalization;

namespace Orvanta.Journeys;

// What a player would notice at a stop: each check adds its fault, so that one tour tells all of them.
public sealed partial class Tour
{
    private static readonly Color Muted = Color.Parse("#B9C2DB");

    /// <summary>Every painted button in sight shows words or a picture: a bare face reads as a control not yet made.</summary>
    private void ExpectNoBlankButton(string stop)
    {
        static bool Shows(Node node) => node.GetAllInChildren<Label>().Any(static label => label.Text != "" && Sight.IsVisible(label.Node)) ||
            node.GetAllInChildren<Image>().Any(static image => image.Sprite is not null && Sight.IsVisible(image.Node));

        var blank = World.FindAll<Button>()
            .Where(static button => button.Node.Get<Panel>() is { Look.Fill.IsVisible: true, Color.A: > 0 } && Sight.IsVisible(button.Node))
            .Where(static button => !Shows(button.Node))
            .Select(static button => button.Node.Name)
            .ToList();
        if (blank.Count > 0)
        {
            faults.Add($"{stop}: blank buttons {string.Join(", ", blank)}");
        }
    }

    /// <summary>The first floor is far below the knight and pays it no experience: the zero is greyed, as nothing.</summary>
    private void ExpectOutgrownExperienceGreyed()
    {
        var zeros = Sight.Labels().Where(static label => label.Text == "x0").ToList();
        if (zeros.Count == 0 || !zeros.All(static label => label.Color == Muted))
        {
            faults.Add($"challenge-floor: the outgrown experience x0 in {string.Join(", ", zeros.Select(static label => label.Color))}");
        }
    }

    /// <summary>Each figure of a ranking's own row has a heading above it, over the same column: a bare "0/12" reads as nothing.</summary>
    private void ExpectHeadedColumns(string stop, string row, params string[] columns)
    {
        // The figures stand to the right of their columns, and so do their headings.
        static bool Over(Rect heading, Rect figure) =>
            heading.Y >= figure.Max.Y && Math.Abs(heading.Max.X - figure.Max.X) <= 32;

        foreach (string column in columns)
        {
            Rect figure = ((RectNode)Sight.Find($"{row}/{column}").First(Sight.IsVisible)).ScreenArea;
            Fault(Sight.Labels().Any(label => label.Node.GetInParents<UIChallengeLeaderboard>() is not null &&
                label.Node.GetInParents<UIChallengeLeaderboardRankInfo>() is null && Over(label.RectNode.ScreenArea, figure)),
                stop, $"a heading over the column {column}");
        }
    }

    /// <summary>The tower's or the hunt's emblem stands on the floor's sheet, not alone in the room below it.</summary>
    private void ExpectEmblemOnTheSheet(string stop)
    {
        Rect emblem = ((RectNode)Sight.Find("_infoPanel/_npcIcon").First(Sight.IsVisible)).ScreenArea;
        Rect sheet = ((RectNode)Sight.Find("_infoPanel/_description").First(Sight.IsVisible).Parent!).ScreenArea;
        Fault(sheet.Contains(emblem.Center), stop, "the emblem on the floor's sheet");
    }

    /// <summary>The diamonds that a sweep's page says are held follow its words as bare digits: "Your diamonds: 1030".</summary>
    private void ExpectHoldingsBare(string stop)
    {
        string held = Sight.Labels().First(static label => label.Node.Name == "diamondText").Text;
        string bare = Me.DiamondAll.ToString(CultureInfo.InvariantCulture);
        Fault(held.EndsWith(bare, StringComparison.Ordinal), stop, $"the diamonds held as \"{bare}\" in \"{held}\"");
    }
}
