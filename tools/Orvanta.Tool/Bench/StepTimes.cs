using System.Diagnostics;
using System.Globalization;

namespace Orvanta.Tool;

/// <summary>
/// Where the time of each measured frame went, step by step, and which frames the collector paused: for finding what
/// to make faster, when ORVANTA_BENCH_STEPS is set. It reports on the error stream, apart from the figures.
/// </summary>
internal sealed class StepTimes : IFrameProbe
{
    /// <summary>A frame this many times as long as the median is reported on its own.</summary>
    private const double SlowOverMedian = 1.6;

    private const int StretchFrames = 150;

    private static readonly FrameStep[] Steps = Enum.GetValues<FrameStep>();

    private readonly List<Frame> frames = [];
    private double[] current = new double[Steps.Length];
    private long last;
    private long vertices, solids, seeThrough, casters;
    private (int Gen0, int Gen1, int Gen2, TimeSpan Paused) collector;

    public static StepTimes? FromEnvironment() =>
        Environment.GetEnvironmentVariable("ORVANTA_BENCH_STEPS") is { Length: > 0 } ? new StepTimes() : null;

    public void Begin()
    {
        if (frames.Count == 0)
        {
            // For a profiler to start on.
            Console.Error.WriteLine("measuring");
        }

        current = new double[Steps.Length];
        collector = Collector();
        last = Stopwatch.GetTimestamp();
        GameLoop.Probe = this;
    }

    /// <summary>Counts what the device is handed, for the report.</summary>
    public void Count(CameraPass pass)
    {
        vertices += pass.Interface?.Vertices.Length ?? 0;
        solids += pass.Solids.Length;
        seeThrough += pass.SeeThrough.Length;
        casters += pass.StillCasters.Length + pass.MovingCasters.Length;
    }

    public void Reached(FrameStep step)
    {
        long now = Stopwatch.GetTimestamp();
        current[(int)step] += Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        last = now;
    }

    public void End(in Totals totals)
    {
        GameLoop.Probe = null;
        current[(int)FrameStep.Drawing] -= totals.Gl;
        var now = Collector();
        frames.Add(new Frame(totals, current, now.Gen0 - collector.Gen0,
            now.Gen1 - collector.Gen1, now.Gen2 - collector.Gen2, (now.Paused - collector.Paused).TotalMilliseconds));
    }

    public void Report(TextWriter writer, string kind)
    {
        if (frames.Count == 0)
        {
            return;
        }

        writer.WriteLine(Invariant($"{kind}: {frames.Count} frames, logic {frames.Average(f => f.Logic):0.000} ms, ")
            + Invariant($"{frames.Average(f => f.Bytes):0} bytes"));
        // The median of each step, unlike its mean, keeps clear of frames in which the thread lost its core.
        writer.WriteLine(Invariant($"  {"step",-15} {"mean",6} {"median",6}"));
        foreach (var step in Steps)
        {
            var times = frames.Select(f => f.Steps[(int)step]).Order().ToList();
            writer.WriteLine(Invariant($"  {step,-15} {times.Average():0.000}  {times[times.Count / 2]:0.000} ms"));
        }

        var logic = frames.Select(f => f.Logic).Order().ToList();
        writer.WriteLine(Invariant($"  {"logic",-15} {logic.Average():0.000}  {logic[logic.Count / 2]:0.000} ms"));
        var processor = frames.Select(f => f.LogicProcessor).Order().ToList();
        writer.WriteLine(
            Invariant($"  {"its processor",-15} {processor.Average():0.000}  {processor[processor.Count / 2]:0.000} ms"));
        // The logic by the wall clock is its processor time, the time it stood ready while its core ran another thread,
        // and the rest, in which it slept: on a lock, a page from the disk, or a call that blocks.
        var waited = frames.Select(f => f.LogicWaited).Order().ToList();
        writer.WriteLine(
            Invariant($"  {"waiting a core",-15} {waited.Average():0.000}  {waited[waited.Count / 2]:0.000} ms"));
        var asleep = frames.Select(f => f.Logic - f.LogicProcessor - f.LogicWaited).Order().ToList();
        writer.WriteLine(
            Invariant($"  {"neither",-15} {asleep.Average():0.000}  {asleep[asleep.Count / 2]:0.000} ms"));
        var polling = frames.Select(f => f.Polling).Order().ToList();
        writer.WriteLine(
            Invariant($"  {"window's input",-15} {polling.Average():0.000}  {polling[polling.Count / 2]:0.000} ms"));
        // The first frames of a fight run code that the runtime has not yet optimized, and the last a skill's first
        // showing: the mean of each stretch tells them from the steady frames between.
        writer.WriteLine($"  logic's mean by {StretchFrames} frames: {Stretches(f => f.Logic)} ms, " +
            $"its processor time {Stretches(f => f.LogicProcessor)} ms, waiting a core {Stretches(f => f.LogicWaited)} ms");

        writer.WriteLine(Invariant($"  a frame: {vertices / frames.Count} vertices of the interface, ")
            + Invariant($"{solids / frames.Count} solids, {seeThrough / frames.Count} see-through, ")
            + Invariant($"{casters / frames.Count} shadow casters"));
        double median = frames.Select(f => f.Total).Order().ElementAt(frames.Count / 2);
        writer.WriteLine(Invariant($"  median frame {median:0.00} ms; those over {SlowOverMedian} times that:"));
        foreach (var (frame, index) in frames.Select((frame, index) => (frame, index)))
        {
            if (frame.Total > median * SlowOverMedian)
            {
                var worst = Steps.MaxBy(step => frame.Steps[(int)step]);
                writer.WriteLine(
                    Invariant($"  #{index} {frame.Total:0.0} ms, logic {frame.Logic:0.0}, {frame.Bytes >> 10} KB, ")
                    + Invariant($"most in {worst} {frame.Steps[(int)worst]:0.0}; ")
                    + Invariant($"collections {frame.Gen0}/{frame.Gen1}/{frame.Gen2}, paused {frame.Paused:0.0} ms"));
            }
        }
    }

    private string Stretches(Func<Frame, double> time) => string.Join(
        " ", frames.Chunk(StretchFrames).Select(chunk => Invariant($"{chunk.Average(time):0.000}")));

    private static (int Gen0, int Gen1, int Gen2, TimeSpan Paused) Collector() =>
        (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration());

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A frame's wall clock, its logic's, GL's and the census's, what it allocated, the logic's processor time and its
    /// wait for a core on this thread (both less those in GL), and the window's polling for input within the logic.
    /// </summary>
    public readonly record struct Totals(
        double Total, double Logic, double Gl, long Bytes, double LogicProcessor, double LogicWaited, double Polling);

    private sealed record Frame(Totals Totals, double[] Steps, int Gen0, int Gen1, int Gen2, double Paused)
    {
        public double Total => Totals.Total;

        public double Logic => Totals.Logic;

        public double LogicProcessor => Totals.LogicProcessor;

        public double LogicWaited => Totals.LogicWaited;

        public double Polling => Totals.Polling;

        public long Bytes => Totals.Bytes;
    }
}
