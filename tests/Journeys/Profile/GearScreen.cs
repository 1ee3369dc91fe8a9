namespace Orvanta.Journeys;

/// <summary>What the screen that fills one slot of a suit must look like.</summary>
internal static class GearScreen
{
    /// <summary>How far, in canvas units, a card may stand from the middle of its column.</summary>
    private const float Slack = 8;

    /// <summary>The most room that one star of a rank takes, as a share of its height.</summary>
    private const float StarRoom = 1.2f;

    /// <summary>
    /// One item's details stand in the middle of the room beside the list, in a card as tall as the list's side, so that
    /// the screen's right half is no small card floating in a bare room.
    /// </summary>
    public static void ExpectDetailsCentred(Player player)
    {
        var screen = UICanvasBase.GetUI<UIChangeEquipment>()!;
        var card = (RectNode)screen.Node.FindDeep("_infoNew")!;
        player.WaitUntil(() => card.ActiveInHierarchy, "the chosen item's details");
        var (area, room) = (card.ScreenArea, ((RectNode)card.Parent!).ScreenArea);
        float off = Math.Abs(area.Center.Y - room.Center.Y) * card.Height / area.Height;
        player.Expect(off <= Slack, $"the item's details in the middle of their column, not {off:0} from it");
        var list = new[] { "_weaponPanel", "_armorPanel" }.Select(id => screen.Node.FindDeep(id)).OfType<RectNode>()
            .Single(static side => side.ActiveInHierarchy);
        float shortBy = (list.ScreenArea.Height - area.Height) * card.Height / area.Height;
        player.Expect(shortBy <= Slack, $"the item's details as tall as the list beside them, not {shortBy:0} shorter");
    }

    /// <summary>
    /// A slot that few items fit shows its few rows in a finished side: the rows start at the well's top, the well holds
    /// whole rows, and what the list leaves empty shows faint down to the well's foot, every empty place saying in words
    /// what it is (nothing else fits yet and where more would come from, or that what fits would stand there), so that
    /// none is bare but for the slot's picture; the line under the well and the buttons follow, and the whole reaches
    /// from the side's top to its foot, as tall as the item's card beside it, with or without buttons. No short list
    /// floats in a bare well, and no empty place reads as a row whose item failed to load.
    /// </summary>
    public static void ExpectListFittedToItsRows(Player player)
    {
        const float Pad = 16, Gap = 16;
        var screen = UICanvasBase.GetUI<UIChangeEquipment>()!;
        var side = new[] { "_weaponPanel", "_armorPanel" }.Select(id => screen.Node.FindDeep(id)).OfType<RectNode>()
            .Single(static panel => panel.ActiveInHierarchy);
        var well = side.GetInChildren<ScrollView>()!;
        var view = well.RectNode.ScreenArea;
        float units = side.Height / side.ScreenArea.Height;

        // The screen's heights count up from its foot.
        var rows = well.Content.Children.Where(static row => row.Active).Cast<RectNode>().ToList();
        float above = rows.Select(row => (view.Max.Y - row.ScreenArea.Max.Y) * units).DefaultIfEmpty(Pad).Min();
        player.Expect(above <= Pad + Slack, $"the list's rows from the well's top, not {above:0} under it");

        var shown = side.GetInChildren<WellPlaces>()?.Empty.Where(Sight.IsVisible).ToList() ?? [];
        float foot = rows.Concat(shown).Select(row => (row.ScreenArea.Y - view.Y) * units).DefaultIfEmpty(float.NaN).Min();
        player.Expect(foot <= Pad + Slack && foot >= Pad - Slack,
            $"the well's rows and empty places down to its foot, whole, not ending {foot:0} above it");
        // Every empty place that shows says in words what it is, so that none reads as a row whose item failed to
        // load: a place bare but for the slot's faint picture is a fault wherever it stands.
        foreach (var place in shown)
        {
            var words = place.GetAllInChildren<Label>()
                .FirstOrDefault(label => Sight.IsVisible(label.Node) && label.Text.Trim() != "");
            player.Expect(words is not null && words.FittedFontSize >= Proofreader.SmallestType,
                $"words in the well's empty place {place.Name} that say what it is, not a bare slot's picture");
        }

        // An empty list's card beside it says why it is empty.
        var why = rows.Count > 0 ? null : (screen.Node.FindDeep("nothingFits") as RectNode)?.GetAllInChildren<Label>()
            .FirstOrDefault(label => Sight.IsVisible(label.Node) && label.Text != "");
        player.Expect(rows.Count > 0 || (why is not null && why.FittedFontSize >= Proofreader.SmallestType),
            "words beside an empty list that say why it is empty");

        var fits = side.FindDeep(side.Name.Replace("_", "").Replace("Panel", "Fits"))?.Get<Label>();
        player.Expect(fits is not null && Sight.IsVisible(fits.Node) && fits.Text != "",
            "a line under the list that says what it holds");
        // With no entry to wear or take off the buttons are hidden, and the well takes their room: the line under it
        // then stands at the side's foot, not over a bare strip where the buttons would be.
        var buttons = ((RectNode)side.FindDeep(side.Name.Replace("Panel", "ConfirmBtn"))!.Parent!).Children
            .OfType<RectNode>().Where(Sight.IsVisible).ToList();
        float lowest = buttons.Count > 0 ? buttons.Min(static button => button.ScreenArea.Y) : fits!.RectNode.ScreenArea.Y;
        if (buttons.Count > 0)
        {
            float apart = (view.Y - buttons.Max(static button => button.ScreenArea.Max.Y)) * units;
            player.Expect(apart <= (2 * Gap) + fits!.RectNode.Height + Slack, $"the buttons right under the list's line, not {apart:0} below the list");
        }

        float top = side.ScreenArea.Max.Y - side.Children.OfType<RectNode>().Where(static head => head.ActiveInHierarchy)
            .Select(static head => head.ScreenArea.Max.Y).Max();
        float bare = Math.Max(top * units, (lowest - side.ScreenArea.Y) * units);
        player.Expect(bare <= Slack, $"the list, its line and its buttons from the side's top to its foot, not {bare:0} short of it");
    }

