namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>The hall of chivalry: the knight's suit, a slot's choice, the improve screen and the panels.</summary>
    private void SeeTheKnightsGear()
    {
        player.Tap("MainUI/btnChivalry");
        player.WaitFor<ChivalryUI>();
        WaitForHallKnight();

        // The hall opens on the panel that it showed last, which a gift to a friend leaves elsewhere.
        if (!Sight.Find("slot1/slotButton1").Any(Sight.IsVisible))
        {
            player.Tap("btnEquipment");
            WaitForHallKnight();
        }

        GearSlots.ExpectTidy(player);
        GearSlots.ExpectPanelRoomy(player);
        Stop("chivalry-gear", 1.5f);
        player.Tap("slot1/slotButton1");
        player.WaitFor<UIChangeEquipment>();
        GearScreen.ExpectDetailsCentred(player);
        GearScreen.ExpectEvenMargins(player);
        GearScreen.ExpectListFittedToItsRows(player);
        Stop("chivalry-change-shield", 1.5f);
        var apart = GearScreen.StarsApartFromNames();
        Fault(apart.Count == 0, "chivalry-change-shield", $"the stars under the names in {string.Join(", ", apart)}");
        Escape("UIChangeEquipment/Close");
        WaitForHallKnight();
        player.Tap(Sight.Find("improveBtn").First(Sight.IsVisible));
        player.WaitFor<UIImprove>();
        StopOnTheWeapon("chivalry-improve", 1.5f);
        Escape("UIImprove/Close");
        WaitForHallKnight();
        Shut("chivalry-suits", "btnChooseSuit", "SelectSuitUI/Close");
        Shut("chivalry-dress-by", "btnDressBy", "btnDressCancel");
        Visit("chivalry-knight", "btnInfo");
        Visit("chivalry-pose", "btnPose");
        Visit("chivalry-books", "btnKnowledge");
        Visit("chivalry-skills", "btnSkill");
        ChivalryJourney.ExpectSkillTextsAtFullSize(player);
        FaultStrips<ChivalrySkillInfoUI>("chivalry-skills", panel => panel.ScrollRect);
        Visit("chivalry-fashion", "btnFasion");
        FaultStrips<ChivalryFashionUI>("chivalry-fashion", panel => panel.ScrollRect);
        faults.UnionWith(World.FindAll<ChivalryFashionUI>().Where(static panel => panel.Node.ActiveInHierarchy)
            .SelectMany(static panel => ListRows.Crammed(panel.ScrollRect)).Select(static row => $"chivalry-fashion: {row}"));
        player.Tap("btnReturn");
        player.WaitUntilGone<ChivalryUI>();
    }

    /// <summary>The hall's lists of skills and of fashion show their rows whole, never as a strip at an edge.</summary>
    private void FaultStrips<T>(string stop, Func<T, ScrollView> list)
        where T : Component
    {
        faults.UnionWith(World.FindAll<T>().Where(panel => panel.Node.ActiveInHierarchy)
            .SelectMany(panel => ListRows.Strips(list(panel)))
            .Select(strip => $"{stop}: a strip of {strip} at its list's edge"));
    }

    /// <summary>The hall dresses its knight again after the gear screen closes, and takes no taps meanwhile.</summary>
    private void WaitForHallKnight()
    {
        player.Wait(1);
        player.WaitUntil(() => UICanvasBase.GetUI<ChivalryUI>()?.CurAvatar is { IsAvatarLoading: false }, "the knight");
    }
}
