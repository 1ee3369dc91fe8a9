/*
 * Drives the running client from the hub through the challenge screen, a climb in battle, its
 * result and the island's map, checking layouts on the way. ClimbTheTowers is one ordered script:
 * each tap relies on the screen that the step before left open, so a panel's checks stand between
 * the tap that opens it and the one that closes it. It must start with the hub showing.
 * ExpectThePlaceClearOfTheName serves it for the knight's own row in the hunt's rankings, while
 * that board is still open.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>
    /// The quest id that tells the second floor from the first: the climb polls the running
    /// battle's args for it.
    /// </summary>
    private const int SecondFloor = 8002;

    /// <summary>The least room between a ranking row's place and its name, in canvas units.</summary>
    private const float PlaceGap = 16;

    /// <summary>The challenge screen and its panels, a climb onto its second floor, and the island's map.</summary>
    private void ClimbTheTowers()
    {
        player.Tap("MainUI/btnChallenge");
        // The screen counts as open only at full alpha; while it is absent or still fading in, the
        // pattern fails and the wait goes on.
        player.WaitUntil(() => player.Visible<UIChallenge>() is { uiCanvasGroup.Alpha: >= 1 }, "the challenge screen");
        ReadHelp("challenge-help", "The Challenge");
        Stop("challenge", 1.5f);
        ExpectACardSizedByWhatItHolds("the challenge window", "UIChallenge/Body");
        ChallengeIslandJourney.ExpectChallengeCardsToldApart(player);
        Shut("challenge-rules", "tower101/RuleBtn", "_stageRule/Close");
        player.Tap("tower101/RankBtn");
        Stop("challenge-rankings", 1.5f);
        ExpectHeadedColumns("challenge-rankings", "_leaderboard", "Progress", "Score");
        ChallengeIslandJourney.ExpectOwnRowsMarked(player, "_leaderboard");
        Escape("_leaderboard/Close");
        player.Tap("hunt1/HuntBtn");
        Stop("hunt", 1.5f);
        ExpectEmblemOnTheSheet("hunt");
        Escape("_infoPanel/_cancelBtn");
        player.Tap("hunt1/RankBtn");
        Stop("hunt-rankings", 1.5f);
        ExpectHeadedColumns("hunt-rankings", "_dailyHuntLeaderboard", "Round", "Damage");
        ExpectThePlaceClearOfTheName("hunt-rankings", "_dailyHuntLeaderboard/_uiMyRank");
        ChallengeIslandJourney.ExpectOwnRowsMarked(player, "_dailyHuntLeaderboard");
        Escape("_dailyHuntLeaderboard/Close");
        player.Tap("tower101/StageBtn");
        Stop("challenge-floor", 1.5f);
        ExpectEmblemOnTheSheet("challenge-floor");
        ExpectOutgrownExperienceGreyed();
        player.Tap("_infoPanel/_confirmBtn");
        player.Tap("confirmButton");
        player.WaitUntil(() => player.CanTap($"listGridRef/{Me.Uid}"), "the party to choose from");
        player.Tap($"listGridRef/{Me.Uid}");
        player.ConfirmTeam();
        // The first tap has the floor fought without further input, which lets the wait below see
        // the quest id change by itself; the same toggle is tapped again before the menu is opened
        // to leave.
        player.Tap("AutoToggleBtn", 120);
        player.WaitUntil(() => BattleManager.RunningBattle?.args.questId == SecondFloor, "the second floor", 600);
        player.WaitUntil(() => player.CanTap("AutoToggleBtn"), "the second floor's HUD", 120);
        Stop("challenge-chain", 2);
        player.Tap("AutoToggleBtn");
        player.Tap("extraMenuToggle", 120);
        player.Tap("leaveBattleBtn");
        player.Tap("confirmButton");
        var result = player.WaitForResult();
        Stop("challenge-result", 3);

        // Left before its first floor was won, the climb pays nothing, and its zeros read greyed as a quest's do.
        var zeros = new[] { "ExpText", "MoneyText" }.Select(id => result.Node.FindDeep(id)!.Require<Label>())
            .Where(static label => label.Text == "0").ToList();
        // TrueForAll holds for an empty list, so the count is checked too: with no "0" among the
        // two labels, nothing would have been tested.
        player.Expect(zeros.Count > 0 && zeros.TrueForAll(static label => label.Color == RewardFigure.Nothing),
            $"the climb's rewards of nothing greyed, not {string.Join(", ", zeros.Select(static label => label.Color))}");

        // What the run came to stands down to the party's foot: no bare room is left below the rewards.
        float Foot(string id) => ((RectNode)result.Node.FindDeep(id)!).ScreenArea.Y;
        // Y is an area's lower edge, and the difference is taken without its sign, so a foot too
        // high or too low by more than 2 screen points fails: 100 against 101.5 passes, 100
        // against 103 does not.
        Fault(Math.Abs(Foot("ChallengePanel_CompleteInfo") - Foot("StatisticsList")) <= 2, "challenge-result",
            $"the rewards' side down to the party's foot at {Foot("StatisticsList"):0}, not {Foot("ChallengePanel_CompleteInfo"):0}");
        player.LeaveResult();
        player.WaitUntil(() => player.Visible<UIChallenge>() is { uiCanvasGroup.Alpha: >= 1 }, "the screen after the climb", 120);
        player.Tap("UIChallenge/Close");
        player.WaitUntilGone<UIChallenge>();

        player.Tap("MainUI/btnIsland");
        player.WaitFor<UIIslandInfo>();
        ReadHelp("island-help", "The Island");
        Stop("island-stage", 2);
        player.Tap("_info/sweepBtn");
        Stop("island-sweep", 1.5f);
        ExpectHoldingsBare("island-sweep");
        player.Tap("_info/_cancelBtn");
        Stop("island-shore", 1);
        player.Drag(new Vector2(960, 300), new Vector2(960, 700));
        // Pages count from 0, so 1 is the second; the stop waits for the drag to have turned the
        // page.
        player.WaitUntil(() => player.WaitFor<UIIslandMap>().Page == 1, "the island's second page");
        Stop("island", 1.5f);
        player.Tap("UIIsland/Header/Close");
        player.WaitUntilGone<UIIsland>();
    }

    /// <summary>A place written in words, as "Unranked" is, keeps its distance from the name beside it.</summary>
    private void ExpectThePlaceClearOfTheName(string stop, string row)
    {
        var place = Sight.Find($"{row}/Rank").First(Sight.IsVisible).Require<Label>();
        var name = Sight.Find($"{row}/Name").First(Sight.IsVisible).Require<Label>();
        // Screen points to one canvas unit, taken from the heights and used below for a width,
        // which holds while the canvas is scaled evenly.
        float scale = place.RectNode.ScreenArea.Height / place.RectNode.Height;
        // Measured between the drawn words, not their boxes: a place ending at 230 and a name
        // starting at 254, at a scale of 1.5, leave 16, which just passes. Overlapping words give
        // a negative gap and fail.
        float gap = (name.ScreenTextArea.X - place.ScreenTextArea.Max.X) / scale;
        Fault(gap >= PlaceGap, stop, $"'{place.Text}' at least {PlaceGap:0} from '{name.Text}', not {gap:0}");
    }
}
