using System.Diagnostics;
using Orvanta.Client.UI;
using Orvanta.Desktop;

namespace Orvanta.Tool;

// What each part of a battle's and an arena fight's frame costs: the renderer leaves out one part at a time, and each
// moment is drawn whole before and after, so that each saving is set against drawings of the same picture.
internal sealed partial class FrameBenchmark
{
    /// <summary>Parts whose cut changes the look, then parts that no frame could do without, for their share.</summary>
    private static readonly FrameCut[] Cuts =
    [
        FrameCut.Shells, FrameCut.CoarseMeshes, FrameCut.UnlitFigures, FrameCut.FaceFeatures, FrameCut.Particles,
        FrameCut.MovingShadows, FrameCut.Figures, FrameCut.Interface, FrameCut.KeptCopy,
    ];

    /// <summary>The measured frames of which pictures are taken, if asked.</summary>
    private static readonly HashSet<int> BattleShots = [30, 150, 450], ArenaShots = [30, 150, 300];

    /// <summary>How many frames of each fight are drawn each way, and how many frames are played between them.</summary>
    private const int CutFrames = 60, PlayedBetween = 5;

    /// <summary>Fewer, as the arena's fight must outlast them.</summary>
    private const int ArenaCutFrames = 45, ArenaPlayedBetween = 3;

    internal static IEnumerable<Figure> PlayBattleCuts(string dataFolder, Doubts doubts)
    {
        var load = new MachineLoad();
        using var player = BenchPlayer.Start(dataFolder, inWindow: true);
        var timer = new FrameTimer(player);
        MeasureSwitch(player);
        player.FightWithFullParty();
        player.AwaitBoss();
        var rounds = new Rounds();
        WeighCuts(rounds, "battle", player.Window!, CutFrames, () => Repeat(PlayedBetween, () =>
        {
            BenchPlayer.KeepFightersAlive();
            timer.Next();
        }));
        player.Expect(player.Visible<BattleResultUI>() is null, "the battle to last while it is measured");
        return [.. rounds.Summaries(doubts), .. doubts.Load("battle-cuts", load)];
    }

    internal static IEnumerable<Figure> PlayArenaCuts(string dataFolder, Doubts doubts)
    {
        var load = new MachineLoad();
        using var player = BenchPlayer.Start(dataFolder, inWindow: true);
        var (timer, battle) = StartArenaFight(player);
        var rounds = new Rounds();
        WeighCuts(rounds, "arena", player.Window!, ArenaCutFrames, () => Repeat(ArenaPlayedBetween, () =>
        {
            KeepArenaAlive(battle);
            timer.Next();
        }));
        player.Expect(!battle.PVPEnd, "the arena's fight to last while it is measured");
        return [.. rounds.Summaries(doubts), .. doubts.Load("arena-cuts", load)];
    }

    /// <summary>
    /// Plays on, and after each stretch draws the world as it stands whole, then without a part, then whole again, and
    /// so on: a part's saving is the whole drawings on either side less the one without it, all of the same moment.
    /// Beside the median of the time, the mean of the processor's time over all the process's threads, those that fill
    /// pixels among them: the work, which the load of other programs moves less than the time.
    /// </summary>
    private static void WeighCuts(Rounds rounds, string kind, GameWindow window, int count, Action play)
    {
        var work = Cuts.ToDictionary(cut => cut, _ => new Samples());
        var wholeWork = new Samples();
        using var process = Process.GetCurrentProcess();
        Repeat(count, () =>
        {
            play();
            var whole = TimeDrawing(window, process);
            rounds.Add($"{kind}-drawing-ms", whole.Milliseconds);
            wholeWork.Add(whole.Processor);
            foreach (var cut in Cuts)
            {
                FrameCuts.Current = cut;
                var without = TimeDrawing(window, process);
                FrameCuts.Current = FrameCut.None;
                var after = TimeDrawing(window, process);
                string name = $"{kind}-without-{Hyphenated(cut)}-saves";
                rounds.Add($"{name}-ms", (whole.Milliseconds + after.Milliseconds) / 2 - without.Milliseconds, judged: false);
                work[cut].Add((whole.Processor + after.Processor) / 2 - without.Processor);
                whole = after;
            }
        });

        rounds.Add($"{kind}-drawing-cpu-ms", wholeWork.Mean, judged: false);
        foreach (var cut in Cuts)
        {
            rounds.Add($"{kind}-without-{Hyphenated(cut)}-saves-cpu-ms", work[cut].Mean, judged: false);
        }
    }

    /// <summary>The world drawn as it stands, until its last pixel is filled, and the processor's time it took.</summary>
    private static (double Milliseconds, double Processor) TimeDrawing(GameWindow window, Process process)
    {
        window.ShowPresented();
        window.Finish();
        process.Refresh();
        var before = process.TotalProcessorTime;
        long start = Stopwatch.GetTimestamp();
        window.Draw();
        window.Finish();
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        process.Refresh();
        return (milliseconds, (process.TotalProcessorTime - before).TotalMilliseconds);
    }

    internal static string Hyphenated(FrameCut cut) =>
        string.Concat(cut.ToString().Select((c, i) => char.IsUpper(c) && i > 0 ? $"-{c}" : $"{c}")).ToLowerInvariant();
}
