using System.Diagnostics;
using Orvanta.Client.UI;

namespace Orvanta.Tool;

// What each part of a battle's and an arena fight's frame costs: the renderer leaves out one part at a time, in short
// runs of frames between whole ones, so that each saving is set against whole frames of the same moments and load.
internal sealed partial class FrameBenchmark
{
    /// <summary>Parts whose cut changes the look, then parts that no frame could do without, for their share.</summary>
    private static readonly FrameCut[] Cuts =
    [
        FrameCut.Shells, FrameCut.CoarseMeshes, FrameCut.UnlitFigures, FrameCut.FaceFeatures, FrameCut.Particles,
        FrameCut.MovingShadows, FrameCut.Figures, FrameCut.Interface, FrameCut.KeptCopy,
    ];

    private const int CutRounds = 5;
    private const int FramesPerCut = 16;

    /// <summary>Fewer, as the arena's fight must outlast them.</summary>
    private const int ArenaCutRounds = 3;
    private const int ArenaFramesPerCut = 10;

    internal static IEnumerable<Figure> PlayBattleCuts(string dataFolder, Doubts doubts)
    {
        var load = new MachineLoad();
        using var player = BenchPlayer.Start(dataFolder, inWindow: true);
        var timer = new FrameTimer(player);
        MeasureSwitch(player);
        player.FightWithFullParty();
        player.AwaitBoss();
        var rounds = new Rounds();
        WeighCuts(rounds, "battle", CutRounds, FramesPerCut, () =>
        {
            BenchPlayer.KeepFightersAlive();
            return timer.Next().Milliseconds;
        });
        player.Expect(player.Visible<BattleResultUI>() is null, "the battle to last while it is measured");
        return [.. rounds.Summaries(doubts), .. doubts.Load("battle-cuts", load)];
    }

    internal static IEnumerable<Figure> PlayArenaCuts(string dataFolder, Doubts doubts)
    {
        var load = new MachineLoad();
        using var player = BenchPlayer.Start(dataFolder, inWindow: true);
        var (timer, battle) = StartArenaFight(player);
        var rounds = new Rounds();
        WeighCuts(rounds, "pvp", ArenaCutRounds, ArenaFramesPerCut, () =>
        {
            KeepArenaAlive(battle);
            return timer.Next().Milliseconds;
        });
        player.Expect(!battle.PVPEnd, "the arena's fight to last while it is measured");
        return [.. rounds.Summaries(doubts), .. doubts.Load("pvp-cuts", load)];
    }

    /// <summary>
    /// Whole frames, then frames without a part, then whole ones again, and so on: a part's saving is the whole frames'
    /// median on either side less the median of the frames without it. Beside the time, the processor's time of all
    /// the process's threads, those of software GL among them, which moves less with the load of other programs.
    /// </summary>
    private static void WeighCuts(Rounds rounds, string kind, int count, int frames, Func<double> frame) =>
        Repeat(count, () =>
        {
            var whole = Block(frames, frame);
            rounds.Add($"{kind}-frame-ms", whole.Milliseconds);
            rounds.Add($"{kind}-frame-cpu-ms", whole.Processor);
            foreach (var cut in Cuts)
            {
                FrameCuts.Current = cut;
                var without = Block(frames, frame);
                FrameCuts.Current = FrameCut.None;
                var after = Block(frames, frame);
                string name = $"{kind}-without-{Hyphenated(cut)}-saves";
                rounds.Add($"{name}-ms", (whole.Milliseconds + after.Milliseconds) / 2 - without.Milliseconds, judged: false);
                rounds.Add($"{name}-cpu-ms", (whole.Processor + after.Processor) / 2 - without.Processor, judged: false);
                whole = after;
            }
        });

    /// <summary>The median frame, and the processor's time a frame on average.</summary>
    private static (double Milliseconds, double Processor) Block(int frames, Func<double> frame)
    {
        using var process = Process.GetCurrentProcess();
        var before = process.TotalProcessorTime;
        double median = Median(frames, frame);
        process.Refresh();
        return (median, (process.TotalProcessorTime - before).TotalMilliseconds / frames);
    }

    private static string Hyphenated(FrameCut cut) =>
        string.Concat(cut.ToString().Select((c, i) => char.IsUpper(c) && i > 0 ? $"-{c}" : $"{c}")).ToLowerInvariant();
}
