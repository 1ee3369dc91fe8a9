namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>The hall of chivalry: the knight's suit, a slot's choice, and the knight, pose and book panels.</summary>
    private void SeeTheKnightsGear()
    {
        player.Tap("MainUI/btnChivalry");
        player.WaitFor<ChivalryUI>();
        player.WaitUntil(() => UICanvasBase.GetUI<ChivalryUI>()?.CurAvatar is { IsAvatarLoading: false }, "the knight");
        player.Wait(1);
        if (player.CanTap("UIHint/Close"))
        {
            Stop("chivalry-help");
            player.Tap("UIHint/Close");
        }

        Stop("chivalry-gear", 1.5f);
        player.Tap("slot1/slotButton1");
        player.WaitFor<UIChangeEquipment>();
        Stop("chivalry-change-shield", 1.5f);
        Escape("UIEquipment/Close");
        Shut("chivalry-suits", "btnChooseSuit", "ui_select_suit/Close");
        Shut("chivalry-dress-by", "btnDressBy", "btnDressCancel");
        Visit("chivalry-knight", "btnInfo");
        Visit("chivalry-pose", "btnPose");
        Visit("chivalry-books", "btnKnowledge");
        Escape("btnReturn");
    }
}
