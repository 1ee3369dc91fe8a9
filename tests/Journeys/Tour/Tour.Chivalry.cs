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
        Stop("chivalry-gear", 1.5f);
        player.Tap("slot1/slotButton1");
        player.WaitFor<UIChangeEquipment>();
        GearScreen.ExpectDetailsCentred(player);
        Stop("chivalry-change-shield", 1.5f);
        Escape("UIChangeEquipment/Close");
        WaitForHallKnight();
        player.Tap(Sight.Find("improveBtn").First(Sight.IsVisible));
        player.WaitFor<UIImprove>();
        Stop("chivalry-improve", 1.5f);
        Escape("UIImprove/Close");
        WaitForHallKnight();
        Shut("chivalry-suits", "btnChooseSuit", "SelectSuitUI/Close");
        Shut("chivalry-dress-by", "btnDressBy", "btnDressCancel");
        Visit("chivalry-knight", "btnInfo");
        Visit("chivalry-pose", "btnPose");
        Visit("chivalry-books", "btnKnowledge");
        Visit("chivalry-skills", "btnSkill");
        Visit("chivalry-fashion", "btnFasion");
        player.Tap("btnReturn");
        player.WaitUntilGone<ChivalryUI>();
    }

    /// <summary>The hall dresses its knight again after the gear screen closes, and takes no taps meanwhile.</summary>
    private void WaitForHallKnight()
    {
        player.Wait(1);
        player.WaitUntil(() => UICanvasBase.GetUI<ChivalryUI>()?.CurAvatar is { IsAvatarLoading: false }, "the knight");
    }
}
