/*
 * Interrupts battles by defeat, by leaving, by a power cut and by a stopped server, and checks
 * what the player is left with. The ways out of the first battle meet in FindTheRoadOpen, which
 * plays stage 1 to show that the story goes on. The journey named mishaps runs in three acts on
 * one knight: the first cuts the power, the second cuts it again in stage 2 and leaves a standing
 * file and a halved plan file behind, and the third starts from those files and wins that stage.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Journeys;

/// <summary>Mishaps of the road, none of which may strand a player or cost what has been earned.</summary>
public static class MishapJourney
{
    private const int QueensErrand = 2001;
    private const int Clover = 2002;

    private static PlayerData Me => PlayerData.instance;

    [Journey("first-battle-lost")]
    public static void LoseTheFirstBattle(Player player)
    {
        EnterFirstBattle(player);

        // The Queen's Guard cannot be beaten by any play.
        player.Battle().Run(player.Battle().LoseResult());
        player.LeaveResult();
        FindTheRoadOpen(player);
    }

    [Journey("first-battle-left")]
    public static void LeaveTheFirstBattle(Player player)
    {
        EnterFirstBattle(player);
        player.Press(Key.Escape);
        player.Tap("confirmButton");
        FindTheRoadOpen(player);
    }

    [Journey("mishaps")]
    public static void LosePowerInTheFirstBattle(Player player)
    {
        EnterFirstBattle(player);
        player.PullThePlug();
    }

    [Journey("mishaps", Act = 2)]
    public static void LosePowerInAStage(Player player)
    {
        player.BootToTitle();
        player.SignIn();
        FindTheRoadOpen(player);
        player.BeginStage(2);
        player.ConfirmTeam();
        player.FightByHand(() => player.Battle().commandCountUsed > 0);
        File.WriteAllText(StandingFile(player), Standing.Describe());
        // The file's name comes from the running battle, so this has to precede the power cut.
        SpoilThePlan(player);
        player.PullThePlug();
    }

    [Journey("mishaps", Act = 3)]
    public static void FindThePlanSpoiltAndLoseTheServer(Player player)
    {
        player.ComeBack();
        player.ExpectStanding(File.ReadAllText(StandingFile(player)));

        int diamonds = Me.DiamondAll;
        player.Tap("MainUI/btnStory");
        player.WaitForStage(2);
        CloseTheStagePanelByKey(player);
        player.BeginStage(2);
        player.ConfirmTeam();
        WinWhileTheServerIsDown(player);
        // The balance was read before the battle, so the resent result must have paid the
        // first-clear reward exactly once.
        player.Expect(Me.DiamondAll == diamonds + OrvantaTable.Quest[Clover].first_reward_diamondfree);
        player.Expect(StoryStages.PlaysUsed(Clover) == 2, "the battle that was cut short to have cost one play");
    }

    private static string StandingFile(Player player) => Path.Combine(player.DataFolder, "standing.txt");

    /// <summary>Escape closes the panel that lies over the map, and leaves the map.</summary>
    private static void CloseTheStagePanelByKey(Player player)
    {
        player.Tap("UIStory/stage2/_btn");
        player.WaitUntil(() => player.CanTap("UIStory/_confirmBtn"), "the stage's panel");
        player.Press(Key.Escape);
        player.WaitUntil(() => player.CanTap("UIStory/stage2/_btn"), "the map without the panel");
        player.Expect(!player.CanTap("UIStory/_confirmBtn") && player.Visible<UIStory>() is not null);
    }

    /// <summary>
    /// Needs a running battle and a plan file already on disk, since reading a missing file throws.
    /// </summary>
    private static void SpoilThePlan(Player player)
    {
        string file = $"{QuestBattle.STRATEGY_FILE_NAME}{player.Battle().args.strategyMomeryKey}";
        string path = Path.Combine(player.DataFolder, file);
        byte[] bytes = File.ReadAllBytes(path);
        // Keeps the first half, rounded down: a file of 101 bytes is left with its first 50.
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
    }

    private static void EnterFirstBattle(Player player)
    {
        player.BootToTitle();
        player.CreateKnight();
        player.SkipScene();
        player.ConfirmTeam();
        // Stops after the first command, once a skill can be tapped, so the battle is interrupted
        // midway rather than before it has begun.
        player.FightByHand(() => player.Battle().commandCountUsed > 0 && player.CanTap("SkillListItem/BgImage"));
    }

    private static void FindTheRoadOpen(Player player)
    {
        player.WaitFor<MainUI>();
        player.DismissPopUps();
        player.Shot("town-without-victory");
        player.Tap("MainUI/btnStory");
        player.WaitForStage(1);
        player.BeginStage(1);
        player.SkipScene();
        player.LeaveSceneResult();
        // Exactly one won quest, the one just played: the opening battle must not be listed as
        // won.
        player.Expect(Me.RecordData.QuestList is [QueensErrand]);
    }

    private static void WinWhileTheServerIsDown(Player player)
    {
        player.AllowErrors("http.error", "NETWORK_ERROR");
        player.StopServer();
        player.FightByHand(() => player.CanTap("resendBtn"));
        player.Shot("server-down");
        // The server is still down at this tap, so the box has to return; the next tap, after the
        // server's start, is the one that must get through.
        player.Tap("resendBtn");
        player.WaitUntil(() => player.CanTap("resendBtn"), "the box again");
        player.StartServer();
        player.Tap("resendBtn");
        player.LeaveResult();
        player.WaitForStage(3);
    }
}
