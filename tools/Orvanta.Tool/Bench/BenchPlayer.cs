using Orvanta.Client.Battle;
using Orvanta.Client.Foundation;
using Orvanta.Client.UI;

namespace Orvanta.Tool;

/// <summary>
/// The knight whom the benchmarks play: at the end of the first chapter, with friends enough for a party and the hall.
/// </summary>
internal static class BenchPlayer
{
    public const int BossQuest = 2008;

    private const int FirstStage = 2001;
    private const int FullParty = 5;

    /// <summary>With the three who help every new knight, they fill the castle hall's nine places.</summary>
    private static readonly string[] ComputerKnights =
        ["100000101", "100000102", "100000103", "100000104", "100000105", "100000106"];

    /// <summary>Starts a game on an empty data folder, and ends in town.</summary>
    /// <param name="inWindow">Opens a window, in which nothing is drawn until it is asked for.</param>
    public static Player Start(string dataFolder, bool inWindow)
    {
        var player = new Player(new JourneyOptions("bench", dataFolder) { InWindow = inWindow }) { Draws = false };
        player.StartInTown();
        for (int questId = FirstStage; questId <= BossQuest; questId++)
        {
            player.SkipQuest(questId);
        }

        player.Befriend(ComputerKnights);
        player.AwaitTown();
        return player;
    }

    public static void AwaitTown(this Player player)
    {
        player.WaitFor<MainUI>();
        player.Wait(5);
        player.DismissPopUps();
    }

    /// <summary>Does what the last tap on a quest's panel does, without the walk through the map.</summary>
    public static void SetOut(int questId) => ShortcutSteps.QuestPanel(questId).OnGoBattle(null);

    public static void FightWithFullParty(this Player player)
    {
        var party = player.WaitForTeamSelection().selectList;
        if (party.Count < FullParty)
        {
            player.Scroll("selectionScroll", -10);
            player.Wait(0.5f);
            string fifth = Sight.Find("RoleSelectionItem").Select(row => row.Name)
                .First(uid => !party.Contains(uid) && player.CanTap($"{uid}/NameText"));
            player.Tap($"{fifth}/NameText");
        }

        player.Expect(party.Count == FullParty);
        OrvantaSettingsBase.AutoBattleOn = true;
        player.ConfirmTeam();
    }

    public static void AwaitBoss(this Player player) => player.WaitUntil(
        () =>
        {
            KeepFightersAlive();
            return BattleManager.RunningBattle is { IsSkillEffectPlaying: true } battle
                && battle.characList.Exists(unit => unit.IsBoss);
        },
        "the fight with the boss",
        seconds: 600);

    public static void KeepFightersAlive() => BattleManager.RunningBattle?.characList
        .FindAll(unit => unit.IsKnight || unit.IsBoss)
        .ForEach(unit => unit.HP = unit.originalStat.MaxHp);
}
