using System.Runtime.InteropServices;

namespace Orvanta.Tool;

/// <summary>
/// The processor time of this process's threads over the frames it is told of, summed in three kinds: the thread that
/// runs the game and hands work to GL, software GL's threads that fill pixels, and the rest (the runtime's compiler
/// and collector, sound, the window). A busy machine makes a frame wait for a core, which the wall clock counts and
/// these do not, so they tell two builds apart where the frame's time follows the load. Nothing where the system has
/// no clock for another thread.
/// </summary>
internal sealed class ThreadTimes
{
    /// <summary>The clock of a thread by its id: the scheduler's count of the time it ran, per thread.</summary>
    private const int SchedulerClock = 2;
    private const int PerThread = 4;
    private const int ClockShift = 3;

    private const string FillingThreadName = "llvmpipe-";

    private static readonly int ProcessId = Environment.ProcessId;

    private readonly Dictionary<int, string> names = [];
    private readonly Dictionary<int, double> started = [];
    private Usage usageStarted;
    private int frames;

    public double Main { get; private set; }

    public double Filling { get; private set; }

    public double Other { get; private set; }

    /// <summary>Of all threads' time, what the system spent on the process's behalf, as in mapping pages.</summary>
    public double System { get; private set; }

    /// <summary>Pages that the process touched for the first time since they were mapped.</summary>
    public long PageFaults { get; private set; }

    public int FillingThreads => names.Values.Count(IsFilling);

    /// <summary>Times one frame: what the threads ran between this and <see cref="End"/> is added.</summary>
    public void Begin()
    {
        started.Clear();
        foreach (var (thread, milliseconds) in Threads())
        {
            started[thread] = milliseconds;
        }

        usageStarted = Usage.Now();
    }

    /// <summary>A thread that ended within the frame is not counted; one that began within it is, whole.</summary>
    public void End()
    {
        foreach (var (thread, milliseconds) in Threads())
        {
            double ran = milliseconds - started.GetValueOrDefault(thread);
            if (thread == ProcessId)
            {
                Main += ran;
            }
            else if (IsFilling(Name(thread)))
            {
                Filling += ran;
            }
            else
            {
                Other += ran;
            }
        }

        var usage = Usage.Now();
        System += usage.SystemMilliseconds - usageStarted.SystemMilliseconds;
        PageFaults += usage.PageFaults - usageStarted.PageFaults;
        frames++;
    }

    /// <summary>Each kind's milliseconds a frame, named after the frames' kind.</summary>
    public IEnumerable<Figure> Figures(string kind) => frames == 0 ? [] :
    [
        new($"{kind}-main-cpu-ms", Main / frames),
        new($"{kind}-fill-cpu-ms", Filling / frames),
        new($"{kind}-other-cpu-ms", Other / frames),
        new($"{kind}-system-cpu-ms", System / frames),
        new($"{kind}-page-faults", (double)PageFaults / frames),
        new($"{kind}-fill-threads", FillingThreads),
    ];

    private static bool IsFilling(string name) => name.StartsWith(FillingThreadName, StringComparison.Ordinal);

    /// <summary>Each thread's processor milliseconds so far.</summary>
    private static IEnumerable<(int Thread, double Milliseconds)> Threads()
    {
        if (!OperatingSystem.IsLinux())
        {
            yield break;
        }

        foreach (var path in Directory.EnumerateDirectories("/proc/self/task"))
        {
            if (int.TryParse(Path.GetFileName(path), out int thread) && Milliseconds(thread) is { } milliseconds)
            {
                yield return (thread, milliseconds);
            }
        }
    }

    private string Name(int thread)
    {
        if (!names.TryGetValue(thread, out var name))
        {
            try
            {
                name = File.ReadAllText($"/proc/self/task/{thread}/comm").Trim();
            }
            catch (IOException)
            {
                name = "";
            }

            names[thread] = name;
        }

        return name;
    }

    private static double? Milliseconds(int thread)
    {
        int clock = (~thread << ClockShift) | PerThread | SchedulerClock;
        return ThreadClock.Read(clock);
    }

    [DllImport("libc", EntryPoint = "getrusage")]
    private static extern int GetUsage(int who, out ResourceUsage usage);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeValue
    {
        public long Seconds;
        public long Microseconds;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceUsage
    {
        public TimeValue User;
        public TimeValue System;
        public long MaxResident, SharedText, SharedData, SharedStack, MinorFaults, MajorFaults;
        public long Swaps, BlocksIn, BlocksOut, MessagesSent, MessagesReceived, Signals, Yields, Preemptions;
    }

    /// <summary>The whole process's system time and page faults so far.</summary>
    private readonly record struct Usage(double SystemMilliseconds, long PageFaults)
    {
        private const int WholeProcess = 0;

        public static Usage Now()
        {
            if (!OperatingSystem.IsLinux() || GetUsage(WholeProcess, out var usage) != 0)
            {
                return default;
            }

            return new((usage.System.Seconds * 1e3) + (usage.System.Microseconds / 1e3),
                usage.MinorFaults + usage.MajorFaults);
        }
    }
}
