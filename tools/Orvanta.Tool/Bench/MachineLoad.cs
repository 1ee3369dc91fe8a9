using System.Diagnostics;

namespace Orvanta.Tool;

/// <summary>
/// How much of the machine other programs took while a figure was measured. On a shared machine a busy neighbour
/// makes the server wait for a core, and its figures then say more about the neighbour than about the server. A bench
/// that may run only on some of the cores counts only those: what others run on the rest does not hold it up.
/// </summary>
internal sealed class MachineLoad
{
    /// <summary>Above this share of all cores taken by others, the figures are not to be trusted.</summary>
    public const double TrustedOthersShare = 0.25;

    // The kernel counts processor time in ticks of a hundredth of a second on every machine that we run on.
    private const double TicksPerSecond = 100;

    private const string Counters = "/proc/stat";

    private const int MaskedCores = 64;

    private static readonly HashSet<int> OwnCores = Cores();

    private readonly (long Busy, long All)? started = Ticks(IsOwnCore);
    private readonly (long Busy, long All)? machineStarted = Ticks(IsWholeMachine);
    private readonly TimeSpan ownStarted = Process.GetCurrentProcess().TotalProcessorTime;
    private TimeSpan children;

    /// <summary>Counts the processor time of a process that the benchmark started, such as its server, as its own.</summary>
    public void AddOwn(TimeSpan processorTime) => children += processorTime;

    /// <summary>Whether the bench may run only on some of the machine's cores.</summary>
    public static bool IsPinned => Environment.ProcessorCount < AllCores;

    /// <summary>The machine's cores, whether or not this process may run on them.</summary>
    public static int AllCores =>
        File.Exists(Counters) ? File.ReadLines(Counters).Count(IsWholeMachine) : Environment.ProcessorCount;

    /// <summary>The share of its cores' processor time since this was made that went to other processes.</summary>
    public double? OthersShare() => OthersShare(started, IsOwnCore);

    /// <summary>The same for the whole machine, which for a bench that is not pinned is that share.</summary>
    public double? OthersShareOfMachine() => OthersShare(machineStarted, IsWholeMachine);

    private double? OthersShare((long Busy, long All)? started, Func<string, bool> counted)
    {
        if (started is not { } before || Ticks(counted) is not { } after || after.All <= before.All)
        {
            return null;
        }

        var own = (Process.GetCurrentProcess().TotalProcessorTime - ownStarted + children).TotalSeconds * TicksPerSecond;
        return Math.Max(0, after.Busy - before.Busy - own) / (after.All - before.All);
    }

    /// <summary>Busy and all ticks of the cores counted, from the kernel's counters.</summary>
    private static (long Busy, long All)? Ticks(Func<string, bool> counted)
    {
        if (!File.Exists(Counters))
        {
            return null;
        }

        // cpu0 user nice system idle iowait irq softirq steal ...
        long busy = 0, all = 0;
        foreach (var line in File.ReadLines(Counters).Where(counted))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1..].Select(long.Parse).ToArray();
            var ticks = fields.Take(8).Sum();
            (busy, all) = (busy + ticks - fields[3] - fields[4], all + ticks);
        }

        return (busy, all);
    }

    private static bool IsOwnCore(string line) =>
        Core(line) is { } core && (core >= MaskedCores || OwnCores.Contains(core));

    private static bool IsWholeMachine(string line) => Core(line) is not null;

    /// <summary>The core that a line of the counters is of; null for the first, which sums them all, and the others.</summary>
    private static int? Core(string line) =>
        line.StartsWith("cpu", StringComparison.Ordinal) && line.IndexOf(' ') is > 3 and var end
        && int.TryParse(line.AsSpan(3, end - 3), out int core)
            ? core
            : null;

    /// <summary>The cores in the affinity's mask; those beyond it are counted as the bench's.</summary>
    private static HashSet<int> Cores()
    {
        var mask = OperatingSystem.IsLinux() || OperatingSystem.IsWindows()
            ? (ulong)Process.GetCurrentProcess().ProcessorAffinity
            : ulong.MaxValue;
        return [.. Enumerable.Range(0, MaskedCores).Where(core => ((mask >> core) & 1) != 0)];
    }
}
