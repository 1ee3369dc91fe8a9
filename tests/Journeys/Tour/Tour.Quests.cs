/*
 * Covers the story map, the first boss's battle with its result, and the battlefields of later
 * chapters. ReadTheMap plays the early stages and skips on to the first boss; BeatTheFirstBoss
 * then looks over the map, sweeps a stage, fights the boss and hands over to UseTheBattleScreen
 * and ReadTheResult. SeeTheOtherFields skips further and only looks at its battles before leaving
 * them. They must run in that order, since each relies on the quests cleared before it. The checks
 * note layout faults under the name of the stop where they were seen.
 */
using System.Text.RegularExpressions;
using Orvanta.Client.Battle;
using Orvanta.Client.Network;

namespace Orvanta.Journeys;

public sealed partial class Tour
{
    private const int FirstStage = 2001;
    private const int FirstBoss = 2008;
    private const int Lantern = 2005;
    /// <summary>
    /// The lantern's place on the map: quest 2005 is the fifth counting from 2001.
    /// </summary>
    private const int LanternStage = 5;
    private const int LastBoss = 2031;
    private const int StagesPerChapter = 8;

    /// <summary>The theme's distance from the screen's edge.</summary>
    private const float ScreenMargin = 32;

    /// <summary>
    /// Taps nothing before its first stop, so the story page must already be open on a stage.
    /// </summary>
    private void ReadTheMap()
    {
        Stop("stage-of-talk", 2);
        ExpectThePageFilled("stage-of-talk");
        player.Tap("UIStory/_confirmBtn");
        player.Tap("confirmButton");
        player.SkipScene();
        player.WaitForText("Stage Clear");
        Stop("scene-result", 2);
        player.LeaveSceneResult();
        Stop("map", 3);
        player.Tap("stage2/_btn");
        Stop("stage", 1.5f);
        ExpectThePageFilled("stage");
        Escape("UIStory/_cancelBtn");
        Shut("chapter-chest", "open_silver", "bonusInfo/Close");
        // The page is closed and opened again because its help is waited for on this second
        // opening.
        player.Tap("UIStory/Header/Close");
        player.DismissPopUps();
        player.Tap("MainUI/btnStory");
        player.WaitFor<UIHint>();
        Stop("help");
        Escape("UIHint/Close");
        ReadTheLanternNotice();
        player.Tap("UIStory/Header/Close");
        // Covers 2006 to 2008. Quests 2002 to 2004 were skipped inside ReadTheLanternNotice, which
        // plays 2005 itself.
        Skip(Lantern + 1, FirstBoss);
    }

    /// <summary>The first clear of the lantern's scene brings the Queen's notice.</summary>
    private void ReadTheLanternNotice()
    {
        Skip(FirstStage + 1, Lantern - 1);
        // The quests were skipped while the page stood open, so it is redrawn before stage 5 is
        // waited for.
        player.WaitFor<UIStory>().UpdateUI();
        player.WaitForStage(LanternStage);
        player.BeginStage(LanternStage);
        player.SkipScene();
        player.WaitForText("Stage Clear");
        player.Wait(2);
        player.TapAt(new Vector2(960, 80));
        player.WaitFor<FullScreenInfoUI>();
        Stop("notice", 1.2f);
        player.Press(Key.Escape);
        player.WaitUntilGone<FullScreenInfoUI>();
        player.WaitUntilGone<UIScenario>();
        player.WaitForStage(LanternStage + 1);
    }

    /// <summary>
    /// Both ends are included, and quests go in rising order; a first above the last skips nothing.
    /// </summary>
    private void Skip(int first, int last)
    {
        for (int questId = first; questId <= last; questId++)
        {
            player.SkipQuest(questId);
        }
    }

