namespace Orvanta.Journeys;

/// <summary>What the screen that fills one slot of a suit must look like.</summary>
internal static class GearScreen
{
    /// <summary>How far, in canvas units, a card may stand from the middle of its column.</summary>
    private const float Slack = 8;

    /// <summary>One item's details, a card as tall as what it holds, stand in the middle of the room beside the list.</summary>
    public static void ExpectDetailsCentred(Player player)
    {
        var screen = UICanvasBase.GetUI<UIChangeEquipment>()!;
        var card = (RectNode)screen.Node.FindDeep("_infoNew")!;
        player.WaitUntil(() => card.ActiveInHierarchy, "the chosen item's details");
        var (area, room) = (card.ScreenArea, ((RectNode)card.Parent!).ScreenArea);
        float off = Math.Abs(area.Center.Y - room.Center.Y) * card.Height / area.Height;
        player.Expect(off <= Slack, $"the item's details in the middle of their column, not {off:0} from it");
    }
}
