using System.Buffers.Text;
using System.Runtime.InteropServices;

namespace Orvanta.Tool;

/// <summary>
/// The processor time of the calling thread. Unlike the wall clock it does not run on while other programs hold the
/// core, so a frame's logic can be compared between runs on a busy machine. Zero where the system has no such clock.
/// </summary>
internal static class ThreadClock
{
    private const int ThreadCpuTime = 3;

    /// <summary>The kernel's scheduling counters of the thread that reads them: time run, time waited to run, slices.</summary>
    private const string SchedulingCounters = "/proc/thread-self/schedstat";

    /// <summary>Opened by the thread that reads it, for whom alone it answers.</summary>
    [ThreadStatic]
    private static Microsoft.Win32.SafeHandles.SafeFileHandle? schedulingCounters;

    public static double Milliseconds()
    {
        if (!OperatingSystem.IsLinux())
        {
            return 0;
        }

        return Read(ThreadCpuTime) ?? 0;
    }

    /// <summary>The milliseconds of one of the system's clocks, such as another thread's; null if it has none.</summary>
    internal static double? Read(int clock) =>
        ClockGetTime(clock, out var time) == 0 ? (time.Seconds * 1e3) + (time.Nanoseconds / 1e6) : null;

    /// <summary>
    /// How long the calling thread has stood ready to run while its core ran other threads, such as GL's own painting
    /// the last frame: time that the wall clock counts and the processor time does not. Zero where the kernel does not
    /// say.
    /// </summary>
    public static double WaitedMilliseconds()
    {
        if (!OperatingSystem.IsLinux())
        {
            return 0;
        }

        Span<byte> text = stackalloc byte[96];
        int length;
        try
        {
            schedulingCounters ??= File.OpenHandle(SchedulingCounters);
            length = RandomAccess.Read(schedulingCounters, text, 0);
        }
        catch (IOException)
        {
            return 0;
        }

        return WaitedIn(text[..length]);
    }

    /// <summary>The second of the counters, nanoseconds stood ready, in milliseconds; zero if there is none.</summary>
    internal static double WaitedIn(ReadOnlySpan<byte> counters)
    {
        int space = counters.IndexOf((byte)' ');
        return space > 0 && Utf8Parser.TryParse(counters[(space + 1)..], out long waited, out _) ? waited / 1e6 : 0;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
