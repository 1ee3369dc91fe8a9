namespace Orvanta.Journeys;

/// <summary>What the twelve slots of the hall's gear panel must look like.</summary>
internal static class GearSlots
{
    /// <summary>The slot's rim, and the least room between it and what the slot holds, in canvas units.</summary>
    private const float RimRoom = 2 + 2;

    /// <summary>
    /// Every slot on show holds its parts inside its rim, a weapon's improve or rank button among them, so that
    /// nothing lies over a neighbour; and its name stands whole, clear of the rim, at the smallest type or more.
    /// </summary>
    public static void ExpectTidy(Player player)
    {
        var slots = World.FindAll<ChivalryEquipItemUI>().Select(static slot => (RectNode)slot.Node)
            .Where(Sight.IsVisible).ToList();
        player.Expect(slots.Count == PlayerData.MAX_EQUIPMENT_COUNT, $"every gear slot on show, not {slots.Count}");
        var onRims = slots.SelectMany(static slot => PartsOnTheRim(slot).Select(part => $"{part.Name} of {slot.Name}"))
            .ToList();
        player.Expect(onRims.Count == 0, $"the parts of the gear slots inside their rims, not {string.Join(", ", onRims)}");
        TileNames.ExpectInside(player, slots.Select(static slot => (slot, slot.FindDeep("textName")!.Require<Label>())));
    }

    /// <summary>The slot's own button is its face, the rim included; what stands on it must keep inside the rim.</summary>
    private static IEnumerable<RectNode> PartsOnTheRim(RectNode slot)
    {
        var face = slot.FindDeep($"slotButton{slot.Name["slot".Length..]}")!;
        var inside = slot.ScreenArea.Shrunk(RimRoom * slot.ScreenArea.Height / slot.Height);
        return slot.GetAllInChildren<Graphic>().Select(static part => part.RectNode)
            .Where(part => part != face && part.Parent != face && Sight.IsVisible(part) && !RimSteps.Within(part.ScreenArea, inside));
    }
}
