using System.Diagnostics;
using Orvanta.Desktop;

namespace Orvanta.Tool;

/// <summary>
/// Times frames in a window, uncapped, each until it has been presented. It stands in front of the graphics device, so
/// that it can tell the time spent in GL from the rest.
/// </summary>
internal sealed class FrameTimer : IRenderDevice
{
    private readonly Player player;
    private readonly GameWindow window;
    private readonly IRenderDevice device = Graphics.Device!;
    private TimeSpan inGl;
    private double glProcessorMilliseconds;
    private double glWaitedMilliseconds;

    /// <summary>Counting is no part of the frame.</summary>
    private TimeSpan inCensus;
    private long censusBytes;

    public FrameTimer(Player player)
    {
        this.player = player;
        window = player.Window!;
        Graphics.Device = this;
    }

    public int ScreenHeight => device.ScreenHeight;

    /// <summary>Times the steps of each frame when set.</summary>
    public StepTimes? Steps { get; set; }

    /// <summary>Takes pictures of some frames when set.</summary>
    public BenchShots? Shots { get; set; }

    /// <summary>Counts what each frame hands the device when set.</summary>
    public FrameCensus? Census { get; set; }

    /// <summary>The milliseconds of a frame that only clears and presents.</summary>
    public double Empty()
    {
        long start = Stopwatch.GetTimestamp();
        device.DrawFrame([]);
        window.Present();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Runs the game's next frame. Waiting for the disk or the server is no part of it.</summary>
    public Frame Next()
    {
        MainThread.WaitForAllWork(TimeSpan.FromMinutes(1));
        player.Clock.Advance(TimeSpan.FromSeconds(Player.FrameSeconds));
        (inGl, inCensus, censusBytes, glProcessorMilliseconds, glWaitedMilliseconds) = (TimeSpan.Zero, TimeSpan.Zero, 0, 0, 0);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        double waitedStart = Steps is null ? 0 : ThreadClock.WaitedMilliseconds();
        double processorStart = Steps is null ? 0 : ThreadClock.Milliseconds();
        long start = Stopwatch.GetTimestamp();
        window.PollInput();
        var polling = Stopwatch.GetElapsedTime(start);
        Graphics.SkipsDrawing = false;
        Steps?.Begin();
        GameLoop.Step(Player.FrameSeconds);
        var logic = Stopwatch.GetElapsedTime(start) - inGl - inCensus;
        double logicProcessor = Steps is null ? 0 : ThreadClock.Milliseconds() - processorStart - glProcessorMilliseconds;
        double logicWaited = Steps is null ? 0 : ThreadClock.WaitedMilliseconds() - waitedStart - glWaitedMilliseconds;
        window.Present();
        double milliseconds = (Stopwatch.GetElapsedTime(start) - inCensus).TotalMilliseconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated - censusBytes;
        Steps?.End(new StepTimes.Totals(
            milliseconds, logic.TotalMilliseconds, (inGl + inCensus).TotalMilliseconds, bytes, logicProcessor, logicWaited,
            polling.TotalMilliseconds));
        Shots?.After(window);
        return new(milliseconds, logic.TotalMilliseconds, bytes);
    }

    public void DrawFrame(ReadOnlySpan<CameraPass> passes)
    {
        foreach (var pass in passes)
        {
            Steps?.Count(pass);
        }

        double waitedStart = Steps is null ? 0 : ThreadClock.WaitedMilliseconds();
        double processorStart = Steps is null ? 0 : ThreadClock.Milliseconds();
        long start = Stopwatch.GetTimestamp();
        if (Census is { } census)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            census.Add(passes, device.ScreenHeight);
            censusBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            inCensus += Stopwatch.GetElapsedTime(start);
            start = Stopwatch.GetTimestamp();
        }

        device.DrawFrame(passes);
        inGl += Stopwatch.GetElapsedTime(start);
        CountGl(processorStart, waitedStart);
    }

    public void DrawToTexture(CameraPass pass)
    {
        double waitedStart = Steps is null ? 0 : ThreadClock.WaitedMilliseconds();
        double processorStart = Steps is null ? 0 : ThreadClock.Milliseconds();
        long start = Stopwatch.GetTimestamp();
        device.DrawToTexture(pass);
        inGl += Stopwatch.GetElapsedTime(start);
        CountGl(processorStart, waitedStart);
    }

    /// <summary>Takes what GL's call ran and waited from the logic's processor time and its wait for a core.</summary>
    private void CountGl(double processorStart, double waitedStart)
    {
        if (Steps is not null)
        {
            glProcessorMilliseconds += ThreadClock.Milliseconds() - processorStart;
            glWaitedMilliseconds += ThreadClock.WaitedMilliseconds() - waitedStart;
        }
    }

    public void ReadPixels(RenderTexture texture, Span<byte> rgba) => device.ReadPixels(texture, rgba);

    /// <summary>A frame's time, that of its logic alone, and what it allocated.</summary>
    public readonly record struct Frame(double Milliseconds, double LogicMilliseconds, long Bytes);
}
