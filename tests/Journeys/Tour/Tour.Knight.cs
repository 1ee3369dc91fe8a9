namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>The knight's own screen: its help, the garden on the attribute tab, the return panel and its box.</summary>
    private void SeeTheKnight()
    {
        player.Tap("MainUI/btnCharacter");
        player.WaitFor<UIHint>();
        Stop("character-help");
        player.Tap("UIHint/Close");
        player.WaitUntil(() => UICharacter.FlowerpotCam?.IsReady == true, "the garden's pots");
        CharacterJourney.ExpectPotsOnTheirBoards(player);
        Stop("character");
        Visit("character-explained", "btnExplain", "btnExplainOk");
        player.Tap("btnReturnPanel");
        Stop("character-return");
        CharacterJourney.ExpectTheReturnPanelExplained(player);
        player.TapText("Grow");

        // The sixth star opens the second tier: five stars gather into one of the next colour.
        UICanvasBase.LoadDetached<UIAttributeStarUpgrade>(UIAttributeStarUpgrade.ASSET_NAME, show =>
        {
            show.Star = 6;
            show.Open();
        });
        player.WaitFor<UIAttributeStarUpgrade>();
        Stop("character-star", 2.6f);
        player.WaitUntilGone<UIAttributeStarUpgrade>(10);
        SeeTheKnightsSkillsAndRecord();
        SeeTheLines();
        Escape("UICharacter/Close");
    }
}
