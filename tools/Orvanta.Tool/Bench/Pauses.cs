using System.Diagnostics;

namespace Orvanta.Tool;

/// <summary>
/// The collector's pauses in this process since this was made, which stop every thread of it, with what the process
/// allocated and the processor time that it took.
/// </summary>
internal sealed class Pauses
{
    private const double BytesPerKibibyte = 1024;

    private readonly TimeSpan paused = GC.GetTotalPauseDuration();
    private readonly int[] collections = [.. Enumerable.Range(0, GC.MaxGeneration + 1).Select(GC.CollectionCount)];
    private readonly long allocated = GC.GetTotalAllocatedBytes();
    private readonly TimeSpan worked = Process.GetCurrentProcess().TotalProcessorTime;
    private readonly long started = Stopwatch.GetTimestamp();

    /// <summary>What the process allocated and the processor time that it took, for each of so many requests.</summary>
    public string PerRequest(long requests)
    {
        var kibibytes = (GC.GetTotalAllocatedBytes() - allocated) / BytesPerKibibyte / Math.Max(1, requests);
        var processor = (Process.GetCurrentProcess().TotalProcessorTime - worked).TotalMilliseconds / Math.Max(1, requests);
        return FormattableString.Invariant(
            $"{kibibytes:0} KiB allocated and {processor:0.00} ms of processor time a request");
    }

    public override string ToString()
    {
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        var pause = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
        var counts = collections.Select((before, generation) => GC.CollectionCount(generation) - before).ToList();
        return FormattableString.Invariant(
            $"collector: {counts[0]} collections ({counts[1]} of generation 1, {counts[2]} of 2) in {seconds:0.0} s, ")
            + FormattableString.Invariant(
                $"{pause:0} ms paused, {pause / Math.Max(1, counts[0]):0.00} ms each, {pause / 10 / seconds:0.0}% of the time");
    }
}
