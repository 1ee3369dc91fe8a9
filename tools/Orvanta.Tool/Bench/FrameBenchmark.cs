using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime;
using Orvanta.Client.UI;
using Orvanta.Desktop;

namespace Orvanta.Tool;

/// <summary>
/// One sitting in a window: the town, the castle hall with none to twenty knights standing, the gacha's reveal, the way
/// to team selection and a boss fight; then, in a sitting of its own, a fight in the arena. Each kind of frame is timed
/// in rounds that take turns with the empty frame, so that whatever else loads the machine falls on all alike, and
/// each figure is the median of its rounds, beside that over the empty frame of the same rounds.
/// </summary>
internal sealed partial class FrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 90;
    private const int TownRounds = 15;
    private const int FramesPerRound = 20;

    /// <summary>
    /// Presenting does not wait for the window to show the frame, so the first empty frames after the game's finish
    /// showing its last: two to five times an empty frame after a heavy one. They are left out.
    /// </summary>
    private const int FramesToSettleEmpty = 3;

    private const int StretchesPerRound = 4;

    /// <summary>
    /// A fight's first seconds run code that the runtime is still compiling, some 10,000 methods in the background:
    /// its first 50 frames took up to twice as long as the rest and their logic up to four times. They are played
    /// untimed, at least so many and then in steps until a step compiles no more than a few methods; the compiler
    /// pauses a moment before it optimises what has run often, so a quiet step before that proves nothing.
    /// </summary>
    private const int LeastWarmUpFrames = 50;
    private const int FramesPerWarmUpStep = 10;
    private const int SettledCompiles = 10;
    private const int MostWarmUpFrames = 300;

    /// <summary>
    /// After a switch of quality the kept scenery is drawn again. A player switches once in a while, whereas these
    /// rounds switch several times a second, so the frames that settle each switch are left out of both medians.
    /// </summary>
    private const int FramesToSettleQuality = 3;

    /// <summary>Some 30 s of a fight, in rounds long enough for each to have a 99th percentile of its own.</summary>
    private const int BattleRounds = 6;
    private const int BattleFramesPerRound = 150;

    /// <summary>
    /// A fight has heavier stretches of a few seconds, where a skill shows for the first time or the camera follows, so
    /// its frames are dealt to the rounds this many at a time, in turn: each round then holds stretches of the whole fight.
    /// </summary>
    private const int FightFramesPerDeal = 10;

    /// <summary>The gacha's crystals break one after another, which the same dealing spreads over the rounds.</summary>
    private const int GachaFramesPerDeal = 5;

    private static readonly TimeSpan LongestSwitch = TimeSpan.FromMinutes(1);

    public string Name => "frames";

    public IEnumerable<Figure> Measure(Doubts doubts) => [.. Stage.Run(Play, doubts), .. Stage.Run(PlayArena, doubts)];

    private static IEnumerable<Figure> Play(string dataFolder, Doubts doubts)
    {
        var load = new MachineLoad();
        using var player = BenchPlayer.Start(dataFolder, inWindow: true);
        var timer = new FrameTimer(player);
        var rounds = new Rounds();
        MeasureTown(timer, rounds);
        MeasureHall(player, timer, rounds);
        MeasureGacha(player, timer, rounds);
        var sceneSwitch = MeasureSwitch(player);
        var threads = MeasureBattle(player, timer, rounds);
        var memory = MemoryFigures.Now();
        return
        [
            .. rounds.Summaries(doubts),
            .. threads,
            sceneSwitch,
            new("rss-mb", Process.GetCurrentProcess().PeakWorkingSet64 >> 20),
            .. memory,
            .. doubts.Load("frames", load),
        ];
    }

    /// <summary>Only the switch to team selection and the boss fight, with each frame's steps timed if asked.</summary>
    internal static IEnumerable<Figure> PlayBattle(string dataFolder, Doubts doubts)
    {
        var load = new MachineLoad();
        using var player = BenchPlayer.Start(dataFolder, inWindow: true);
        var timer = new FrameTimer(player);
        var rounds = new Rounds();
        var sceneSwitch = MeasureSwitch(player);
        var threads = MeasureBattle(player, timer, rounds);
        return
        [
            .. rounds.Summaries(doubts), .. threads, sceneSwitch, .. MemoryFigures.Now(), .. doubts.Load("battle", load),
        ];
    }

    private static void MeasureTown(FrameTimer timer, Rounds rounds)
    {
        Repeat(WarmUpFrames, () => timer.Next());
        Repeat(TownRounds, () =>
        {
            Samples empty = new(), low = new(), high = new(), bytes = new();
            Graphics.Quality = RenderQuality.Low;
            Repeat(FramesToSettleQuality, () => timer.Next());
            TimeBesideEmpty(timer, empty, stretches: 2, frame => low.Add(frame.Milliseconds));
            Graphics.Quality = RenderQuality.High;
            Repeat(FramesToSettleQuality, () => timer.Next());
            TimeBesideEmpty(timer, empty, stretches: 2, frame =>
            {
                high.Add(frame.Milliseconds);
                bytes.Add(frame.Bytes);
            });

            rounds.Add("empty-frame-ms", empty.Median);
            rounds.AddFrame("town-frame-ms", high.Median, empty.Median);
            rounds.AddFrame("town-frame-low-ms", low.Median, empty.Median);
            rounds.Add("idle-alloc-bytes", Math.Round(bytes.Mean), judged: false);
        });
    }

    /// <summary>
    /// The gacha's stage on High while a ten draw's crystals break one after another and reveal their items. The draw
    /// is laid out as its reply would be, from the first bag's prizes, so that the benchmark's knight need not afford it.
    /// </summary>
    private static void MeasureGacha(Player player, FrameTimer timer, Rounds rounds)
    {
        player.Tap("MainUI/btnGacha");
        var gacha = player.WaitFor<GachaUI>();
        player.WaitFor<UIHint>();
        player.Tap("UIHint/Close");
        player.WaitUntil(() => gacha.Crystals.Count == GachaUI.CrystalCount && gacha.currentListLuckyBagData.Count > 0, "the gacha");
        var drawn = gacha.currentListLuckyBagData.Take(GachaRules.TenDraw)
            .Select(static entry => new Dictionary<int, int> { [entry.item_id] = 1 }).ToList();
        gacha.SetupLayoutGacha(GachaRules.TenDraw, drawn);
        player.Tap("ResultTen/OpenAll");
        foreach (var round in Deal(timer.Empty, TownRounds, FramesPerRound, GachaFramesPerDeal, timer.Next))
        {
            rounds.AddFrame("gacha-frame-ms", round.Frames.Median, round.Empty.Median);
        }

        player.Expect(gacha.currentFinishCount == GachaRules.TenDraw, "every crystal broken while measured");
        gacha.OnClickBtnGachaOk();
        player.Tap("Frame/Close");
        player.WaitUntil(() => player.CanTap("MainUI/btnGacha"), "the town again");
    }

    /// <summary>
    /// The first switch of the process, paced as the executable paces it, until the curtain has gone.
    /// </summary>
    private static Figure MeasureSwitch(Player player)
    {
        long methods = JitInfo.GetCompiledMethodCount();
        var compiling = JitInfo.GetCompilationTime();
        var watch = Stopwatch.StartNew();
        ConcurrentQueue<string> timeline = [];
        Action<LogLevel, string> note = (_, text) =>
            timeline.Enqueue($"switch: {watch.Elapsed.TotalSeconds:0.000} frame {Time.FrameCount} {text}");
        Log.Written += note;
        BenchPlayer.SetOut(BenchPlayer.BossQuest);
        new FramePacer(player.Window!).RunUntil(() => watch.Elapsed > LongestSwitch
            || (player.Visible<RoleSelectionUI>() is { BigLoadingFinish: true }
                && !OrvantaUIRoot.instance.IsOpenLoading));
        Log.Written -= note;
        double seconds = watch.Elapsed.TotalSeconds;

        // The log's lines, each beside the tap, read as a timeline of the switch.
        foreach (string line in timeline)
        {
            Console.Error.WriteLine(line);
        }

        Console.Error.WriteLine($"switch: {JitInfo.GetCompiledMethodCount() - methods} methods compiled, in "
            + $"{(JitInfo.GetCompilationTime() - compiling).TotalSeconds:0.000} s summed over the threads");
        return new("scene-switch-s", seconds);
    }

    /// <summary>Only the switch to team selection, the first of a sitting of its own.</summary>
    internal static IEnumerable<Figure> PlaySwitch(string dataFolder, Doubts doubts)
    {
        var load = new MachineLoad();
        using var player = BenchPlayer.Start(dataFolder, inWindow: true);
        var sceneSwitch = MeasureSwitch(player);
        return [sceneSwitch, .. doubts.Load("switch", load)];
    }

    /// <summary>
    /// From the boss's first round on, with everybody kept alive; returns the processor time that each kind of thread
    /// took over the measured frames.
    /// </summary>
    private static List<Figure> MeasureBattle(Player player, FrameTimer timer, Rounds rounds)
    {
        player.FightWithFullParty();
        player.AwaitBoss();
        timer.Steps = StepTimes.FromEnvironment();
        timer.Census = timer.Steps is null ? null : new FrameCensus();
        timer.Shots = BenchShots.FromEnvironment("battle", BattleShots, Cuts);
        var frame = () =>
        {
            BenchPlayer.KeepFightersAlive();
            return timer.Next();
        };
        WarmUp("battle", frame);
        var threads = new ThreadTimes();
        var measured = () =>
        {
            threads.Begin();
            var played = frame();
            threads.End();
            return played;
        };
        foreach (var round in Deal(timer.Empty, BattleRounds, BattleFramesPerRound, FightFramesPerDeal, measured))
        {
            rounds.AddFrame("battle-frame-ms", round.Frames.Median, round.Empty.Median);
            rounds.Add("battle-frame-p99-ms", round.Frames.Percentile(99));
            rounds.Add("logic-ms", round.Logic.Mean);
        }

        timer.Steps?.Report(Console.Error, "battle");
        timer.Census?.Report(Console.Error, "battle");
        (timer.Steps, timer.Census, timer.Shots) = (null, null, null);
        player.Step();
        player.Expect(player.Visible<BattleResultUI>() is null, "the battle to last while it is measured");
        return [.. threads.Figures("battle")];
    }

    /// <summary>
    /// Times a round's frames of one kind in a few stretches, each after empty frames of the round's own, four stretches
    /// a round in all. A round's 20 empty frames in a row last some 15 ms, and anything else that took a core for a
    /// moment slowed every one of them: in one to six rounds of fifteen they took half as long again to nearly three
    /// times as long as in the rest. Spread so, such a moment falls on a quarter of them and the median stands.
    /// </summary>
    private static void TimeBesideEmpty(
        FrameTimer timer, Samples empty, int stretches, Action<FrameTimer.Frame> timed)
    {
        for (int stretch = 0; stretch < stretches; stretch++)
        {
            empty.AddAll(Empty(timer.Empty, FramesPerRound / StretchesPerRound));
            Repeat(FramesPerRound / stretches, () => timed(timer.Next()));
        }
    }

    /// <summary>Timed empty frames, after those that finish showing the game's last frame.</summary>
    internal static Samples Empty(Func<double> empty, int frames)
    {
        Repeat(FramesToSettleEmpty, () => empty());
        var samples = new Samples();
        Repeat(frames, () => samples.Add(empty()));
        return samples;
    }

    /// <summary>
    /// Plays untimed until the runtime has compiled what the frames run; how many frames that took, and what they cost,
    /// goes to the error stream.
    /// </summary>
    private static void WarmUp(string kind, Func<FrameTimer.Frame> frame)
    {
        Samples milliseconds = new(), logic = new();
        long compiled;
        do
        {
            compiled = JitInfo.GetCompiledMethodCount();
            Repeat(FramesPerWarmUpStep, () =>
            {
                var played = frame();
                milliseconds.Add(played.Milliseconds);
                logic.Add(played.LogicMilliseconds);
            });
        }
        while ((milliseconds.Count < LeastWarmUpFrames || JitInfo.GetCompiledMethodCount() - compiled > SettledCompiles)
            && milliseconds.Count < MostWarmUpFrames);

        Console.Error.WriteLine(FormattableString.Invariant(
            $"{kind} warmed up in {milliseconds.Count} frames: median {milliseconds.Median:0.0} ms, logic {logic.Mean:0.00} ms"));
    }

    /// <summary>
    /// Frames of something that changes as it plays, dealt to the rounds in turn so many at a time, each few after empty
    /// frames of their round's own: a heavier stretch then falls on several rounds alike rather than on one.
    /// </summary>
    internal static List<(Samples Empty, Samples Frames, Samples Logic)> Deal(
        Func<double> emptyFrame, int rounds, int framesPerRound, int framesPerDeal, Func<FrameTimer.Frame> frame)
    {
        List<(Samples Empty, Samples Frames, Samples Logic)> dealt =
            [.. Enumerable.Range(0, rounds).Select(_ => (new Samples(), new Samples(), new Samples()))];
        int deals = framesPerRound / framesPerDeal;
        int emptyPerDeal = (FramesPerRound + deals - 1) / deals;
        for (int deal = 0; deal < deals; deal++)
        {
            foreach (var (empty, frames, logic) in dealt)
            {
                empty.AddAll(Empty(emptyFrame, emptyPerDeal));
                Repeat(framesPerDeal, () =>
                {
                    var played = frame();
                    frames.Add(played.Milliseconds);
                    logic.Add(played.LogicMilliseconds);
                });
            }
        }

        return dealt;
    }

    private static void Repeat(int times, Action action)
    {
        for (int i = 0; i < times; i++)
        {
            action();
        }
    }
}
