using System.Diagnostics;
using Orvanta.Client.UI;
using Orvanta.Desktop;

namespace Orvanta.Tool;

/// <summary>
/// One sitting in a window: the town, the castle hall with ten knights standing, the way to team selection, and a boss
/// fight. In town and hall the kinds of frame take turns, so that whatever else loads the machine falls on all alike.
/// </summary>
internal sealed class FrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 90;
    private const int TownRounds = 15;
    private const int FramesPerRound = 20;

    /// <summary>
    /// After a switch of quality the kept scenery is drawn again. A player switches once in a while, whereas these
    /// rounds switch several times a second, so the frames that settle each switch are left out of both medians.
    /// </summary>
    private const int FramesToSettleQuality = 3;
    private const int BattleFrames = 900;

    private static readonly TimeSpan LongestSwitch = TimeSpan.FromMinutes(1);

    public string Name => "frames";

    public IEnumerable<Figure> Measure() => Stage.Run(Play);

    private static IEnumerable<Figure> Play(string dataFolder)
    {
        using var player = BenchPlayer.Start(dataFolder, inWindow: true);
        var timer = new FrameTimer(player);
        return
        [
            .. MeasureTown(timer),
            MeasureHall(player, timer),
            .. MeasureGacha(player, timer),
            MeasureSwitch(player),
            .. MeasureBattle(player, timer),
            new("rss-mb", Process.GetCurrentProcess().PeakWorkingSet64 >> 20),
        ];
    }

    private static Figure[] MeasureTown(FrameTimer timer)
    {
        Samples empty = new(), high = new(), low = new(), bytes = new();
        Repeat(WarmUpFrames, () => timer.Next());
        Repeat(TownRounds, () =>
        {
            Repeat(FramesPerRound, () => empty.Add(timer.Empty()));
            Graphics.Quality = RenderQuality.Low;
            Repeat(FramesToSettleQuality, () => timer.Next());
            Repeat(FramesPerRound, () => low.Add(timer.Next().Milliseconds));
            Graphics.Quality = RenderQuality.High;
            Repeat(FramesToSettleQuality, () => timer.Next());
            Repeat(FramesPerRound, () =>
            {
                var frame = timer.Next();
                high.Add(frame.Milliseconds);
                bytes.Add(frame.Bytes);
            });
        });

        return
        [
            new("empty-frame-ms", empty.Median),
            new("town-frame-ms", high.Median),
            new("town-frame-low-ms", low.Median),
            new("idle-alloc-bytes", Math.Round(bytes.Mean)),
        ];
    }

    /// <summary>The hall's frame on High, the player and nine friends standing, measured as the town's is.</summary>
    private static Figure MeasureHall(Player player, FrameTimer timer)
    {
        var hall = player.EnterHall();
        player.Expect(hall.MemberAvatars.Count == hall.Members.Count, "a friend in every place of the hall");
        Samples empty = new(), high = new();
        Repeat(WarmUpFrames, () => timer.Next());
        Repeat(TownRounds, () =>
        {
            Repeat(FramesPerRound, () => empty.Add(timer.Empty()));
            Repeat(FramesPerRound, () => high.Add(timer.Next().Milliseconds));
        });

        player.Tap("Exit");
        player.WaitUntil(() => player.CanTap("CastleDoor"), "the town again");
        return new("hall-frame-ms", high.Median);
    }

    /// <summary>
    /// The gacha's stage on High while a ten draw's crystals break one after another and reveal their items, in rounds
    /// that take turns with the empty frame. The draw is laid out as its reply would be, from the first bag's prizes,
    /// so that the benchmark's knight need not afford it.
    /// </summary>
    private static Figure[] MeasureGacha(Player player, FrameTimer timer)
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
        Samples empty = new(), high = new();
        Repeat(TownRounds, () =>
        {
            Repeat(FramesPerRound, () => empty.Add(timer.Empty()));
            Repeat(FramesPerRound, () => high.Add(timer.Next().Milliseconds));
        });

        player.Expect(gacha.currentFinishCount == GachaRules.TenDraw, "every crystal broken while measured");
        gacha.OnClickBtnGachaOk();
        player.Tap("Frame/Close");
        player.WaitUntil(() => player.CanTap("MainUI/btnGacha"), "the town again");
        return [new("gacha-frame-ms", high.Median), new("gacha-frame-over-empty", Math.Round(high.Median / empty.Median, 1))];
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
    private static Figure[] MeasureBattle(Player player, FrameTimer timer)
    {
        player.FightWithFullParty();
        player.AwaitBoss();
        Samples frames = new(), logic = new();
        Repeat(BattleFrames, () =>
        {
            BenchPlayer.KeepFightersAlive();
            var frame = timer.Next();
            frames.Add(frame.Milliseconds);
            logic.Add(frame.LogicMilliseconds);
        });

        player.Step();
        player.Expect(player.Visible<BattleResultUI>() is null, "the battle to last while it is measured");
        return
        [
            new("battle-frame-ms", frames.Median),
            new("battle-frame-p99-ms", frames.Percentile(99)),
            new("logic-ms", logic.Mean),
        ];
    }

    private static void Repeat(int times, Action action)
    {
        for (int i = 0; i < times; i++)
        {
            action();
        }
    }
}
