namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>The first guide, after which the hall's panels open their help pages the first time they show.</summary>
    private const int FirstGuide = 1;

    /// <summary>
    /// The hall of chivalry, once the first guide is done: the knight's suit with its help, a slot's choice, the
    /// improve screen and the panels.
    /// </summary>
    private void SeeTheKnightsGear()
    {
        SavedKnight.Rewrite(player, knight => knight.Followed(FirstGuide));
        player.Tap("MainUI/btnChivalry");
        player.WaitFor<ChivalryUI>();
        WaitForHallKnight();

        // The hall opens on the panel that it showed last, which a gift to a friend leaves elsewhere.
        if (!Sight.Find("slot1/slotButton1").Any(Sight.IsVisible))
        {
            player.Tap("btnEquipment");
            WaitForHallKnight();
        }

        ReadHelp("chivalry-help-gear", "Gear and Suits");

        Stop("chivalry-gear", 1.5f);
        player.Tap("slot1/slotButton1");
        player.WaitFor<UIChangeEquipment>();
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
        player.Tap("btnInfo");
        ReadHelp("chivalry-help-knight", "The Hall of Chivalry");
        Stop("chivalry-knight", 1.5f);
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
