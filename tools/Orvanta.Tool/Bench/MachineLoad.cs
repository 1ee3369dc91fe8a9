using System.Diagnostics;

namespace Orvanta.Tool;

/// <summary>
/// How much of the machine other programs took while a figure was measured. On a shared machine a busy neighbour
/// makes the server wait for a core, and its figures then say more about the neighbour than about the server.
/// </summary>
internal sealed class MachineLoad
{
    /// <summary>Above this share of all cores taken by others, the figures are not to be trusted.</summary>
    public const double TrustedOthersShare = 0.25;

    // The kernel counts processor time in ticks of a hundredth of a second on every machine that we run on.
    private const double TicksPerSecond = 100;

    private const string Counters = "/proc/stat";

    private readonly (long Busy, long All)? started = Ticks();
    private readonly TimeSpan ownStarted = Process.GetCurrentProcess().TotalProcessorTime;
    private TimeSpan children;

    /// <summary>Counts the processor time of a process that the benchmark started, such as its server, as its own.</summary>
    public void AddOwn(TimeSpan processorTime) => children += processorTime;

    /// <summary>The share of all the machine's processor time since this was made that went to other processes.</summary>
    public double? OthersShare()
    {
        if (started is not { } before || Ticks() is not { } after || after.All <= before.All)
        {
            return null;
        }

        var own = (Process.GetCurrentProcess().TotalProcessorTime - ownStarted + children).TotalSeconds * TicksPerSecond;
        return Math.Max(0, after.Busy - before.Busy - own) / (after.All - before.All);
    }

    /// <summary>Busy and all ticks of every core together, from the first line of the kernel's counters.</summary>
    private static (long Busy, long All)? Ticks()
    {
        if (!File.Exists(Counters))
        {
            return null;
        }

        // cpu  user nice system idle iowait irq softirq steal ...
        var fields = File.ReadLines(Counters).First().Split(' ', StringSplitOptions.RemoveEmptyEntries)[1..]
            .Select(long.Parse).ToArray();
        var all = fields.Take(8).Sum();
        return (all - fields[3] - fields[4], all);
    }
}
