namespace Orvanta.Harness;

/// <summary>A new knight's way through the first battle to the town, with every order given by hand.</summary>
public static class OpeningSteps
{
    /// <summary>From the end of the film to the first line of the introduction.</summary>
    public static void WinFirstBattle(this Player player)
    {
        player.SkipScene();
        player.ConfirmTeam();
        player.FightByHand();
        player.LeaveResult();
        player.WaitFor<GuideUI>();
    }

    /// <summary>
    /// Gives each knight its last usable skill, and taps through what is said, until the battle is over.
    /// </summary>
    public static void FightByHand(this Player player, Func<bool>? isEnough = null)
    {
        bool IsOver() => player.Visible<BattleResultUI>() is not null || isEnough?.Invoke() == true;
        bool IsSpokenTo() => player.Visible<UIScenarioBubble>() is not null || player.CanTap("BattleGuideUI/touchBtn");

        while (!IsOver())
        {
            player.WaitUntil(() => IsOver() || IsSpokenTo() || SkillToTap() is not null, "the battle to go on", 120);
            if (!IsOver())
            {
                player.TapAt(IsSpokenTo() ? new Vector2(960, 700) : SkillToTap()!.Value);
                player.Wait(0.5f);
            }
        }
    }

    /// <summary>The lesson's hole lies over the list, and passes a tap on to the skill below.</summary>
    private static Vector2? SkillToTap()
    {
        bool isInLesson = Sight.Find("skill_list").Any(hole => Sight.AimAt(hole) is not null);
        return Sight.Find("SkillListItem/BgImage")
            .Where(entry => entry.GetInParents<SkillListItem>()!.IsUsable)
            .Select(entry => isInLesson ? ((RectNode)entry).ScreenArea.Center : Sight.AimAt(entry))
            .LastOrDefault(point => point is not null);
    }
}
