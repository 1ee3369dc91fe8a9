using Orvanta.Journeys;

namespace Orvanta.Tool;

/// <summary>What a frame costs in town and in battle. The kinds of frame take turns, so that other load is shared.</summary>
internal sealed class FrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 60;
    private const int TownRounds = 15;
    private const int FramesPerRound = 20;

    public string Name => "frames";

    public IEnumerable<Figure> Measure() => BenchPlayer.Run(Play);

    private static IEnumerable<Figure> Play(string dataFolder)
    {
        using var player = BenchPlayer.SignIn(dataFolder, inWindow: true);
        var timer = new FrameTimer(player);
        return MeasureTown(timer);
    }

    private static Figure[] MeasureTown(FrameTimer timer)
    {
        Samples empty = new(), high = new(), low = new(), bytes = new();
        Repeat(WarmUpFrames, () => timer.Next());
        for (int round = 0; round < TownRounds; round++)
        {
            Repeat(FramesPerRound, () => empty.Add(timer.Empty()));
            Graphics.Quality = RenderQuality.Low;
            Repeat(FramesPerRound, () => low.Add(timer.Next().Milliseconds));
            Graphics.Quality = RenderQuality.High;
            Repeat(FramesPerRound, () =>
            {
                var frame = timer.Next();
                high.Add(frame.Milliseconds);
                bytes.Add(frame.Bytes);
            });
        }

        return
        [
            new("empty-frame-ms", empty.Median),
            new("town-frame-ms", high.Median),
            new("town-frame-low-ms", low.Median),
            new("idle-alloc-bytes", Math.Round(bytes.Mean)),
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
