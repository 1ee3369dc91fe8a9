namespace Orvanta.Journeys;

// What a player would notice at a stop: each check adds its fault, so that one tour tells all of them.
public sealed partial class Tour
{
    private const float Sliver = 2;

    private static readonly Color Muted = Color.Parse("#B9C2DB");

    /// <summary>A few things found stand in the middle of their shelf, not huddled at its left end.</summary>
    private void ExpectTheSpoilsCentred(string shelf)
    {
        var row = Sight.Find(shelf).Single();
        var cells = row.Children.Where(static cell => cell.Active).Select(static cell => ((RectNode)cell).ScreenArea).ToList();
        float well = ((RectNode)row.Parent!).ScreenArea.Center.X;
        float middle = cells.Count == 0 ? well : (cells.Min(static cell => cell.X) + cells.Max(static cell => cell.Max.X)) / 2;
        if (cells.Count == 0 || Math.Abs(middle - well) > Sliver)
        {
            faults.Add($"{shelf}: {cells.Count} things found {middle - well} from the middle of their shelf");
        }
    }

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
    private void ExpectNoExperienceGreyed()
    {
        var zeros = Sight.Labels().Where(static label => label.Text == "x0").ToList();
        if (zeros.Count == 0 || !zeros.All(static label => label.Color == Muted))
        {
            faults.Add($"challenge-floor: the outgrown experience x0 in {string.Join(", ", zeros.Select(static label => label.Color))}");
        }
    }

    /// <summary>A vault of a few friends stands in a well of their rows, with no room of another row left under them.</summary>
    private void ExpectTheVaultToHugItsRows()
    {
        const float Pad = 12;
        player.Wait(1);
        var rows = Sight.Find("FriendExpDonation").ToList();
        float room = RoomUnder(Sight.Find("UIExpVault/ScrollView").Single(), rows);
        player.Expect(rows.Count > 0 && room <= Pad + 1, $"the vault's well to end under its {rows.Count} rows, not {room} below");
    }

    /// <summary>
    /// A well of a few rows ends under them, with no room of another row left bare: a quiet room's chat lines, or a
    /// page of a few lines, whose pad is the room that it leaves under its last.
    /// </summary>
    private void ExpectTheWellToHugItsRows(string stop, string well, float pad)
    {
        var scroll = Sight.Find(well).Single();
        var rows = scroll.Get<ScrollView>()!.Content.Children.Where(static row => row.Active).ToList();
        float room = RoomUnder(scroll, rows);
        if (rows.Count == 0 || room > pad + Sliver)
        {
            faults.Add($"{stop}: {well} {room} below its {rows.Count} rows");
        }
    }

    private static float RoomUnder(Node well, List<Node> rows) =>
        rows.Count == 0 ? 0 : rows.Min(static row => ((RectNode)row).ScreenArea.Y) - ((RectNode)well).ScreenArea.Y;
}
