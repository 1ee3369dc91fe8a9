using System.Diagnostics;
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
    /// After a switch of quality the kept scenery is drawn again. A player switches once in a while, whereas these
    /// rounds switch several times a second, so the frames that settle each switch are left out of both medians.
    /// </summary>
    private const int FramesToSettleQuality = 3;

    /// <summary>Some 30 s of a fight, in rounds long enough for each to have a 99th percentile of its own.</summary>
    private const int BattleRounds = 6;
    private const int BattleFramesPerRound = 150;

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
        MeasureBattle(player, timer, rounds);
        var memory = MemoryFigures.Now();
        return
        [
            .. rounds.Summaries(doubts),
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
        MeasureBattle(player, timer, rounds);
        return [.. rounds.Summaries(doubts), sceneSwitch, .. MemoryFigures.Now(), .. doubts.Load("battle", load)];
    }

    private static void MeasureTown(FrameTimer timer, Rounds rounds)
    {
        Repeat(WarmUpFrames, () => timer.Next());
        Repeat(TownRounds, () =>
        {
            double empty = Median(FramesPerRound, timer.Empty);
            Graphics.Quality = RenderQuality.Low;
            Repeat(FramesToSettleQuality, () => timer.Next());
            double low = Median(FramesPerRound, () => timer.Next().Milliseconds);
            Graphics.Quality = RenderQuality.High;
            Repeat(FramesToSettleQuality, () => timer.Next());
            Samples high = new(), bytes = new();
            Repeat(FramesPerRound, () =>
            {
                var frame = timer.Next();
                high.Add(frame.Milliseconds);
                bytes.Add(frame.Bytes);
            });

            rounds.Add("empty-frame-ms", empty);
            rounds.AddFrame("town-frame-ms", high.Median, empty);
            rounds.AddFrame("town-frame-low-ms", low, empty);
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
        TakeTurns(timer, rounds, TownRounds, "gacha");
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
        var watch = Stopwatch.StartNew();
        BenchPlayer.SetOut(BenchPlayer.BossQuest);
        new FramePacer(player.Window!).RunUntil(() => watch.Elapsed > LongestSwitch
            || (player.Visible<RoleSelectionUI>() is { BigLoadingFinish: true }
                && !OrvantaUIRoot.instance.IsOpenLoading));
        return new("scene-switch-s", watch.Elapsed.TotalSeconds);
    }

    /// <summary>From the boss's first round on, with everybody kept alive.</summary>
    private static void MeasureBattle(Player player, FrameTimer timer, Rounds rounds)
    {
        player.FightWithFullParty();
        player.AwaitBoss();
        timer.Steps = StepTimes.FromEnvironment();
        timer.Census = timer.Steps is null ? null : new FrameCensus();
        timer.Shots = BenchShots.FromEnvironment("battle", BattleShots, Cuts);
        Repeat(BattleRounds, () =>
        {
            double empty = Median(FramesPerRound, timer.Empty);
            Samples frames = new(), logic = new();
            Repeat(BattleFramesPerRound, () =>
            {
                BenchPlayer.KeepFightersAlive();
                var frame = timer.Next();
                frames.Add(frame.Milliseconds);
                logic.Add(frame.LogicMilliseconds);
            });

            rounds.AddFrame("battle-frame-ms", frames.Median, empty);
            rounds.Add("battle-frame-p99-ms", frames.Percentile(99));
            rounds.Add("logic-ms", logic.Mean);
        });

        timer.Steps?.Report(Console.Error, "battle");
        timer.Census?.Report(Console.Error, "battle");
        (timer.Steps, timer.Census, timer.Shots) = (null, null, null);
        player.Step();
        player.Expect(player.Visible<BattleResultUI>() is null, "the battle to last while it is measured");
    }

    /// <summary>Rounds of the empty frame and of the game's frame in turn, on High.</summary>
    private static void TakeTurns(FrameTimer timer, Rounds rounds, int count, string kind) => Repeat(count, () =>
    {
        double empty = Median(FramesPerRound, timer.Empty);
        rounds.AddFrame($"{kind}-frame-ms", Median(FramesPerRound, () => timer.Next().Milliseconds), empty);
    });

    private static double Median(int frames, Func<double> frame)
    {
        var samples = new Samples();
        Repeat(frames, () => samples.Add(frame()));
        return samples.Median;
    }

    private static void Repeat(int times, Action action)
    {
        for (int i = 0; i < times; i++)
        {
            action();
        }
    }
}
