using Orvanta.Client.Battle;
using Orvanta.Client.Data;
using Orvanta.Client.Foundation;
using Orvanta.Client.Network;

namespace Orvanta.Tool;

// A ranked fight in the arena, on High, in a sitting of its own: the quests that open the arena would change the town
// that the other sitting measures.
internal sealed partial class FrameBenchmark
{
    /// <summary>The story's quests from the first chapter's boss on, to the one whose clear opens the arena.</summary>
    private static readonly int[] ArenaQuests = [2009, 2010];

    /// <summary>Rounds short enough that the fight's thirty actions outlast them.</summary>
    private const int ArenaRounds = 6;
    private const int ArenaFramesPerRound = 100;

    internal static IEnumerable<Figure> PlayArena(string dataFolder, Doubts doubts)
    {
        var load = new MachineLoad();
        using var player = BenchPlayer.Start(dataFolder, inWindow: true);
        var (timer, battle) = StartArenaFight(player);
        var rounds = new Rounds();
        timer.Steps = StepTimes.FromEnvironment();
        timer.Census = timer.Steps is null ? null : new FrameCensus();
        timer.Shots = BenchShots.FromEnvironment("arena", ArenaShots, Cuts);
        var frame = () =>
        {
            KeepArenaAlive(battle);
            return timer.Next();
        };
        WarmUp("arena", frame);
        foreach (var round in Deal(timer.Empty, ArenaRounds, ArenaFramesPerRound, FightFramesPerDeal, frame))
        {
            rounds.AddFrame("arena-frame-ms", round.Frames.Median, round.Empty.Median);
        }

        timer.Steps?.Report(Console.Error, "arena");
        timer.Census?.Report(Console.Error, "arena");
        (timer.Steps, timer.Census, timer.Shots) = (null, null, null);
        player.Expect(!battle.PVPEnd, "the arena's fight to last while it is measured");
        return [.. rounds.Summaries(doubts), .. doubts.Load("arena", load)];
    }

    /// <summary>Opens the arena and starts a ranked fight that plays by itself, with the frames timed from then on.</summary>
    private static (FrameTimer Timer, PVPBattle Battle) StartArenaFight(Player player)
    {
        Array.ForEach(ArenaQuests, player.SkipQuest);
        SetDefenceTeam(player);
        var timer = new FrameTimer(player);
        OrvantaSettingsBase.PVPAutoBattleOn = true;
        Tasks.Run(ArenaFightDoor.RankedFromStanding());
        player.WaitUntil(() => BattleManager.RunningBattle is PVPBattle { IsBattleStart: true }, "the arena's fight", 120);
        return (timer, (PVPBattle)BattleManager.RunningBattle!);
    }

    private static void KeepArenaAlive(PVPBattle battle) =>
        battle.characList.ForEach(unit => unit.HP = unit.originalStat.MaxHp);

    /// <summary>The defence team: the player and the first four friends who wear suits of their own.</summary>
    private static void SetDefenceTeam(Player player)
    {
        var knight = PlayerData.instance;
        List<string> team = [knight.Uid];
        HashSet<int> suits = [knight.Suit];
        foreach (var friend in knight.FriendData)
        {
            if (team.Count < ArenaRules.TeamSize && suits.Add(friend.suit))
            {
                team.Add(friend.user_id);
            }
        }

        player.Expect(team.Count == ArenaRules.TeamSize, "friends enough for a defence team");
        player.Request<USetPvpMember, DSetPvpMember>(
            OrvantaMessageMgr.RequestSetPvpMember, new() { MemberList = Json.Write(team) });
    }
}
