/*
 * Checks the parsing of the kernel's counters on fixed text, then the live clocks against a
 * stopwatch while the thread spins.
 */
using System.Diagnostics;
using System.Text;

namespace Orvanta.Tool.Tests;

/// <summary>The thread's own clocks, which split a frame's logic into work and waiting for a core.</summary>
public sealed class ThreadClockTests
{
    /// <summary>
    /// The counter is in nanoseconds, so 103503 becomes 0.103503 ms; empty text counts as no wait.
    /// </summary>
    [Theory]
    [InlineData("132638 103503 2\n", 0.103503)]
    [InlineData("5 0 1\n", 0)]
    [InlineData("", 0)]
    public void The_wait_is_the_second_of_the_kernels_counters(string counters, double milliseconds) =>
        Assert.Equal(milliseconds, ThreadClock.WaitedIn(Encoding.ASCII.GetBytes(counters)), 9);

    [Fact]
    public void Work_adds_processor_time_and_the_wait_never_runs_back()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var watch = Stopwatch.StartNew();
        var (processor, waited) = (ThreadClock.Milliseconds(), ThreadClock.WaitedMilliseconds());
        double spin = 0;
        // The limit of 10 s ends the loop even if the processor clock stands still; the range
        // check below then fails.
        while (ThreadClock.Milliseconds() - processor < 20 && watch.ElapsedMilliseconds < 10_000)
        {
            spin += Math.Sqrt(spin + 1);
        }

        var (worked, stoodReady) = (ThreadClock.Milliseconds() - processor, ThreadClock.WaitedMilliseconds() - waited);
        // The stopwatch started before the first clock readings and is read after the last, so its
        // span encloses theirs.
        double elapsed = watch.Elapsed.TotalMilliseconds;
        Assert.True(spin > 0);
        Assert.InRange(worked, 20, elapsed + 1);
        Assert.InRange(stoodReady, 0, elapsed + 1);
    }
}
