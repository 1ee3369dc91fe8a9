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
    /// A slot that few items fit shows its few rows in a finished side: the rows start at the well's top, the well
    /// takes the side's room down to the line and the buttons under it, and the whole reaches from the side's top to its
    /// foot, as tall as the item's card beside it, rather than a short list floating halfway down a bare panel.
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
        float above = well.Content.Children.Where(static row => row.Active)
            .Select(row => (view.Max.Y - ((RectNode)row).ScreenArea.Max.Y) * units).DefaultIfEmpty(float.NaN).Min();
        player.Expect(above <= Pad + Slack, $"the list's rows from the well's top, not {above:0} under it");

        var buttons = ((RectNode)side.FindDeep(side.Name.Replace("Panel", "ConfirmBtn"))!.Parent!).ScreenArea;
        var fits = side.FindDeep(side.Name.Replace("_", "").Replace("Panel", "Fits"))?.Get<Label>();
        player.Expect(fits is not null && Sight.IsVisible(fits.Node) && fits.Text != "",
            "a line under the list that says what it holds");
        float apart = (view.Y - buttons.Max.Y) * units;
        player.Expect(apart <= (2 * Gap) + fits!.RectNode.Height + Slack, $"the buttons right under the list's line, not {apart:0} below the list");

        float top = side.FindDeep("_atkTab") is RectNode { ActiveInHierarchy: true } tab ? tab.ScreenArea.Max.Y : view.Max.Y;
        float bare = Math.Max((side.ScreenArea.Max.Y - top) * units, (buttons.Y - side.ScreenArea.Y) * units);
        player.Expect(bare <= Slack, $"the list and its buttons from the side's top to its foot, not {bare:0} short of it");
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
