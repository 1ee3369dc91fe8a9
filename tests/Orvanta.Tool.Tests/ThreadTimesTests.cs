using System.Diagnostics;

namespace Orvanta.Tool.Tests;

/// <summary>What each kind of thread ran over the frames told of, whatever the wall clock did meanwhile.</summary>
public sealed class ThreadTimesTests
{
    private const double Busy = 60;

    /// <summary>
    /// A thread named as software GL's filling threads are and another one each run 60 ms within a frame, and stay
    /// alive past its end; each is counted as its kind, and a frame in which they wait adds nothing to the filling.
    /// The other kind also holds the test's own threads, so only its least is known.
    /// </summary>
    [Fact]
    public void Each_thread_is_counted_by_its_kind_and_only_for_what_it_ran()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var threads = new ThreadTimes();
        using var ran = new CountdownEvent(2);
        using var release = new ManualResetEventSlim();
        Thread Spinner(string name)
        {
            var thread = new Thread(() =>
            {
                double start = ThreadClock.Milliseconds();
                while (ThreadClock.Milliseconds() - start < Busy)
                {
                }

                ran.Signal();
                release.Wait();
            })
            { Name = name, IsBackground = true };
            return thread;
        }

        var spinners = new[] { Spinner("llvmpipe-7"), Spinner("sound") };
        threads.Begin();
        Array.ForEach(spinners, thread => thread.Start());
        ran.Wait();
        threads.End();

        threads.Begin();
        Thread.Sleep(50);
        threads.End();
        release.Set();
        Array.ForEach(spinners, thread => thread.Join());

        Assert.InRange(threads.Filling, Busy, Busy + 10);
        Assert.True(threads.Other >= Busy, $"{threads.Other} ms of the other threads");
        Assert.Equal(1, threads.FillingThreads);
        var figures = threads.Figures("test").ToDictionary(figure => figure.Name, figure => figure.Value);
        Assert.Equal(threads.Filling / 2, figures["test-fill-cpu-ms"], 6);
    }
}
