using Orvanta.Client.Battle;
using Orvanta.Client.Flow;
using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>
/// A new knight's first steps with the monkey at its side: the lesson of the first battle and the introduction to the
/// town, which come only once for each knight. Whatever it has done, the player then plays on to the town.
/// </summary>
public static partial class MonkeyJourney
{
    private const int ActsInALesson = 20;
    private const int MostStepsOfTheOpening = 240;
    private const float GuideSeconds = 2;

    private static readonly string[] ResultSteps = ["FinalCut_LeaveBtn", "loseLeaveBtn", "FullScreenSkip", "FullScreenInput"];

    /// <summary>What leads on through the introduction, or declines what the monkey has asked meanwhile.</summary>
    private static readonly string[] IntroductionSteps = ["cancelButton", "Intro1_hole", "Intro2_hole", "GuideUI/touchBtn"];

    private static void BeginAsANewKnight(Player player, Monkey monkey, ScreenCensus census)
    {
        player.Reflex = census.Look;
        player.BootToTitle();
        player.CreateKnight(job: (EJob)((player.Seed % 10) + 1));
        player.SkipScene();
        player.ConfirmTeam();
        player.FightByHand(() => player.CanTap("BattleGuideUI/touchBtn"));
        Loose(monkey, ActsInALesson);
        EndTheFirstBattle(player);
        MeetTheIntroduction(player, census, monkey);
    }

    /// <summary>
    /// The introduction, if it has come: after the first battle, with the monkey let loose in it, or at the next sign-in
    /// of a knight whom the monkey took out of that battle before its end, followed as it asks.
    /// </summary>
    private static void MeetTheIntroduction(Player player, ScreenCensus census, Monkey? monkey = null)
    {
        player.Reflex = census.Look;
        player.Wait(GuideSeconds);
        if (UICanvasBase.GetUI<GuideUI>() is not null)
        {
            if (monkey is not null)
            {
                Loose(monkey, ActsInALesson);
            }

            EndTheIntroduction(player);
        }

        GoHome(player, census);
        player.Reflex = null;
    }

    private static void Loose(Monkey monkey, int acts)
    {
        for (int act = 0; act < acts; act++)
        {
            monkey.Act();
        }
    }

    /// <summary>Declines leaving, fights on by hand and leaves the result; unless the monkey has already left.</summary>
    private static void EndTheFirstBattle(Player player)
    {
        // A tip goes at the back key, as does the chat over a battle.
        if (World.Find<TipUI>() is { IsOn: true } || UICanvasBase.GetUI<ChatUI>() is { Node.Active: true, IgnoresBackKey: false })
        {
            player.Press(Key.Escape);
            player.Wait(1);
        }

        // The monkey's last back key may have asked to leave: the box comes a few frames later and pops up, and it is
        // declined whenever it comes. A battle that the monkey has left, or that is over, stays the scene's until the
        // next scene comes.
        while (BattleManager.RunningBattle is { IsBattleEnd: false } && player.Visible<BattleResultUI>() is null)
        {
            if (!IsAsking())
            {
                player.FightByHand(IsAsking);
                continue;
            }

            player.WaitUntil(
                () => !IsAsking() || player.CanTap("cancelButton") || player.CanTap("confirmButton"), "the box to settle");
            if (Array.Find(["cancelButton", "confirmButton"], player.CanTap) is { } answer)
            {
                player.Tap(answer);
            }
        }

        // In the town the monkey may already have opened something, which is for the way home to close; a door of the
        // hub has taken it on to that door's scene.
        bool IsDone() => UICanvasBase.GetUI<GuideUI>() is not null
            || (!IsInBattle && IsBehindAHubDoor(OrvantaSceneManager.instance.CurScene)
                && !OrvantaUIRoot.instance.IsOpenLoading);
        for (int steps = 0; !IsDone(); steps++)
        {
            player.Expect(steps < MostStepsOfTheOpening, "the first battle to lead to the town");
            if (Array.Find(ResultSteps, player.CanTap) is { } next)
            {
                player.Tap(next);
            }

            player.Wait(1);
        }

    }

    /// <summary>
    /// The scenes that the hub's doors lead to: where each screen that opens by name is at home, the town among them,
    /// and the hall of the round table, which the go-to menu enters without a screen.
    /// </summary>
    private static bool IsBehindAHubDoor(OrvantaSceneBase? scene) => scene is S005
        || ScreenRoutes.All.Any(route => route.Home != ScreenHome.Anywhere && ScreenRoutes.IsHome(route.Home, scene));

    private static bool IsAsking() => World.FindAll<MsgBox>().Exists(static box => box.Node.ActiveInHierarchy);

    /// <summary>
    /// Follows the introduction to its end from wherever the monkey has left it. The monkey's last back key may have
    /// asked to quit: the box comes a few frames later, over the hole, and is declined.
    /// </summary>
    private static void EndTheIntroduction(Player player)
    {
        player.Wait(1);
        for (int steps = 0; UICanvasBase.GetUI<GuideUI>() is not null; steps++)
        {
            player.Expect(steps < MostStepsOfTheOpening, "the introduction to end");
            if (IsAsking() && player.CanTap("cancelButton"))
            {
                player.Tap("cancelButton");
            }
            else if (Array.Find(IntroductionSteps, player.CanTap) is { } next)
            {
                player.Tap(next);
            }

            player.Wait(0.5f);
        }
    }
}
