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
    /// A slot that few items fit shows a short list: the well ends under its last row, the buttons stand right under the
    /// well, and the whole stands in the middle of its side rather than at its top over a bare well.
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
        float below = well.Content.Children.Where(static row => row.Active)
            .Select(row => (((RectNode)row).ScreenArea.Y - view.Y) * units).DefaultIfEmpty(float.NaN).Min();
        player.Expect(below <= Pad + Slack, $"the list to end under its last row, not {below:0} below it");

        var buttons = ((RectNode)side.FindDeep(side.Name.Replace("Panel", "ConfirmBtn"))!.Parent!).ScreenArea;
        float apart = (view.Y - buttons.Max.Y) * units;
        player.Expect(apart <= Gap + Slack, $"the buttons right under the list, not {apart:0} below it");

        // The screen's heights count up from its foot.
        float top = side.FindDeep("_atkTab") is RectNode { ActiveInHierarchy: true } tab ? tab.ScreenArea.Max.Y : view.Max.Y;
        float off = Math.Abs(((top + buttons.Y) / 2) - side.ScreenArea.Center.Y) * units;
        player.Expect(off <= Slack, $"the list and its buttons in the middle of their side, not {off:0} from it");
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