    private void BeatTheFirstBoss()
    {
        player.Tap("MainUI/btnStory");
        player.WaitForText("A New Chapter");
        Stop("new-chapter", 2);
        player.TapAt(new Vector2(960, 200));
        Stop("map-chapter-2", 2);
        StoryJourney.ExpectChapterButtonsLitWhereTheyLead(player, "map-chapter-2");
        player.Tap("_fastBackwardBtn");
        Sweep();
        player.TapText("Weapons");
        Stop("map-weapons");
        ExpectRowsToTheBottom("map-weapons", "_filterScrollRect");
        StoryJourney.ExpectRewardListFinished(player);
        player.TapText("Spoils");
        Stop("map-spoils");
        ExpectRowsToTheBottom("map-spoils", "_filterScrollRect");
        StoryJourney.ExpectRewardListFinished(player);
        player.TapText("Hard");
        Stop("map-hard");
        StoryJourney.ExpectChapterButtonsLitWhereTheyLead(player, "map-hard");
        player.TapText("Story");
        // The boss is the last stage of its chapter, so the count of stages serves as its number:
        // 2008 is the eighth from 2001.
        player.BeginStage(StagesPerChapter);
        player.WaitForTeamSelection();
        Stop("party");
        ExpectNamesClearOfTheirPlates("party");
        Shut("party-suits", "suitBtn", "SelectSuitUI/Close");
        player.ConfirmTeam();
        UseTheBattleScreen();
        player.FightToResult();
        ReadTheResult();
        player.Tap("UIStory/Header/Close");
    }

    private void Sweep()
    {
        player.Tap("stage2/_btn");
        player.Tap("sweepBtn");
        Stop("sweep", 1.5f);
        ExpectHoldingsBare("sweep");
        player.Tap("sweepConfirmBtn");
        player.Tap("confirmButton");
        player.WaitUntil(() => player.CanTap("sweepResultPanel/ConfirmBtn"), "the spoils");
        Stop("sweep-result");
        player.ExpectShelfCentred(Sight.Find("sweepResultPanel/ItemListTrans").First().Parent!, "sweep's spoils");
        player.Tap("sweepResultPanel/ConfirmBtn");
    }

    /// <summary>
    /// Fights by hand until the strategy button can be tapped, which is when the battle waits for
    /// the player.
    /// </summary>
    private void AwaitOrders() => player.FightByHand(() => player.CanTap("strategyBtn"));

    /// <summary>
    /// The layout checks come first, while the battle waits for orders and the screen is at rest;
    /// the skill that sets the remarks moving is used last.
    /// </summary>
    private void UseTheBattleScreen()
    {
        AwaitOrders();
        Stop("battle");
        ExpectEveryoneWhole("battle");
        player.ExpectSkillLevelsLegible(Battle);
        player.ExpectHeroWordOffTheRing(Battle);
        player.ExpectBuffsClearOfTheCards(Battle);
        player.ExpectChatClearOfPanels();
        player.ExpectTurnPillUnderTheActingCard(Battle);
        Visit("battle-knight", "BattlePlayerStatus/TipButton");
        player.Press(Key.Escape);
        player.WaitUntilGone<BattlePlayerDetail>();
        Visit("battle-menu", "extraMenuToggle");
        player.ExpectSideMenuDressed();
        Shut("battle-quest", "checkMissionBtn", "CloseQuest");
        Shut("strategy-book", "strategyBtn", "ReturnBtn");
        player.WaitUntilGone<StrategyBook>();
        var friend = Me.FriendData[0];
        SkillData skill = friend.BattleData.ToList(friend.user_id).OfType<SkillData>().First();
        // Opens the comment box through the battle manager instead of a tap, for the first
        // friend's first skill. The friend must exist and have a skill, or the lines above throw.
        BattleManager.instance!.OpenDanmakuInput(friend.user_id, skill.id);
        Stop("battle-comment");
        Escape("DanmakuInput/cancelButton");
        player.TapText("Aimed Shot");
        player.WaitFor<BattleTalk>();
        // RemarksInTheScreen stands first and returns true, so each poll measures the remarks in
        // flight and notes faults, even before the named one has landed. Swapping the two sides
        // would measure only at the end.
        player.WaitUntil(
            () => RemarksInTheScreen("battle-cut-in") && CutInRemarks().Any(static remark => remark.Text == "Aimed Shot" && Landed(remark)),
            "the skill's name standing at its size");
        Stop("battle-cut-in", 0);
        ExpectNoBlankButton("battle-cut-in");
        player.WaitUntil(
            () => RemarksInTheScreen("battle-cut-in-figures") && CutInRemarks().Any(static remark => remark.Text.Any(char.IsDigit) && Landed(remark)),
            "the skill's figures standing at their size");
        Stop("battle-cut-in-figures", 0);
        // The whole remark must fit the pattern: "78.0 damage" and "1,204.5 damage" pass, while
        // "78 damage", with no decimal, does not.
        Fault(CutInRemarks().Any(static remark => DamageRemark().IsMatch(remark.Text)), "battle-cut-in-figures",
            "the skill's figure saying what it counts");
    }

