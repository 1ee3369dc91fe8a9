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

    /// <summary>
    /// The gear panel keeps its buttons off its rim, as the hall's other panels do, and its word buttons (the suit's
    /// choice and the three that dress or strip it) are of one height, so that none reads as a lesser control.
    /// </summary>
    public static void ExpectPanelRoomy(Player player)
    {
        const float Margin = 24, Slack = 1;
        var panel = (RectNode)Sight.Find("layoutEquip").Single(Sight.IsVisible);
        float units = panel.Height / panel.ScreenArea.Height;
        var inside = panel.ScreenArea.Shrunk((Margin - Slack) / units);
        var buttons = panel.GetAllInChildren<OrvantaButton>().Select(static button => (RectNode)button.Node)
            .Where(Sight.IsVisible).ToList();
        var onRim = buttons.Where(button => !RimSteps.Within(button.ScreenArea, inside)).Select(static button => button.Name)
            .ToList();
        player.Expect(onRim.Count == 0, $"the gear panel's buttons {Margin:0} inside its rim, not {string.Join(", ", onRim)}");
        var words = (from button in buttons
                     where button.GetInParents<ChivalryEquipItemUI>() is null
                     let caption = button.GetAllInChildren<Label>().FirstOrDefault(l => l.Text != "" && Sight.IsVisible(l.Node))
                     where caption is not null
                     select (button.Name, High: MathF.Round(button.ScreenArea.Height * units),
                         Type: MathF.Round(caption.FittedFontSize),
                         Lines: MathF.Round(caption.ScreenTextArea.Height * units / (caption.FittedFontSize * 1.2f)))).ToList();
        player.Expect(words.Count > 1 && words.Select(static button => (button.High, button.Type)).Distinct().Count() == 1
                && words.All(static button => button.Lines <= 1),
            "the gear panel's word buttons of one height and type, each caption on one line, not "
            + string.Join(", ", words.Select(static b => $"{b.Name} {b.High:0} high at {b.Type:0} px on {b.Lines:0} lines")));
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