    /// <summary>
    /// The window's two sides keep as wide a margin from its frame: the list's side from the left rim, the item's card
    /// from the right one, so that the window does not read lopsided.
    /// </summary>
    public static void ExpectEvenMargins(Player player)
    {
        var screen = UICanvasBase.GetUI<UIChangeEquipment>()!;
        var frame = (RectNode)screen.Node.FindDeep("Window")!;
        var side = new[] { "_weaponPanel", "_armorPanel" }.Select(id => screen.Node.FindDeep(id)).OfType<RectNode>()
            .Single(static panel => panel.ActiveInHierarchy);
        var card = new[] { "_infoNew", "_infoReplace", "nothingFits" }.Select(id => screen.Node.FindDeep(id)).OfType<RectNode>()
            .First(static panel => panel.ActiveInHierarchy);
        float units = frame.Width / frame.ScreenArea.Width;
        float left = (side.ScreenArea.X - frame.ScreenArea.X) * units;
        float right = (frame.ScreenArea.Max.X - card.ScreenArea.Max.X) * units;
        player.Expect(Math.Abs(left - right) <= Slack,
            $"as wide a margin at the window's right as at its left, not {right:0} beside {left:0}");
    }

    /// <summary>
    /// Each row's stars start under its name, as star rows do elsewhere, and not in the middle of the room that the
    /// template gives the most stars: the stars' image is no wider than the stars that it shows. Names the rows whose
    /// stars stand apart.
    /// </summary>
    public static IReadOnlyList<string> StarsApartFromNames() =>
        (from image in UICanvasBase.GetUI<UIChangeEquipment>()!.Node.GetAllInChildren<Image>()
         where image.Node.Name == "Rank" && Sight.IsVisible(image.Node) && image.Sprite is not null
         let rank = image.Node.Parent!.Get<EquipmentToggle>()?.Data?.Rank ?? 0
         where image.RectNode.Width > rank * image.RectNode.Height * StarRoom
         select image.Node.Parent!.Name).ToList();
}