    /// <summary>
    /// The flight is played on the remark's parent, not on the label, so a remark has landed once
    /// no tween runs there.
    /// </summary>
    private static bool Landed(Label remark) => !Tweens.IsPlaying(remark.Node.Parent!);

    /// <summary>
    /// Notes a remark plain to see whose words reach nearer the screen's edge than the margin. A remark lands from ten
    /// times its size out of the air, so one on its way is measured too once it is more there than not; the spoken line
    /// is left out, since it slides in from beyond the edge.
    /// </summary>
    private bool RemarksInTheScreen(string stop)
    {
        // One less than the margin, so words standing right on the 32 line are not faulted for a
        // rounding error.
        Rect room = Canvases.Screen.Shrunk(ScreenMargin - 1);
        foreach (var remark in CutInRemarks().Where(static label => label.Node.Parent!.Name.StartsWith("slidePart", StringComparison.Ordinal)))
        {
            Rect words = remark.ScreenTextArea;
            // A remark whose words have no width yet passes, as there is nothing to measure.
            // Otherwise both corners of the words must lie in the room.
            Fault(words.Width == 0 || (room.Contains(words.Min) && room.Contains(words.Max)), stop,
                $"the remark '{remark.Text}' inside the screen at {remark.Node.Parent!.LocalScale.X:0.0} times its size, "
                + $"but from x {words.X:0} to {words.Max.X:0}");
        }

        return true;
    }

    private static IEnumerable<Label> CutInRemarks() =>
        Sight.Labels().Where(static label => label.Node.GetInParents<BattleTalk>() is not null);

    /// <summary>A remark's figure says what it counts, as "78.0 damage" does.</summary>
    [GeneratedRegex(@"^[0-9][0-9,]*\.[0-9] damage$")]
    private static partial Regex DamageRemark();

    /// <summary>A result's spoils stand down to the party's foot, leaving no bare room below two rewards.</summary>
    private void SpoilsDownToTheParty(string stop)
    {
        // ReadTheResult calls this on each step, so it returns quietly unless the step shows the
        // rewards' well with a reward in it beside a party of exactly four active rows.
        if (player.Visible<BattleResultUI>()?.Node is not { } result || result.FindDeep("QRewardList") is not { ActiveInHierarchy: true } list
            || list.GetInChildren<FittedWell>()?.Node is not RectNode well
            || list.GetInChildren<QuestReward>() is null
            || result.FindDeep("StatisticsList") is not RectNode { ActiveInHierarchy: true } party
            || party.Children.Count(static row => row.Active) != 4)
        {
            return;
        }

        // Y is the lower edge of an area, so the two feet are compared, with 2 pixels allowed
        // between them.
        Fault(Math.Abs(well.ScreenArea.Y - party.ScreenArea.Y) <= 2, stop,
            $"the spoils' well down to the party's foot at {party.ScreenArea.Y:0}, not {well.ScreenArea.Y:0}");
    }

    /// <summary>
    /// The summary's two sides, the spoils and the party, stand down to the panel's foot, so that no band of the panel
    /// under both lists stands bare.
    /// </summary>
    private void SummaryDownToThePanelsFoot(string stop)
    {
        // A summary less than half faded in is left alone, while one with no Group is measured as
        // it stands.
        if (player.Visible<BattleResultUI>()?.Node is not { } result
            || result.FindDeep("BGRectTrans") is not RectNode panel
            || result.FindDeep("SecondCut") is not { ActiveInHierarchy: true } summary
            || summary.Get<Orvanta.Engine.Group>() is { Alpha: < 0.5f })
        {
            return;
        }

        // Screen pixels for each of the panel's own units, so the limit holds at any window size.
        // A panel 600 units high drawn at 900 pixels gives 1.5, and a gap of 30 pixels then counts
        // as 20.
        float scale = panel.ScreenArea.Height / panel.Height;
        var sides = new[] { result.FindDeep("QRewardList")?.GetInChildren<FittedWell>()?.Node, result.FindDeep("StatisticsList") }
            .OfType<RectNode>().Where(static side => side.ActiveInHierarchy);
        foreach (RectNode side in sides)
        {
            float bare = (side.ScreenArea.Y - panel.ScreenArea.Y) / scale;
            Fault(bare <= CardSpace.MostBlank, stop, $"{side.Name} down to the panel's foot, but {bare:0} above it");
        }
    }

