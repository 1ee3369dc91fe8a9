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

    /// <summary>
    /// Each figure of a ranking's own row has a heading above it, over the same column: a bare "0/12" reads as nothing.
    /// The own row stands as far in as the list's rows, and a heading's words and its column's figures share the
    /// column's middle, so that a lone "-" stands under its heading as a long score does; and its place,
    /// the word of a knight not placed too, reads at a readable size clear of the row's rim.
    /// </summary>
    private void ExpectHeadedColumns(string stop, string board, params string[] columns)
    {
        const float MostOff = 4;
        const float LeastRoom = 28;
        const float LeastFont = 28;
        static bool InARow(Label label) => label.Node.GetInParents<UIChallengeLeaderboardRankInfo>() is not null
            || label.Node.GetInParents<DailyHuntLeaderboardRankInfo>() is not null;
        static bool Over(Rect heading, Rect figure) =>
            heading.Y >= figure.Max.Y && Math.Abs(heading.Center.X - figure.Center.X) <= MostOff;

        var own = Sight.Find($"{board}/_uiMyRank").First(Sight.IsVisible);
        var headings = Sight.Labels().Where(label => label.Node.IsWithin(own.Parent!.Parent!) && !InARow(label)).ToList();
        foreach (string column in columns)
        {
            var figure = Sight.Find($"{board}/_uiMyRank/{column}").First(Sight.IsVisible).Require<Label>();
            Fault(headings.Exists(label => Over(label.ScreenTextArea, figure.ScreenTextArea)), stop,
                $"a heading over the column {column}, its words and the figure '{figure.Text}' on one middle");
        }

        var rank = Sight.Find($"{board}/_uiMyRank/Rank").First(Sight.IsVisible).Require<Label>();
        float room = (rank.ScreenTextArea.X - ((RectNode)own).ScreenArea.X) / (((RectNode)own).ScreenArea.Height / ((RectNode)own).Height);
        Fault(rank.FittedFontSize >= LeastFont && room >= LeastRoom, stop,
            $"the own place '{rank.Text}' at {rank.FittedFontSize:0} px, {room:0} in from its row's rim");
    }

    /// <summary>
    /// Each master's card holds its portrait, its name and its info button apart: the name's words clear of the card's
    /// sides and below the portrait's ring, the button clear of the card's foot.
    /// </summary>
    private void ExpectMasterCardsUncrowded(string stop)
    {
        const float LeastRoom = 8;
        foreach (var card in World.FindAll<UIMasterToggle>().Where(static card => Sight.IsVisible(card.Node)))
        {
            Rect area = ((RectNode)card.Node).ScreenArea;
            Rect words = card.Node.FindDeep("_name")!.Require<Label>().ScreenTextArea;
            Rect ring = ((RectNode)card.Node.FindDeep("_masterIcon")!).ScreenArea;
            Rect button = ((RectNode)card.Node.FindDeep("_detailBtn")!).ScreenArea;
            Fault(words.X - area.X >= LeastRoom && area.Max.X - words.Max.X >= LeastRoom && words.Max.Y <= ring.Y
                && button.Y - area.Y >= LeastRoom && button.Max.Y <= words.Y, stop,
                $"the master's card {card.Node.Name} uncrowded: words {words}, ring {ring}, button {button} in {area}");
        }
    }

    /// <summary>
    /// The room of a panel that opens once something is chosen shows, meanwhile, a picture of what it will hold as well
    /// as its hint, and the two take half its height or more: a lone line in a bare room reads as a screen unfinished.
    /// A well that lies under the whole room is its ground, not what it shows.
    /// </summary>
    private void ExpectAnIdleRoomFilled(string stop, string hint)
    {
        if (Sight.Find(hint).FirstOrDefault(Sight.IsVisible) is not RectNode room)
        {
            Fault(false, stop, $"the idle room {hint} shown");
            return;
        }

        var shown = room.GetAllInChildren<Graphic>()
            .Where(part => part is not Label && part.Enabled && Sight.IsVisible(part.Node) && part.RectNode.Height < room.Height - 2)
            .Select(static part => part.RectNode.ScreenArea)
            .Concat(room.GetAllInChildren<Label>().Where(static label => label.Text != "" && label.Enabled && Sight.IsVisible(label.Node))
                .Select(static label => label.ScreenTextArea)).ToList();
        float height = shown.Count == 0 ? 0 : shown.Max(static part => part.Max.Y) - shown.Min(static part => part.Y);
        Fault(height >= room.ScreenArea.Height / 2, stop,
            $"the idle room {hint} holding a picture and its hint over half its height, not {height:0} of {room.ScreenArea.Height:0}");
    }

    /// <summary>A well of a few lines stands them in its middle: lines in its top corner leave it half empty.</summary>
    private void ExpectLinesInTheirWellsMiddle(string stop, string path)
    {
        var label = Sight.Find(path).First(Sight.IsVisible).Require<Label>();
        Rect words = label.ScreenTextArea;
        Rect well = ((RectNode)label.Node.Parent!).ScreenArea;
        Fault(Math.Abs(words.Center.Y - well.Center.Y) <= 8 && Math.Abs(words.Center.X - well.Center.X) <= 8, stop,
            $"the lines of {path} in their well's middle {well.Center}, not at {words.Center}");
    }

    /// <summary>The first cards of a page's columns, found by their titles, start on one line.</summary>
    private void ExpectColumnsOnOneLine(string stop, params string[] titles)
    {
        var tops = titles.Select(title => Sight.Labels().First(label => label.Text == title && Sight.IsVisible(label.Node)))
            .Select(static label => label.RectNode.ScreenArea.Max.Y).ToList();
        Fault(tops.Max() - tops.Min() <= 1, stop, $"the columns' first cards on one line, not at {string.Join(", ", tops.Select(static top => $"{top:0}"))}");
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