    /// <summary>
    /// The result's ribbon carries the step's title, and the final step's short panel of buttons leaves no dark footing,
    /// an empty band, below it.
    /// </summary>
    private void ExpectTheRibbonTitled(string stop)
    {
        var title = ((RectNode)Sight.Find("FirstCut/WinText").First()).ScreenArea;
        // The title need not be a child of the ribbon: any visible label with words whose centre
        // falls inside the ribbon's area will do.
        Fault(Sight.Labels().Any(label => label.Text.Trim() != "" && label.Alpha > 0 && title.Contains(label.ScreenTextArea.Center)),
            stop, "a title on the result's ribbon");
        // A visible footing is accepted while a hint is shown, and faulted only without one.
        Fault(Sight.Find("Hint").Any(Sight.IsVisible) || !Sight.Find("Footing").Any(Sight.IsVisible), stop,
            "no dark footing under the final panel");
    }

    /// <summary>A hero whose friendship grew is named under the portrait, not left to be known by face alone.</summary>
    private void ExpectEveryHeroNamed(string stop)
    {
        foreach (var hero in World.FindAll<BattleResultHeroObj>().Where(hero => Sight.IsVisible(hero.Node)))
        {
            Fault(Sight.Labels().Any(label => label.Node.Name == "_nameText" && label.Node.GetInParents<BattleResultHeroObj>() == hero),
                stop, "each hero of the friendship step named");
        }
    }

    private void ReadTheResult()
    {
        // The number of steps varies with what was won, so the loop runs until the leave button
        // can be tapped. Eight steps are allowed; a ninth fails the run instead of looping for
        // ever.
        for (int step = 1; !player.CanTap("FinalCut_LeaveBtn"); step++)
        {
            player.Expect(step < 9, "the result to end");
            player.WaitUntil(() => player.CanTap("FullScreenInput") || player.CanTap("FullScreenSkip"), "the next step");
            Stop($"result-{step}", 2.5f);
            SpoilsDownToTheParty($"result-{step}");
            SummaryDownToThePanelsFoot($"result-{step}");
            ExpectEveryHeroNamed($"result-{step}");
            // Asks for the well's label only on a step where FullScreenSkip can be tapped; other
            // steps pass.
            Fault(!player.CanTap("FullScreenSkip") || Sight.Labels().Any(static label =>
                label.Node.GetInParents<OrvantaRewardScrollView>() is not null), $"result-{step}", "the spoils' well saying what it is for");
            // The battle's screen must still be there behind the result, yet its menu must not
            // take a tap.
            player.Expect(
                player.Visible<BattleUI>() is not null && !player.CanTap("BattleUI/extraMenuToggle"),
                "the battle's controls under the result's dim");
            // Taps an upper or lower corner, away from the panels, to move on to the next step.
            player.TapAt(new Vector2(100, 40));
            player.Wait(1);
        }

        Stop("result-again");
        ExpectTheRibbonTitled("result-again");
        player.LeaveResult();
    }

    private void SeeTheOtherFields()
    {
        Skip(FirstBoss + 1, LastBoss);
        // Visits 2016, 2024 and 2031. The last is named outright because another eight stages
        // would give 2032, beyond the last quest skipped.
        foreach (int boss in (int[])[FirstBoss + StagesPerChapter, FirstBoss + (2 * StagesPerChapter), LastBoss])
        {
            player.DismissPopUps();
            // Set before each battle, so that it is fought by hand and stops for orders.
            OrvantaSettingsBase.AutoBattleOn = false;
            player.SetOut(boss);
            player.ConfirmTeam();
            AwaitOrders();
            Stop($"field-{World.SceneName}");
            player.ExpectSkillLevelsLegible(Battle);
            player.ExpectHeroWordOffTheRing(Battle);
            // Leaves the battle unfinished, so no result has to be read before the next field.
            player.Press(Key.Escape);
            player.Tap("confirmButton");
            player.WaitFor<MainUI>();
        }

        player.DismissPopUps();
    }

}
