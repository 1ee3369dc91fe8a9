using System.Diagnostics;

namespace Orvanta.Desktop;

/// <summary>
/// Runs the game in a window in real time. Loads advance one step a frame, so whenever one has a result the next frame
/// is run at once; only as many frames as the target rate asks for are drawn.
/// </summary>
public sealed class FramePacer(GameWindow window)
{
    /// <summary>
    /// A result takes a few frames to pass through the tasks that wait on it and start the next load.
    /// </summary>
    private const int HurriedFramesPerResult = 4;

    /// <summary>
    /// Even when drawing takes the whole of a frame's time, loads get this long between two pictures.
    /// </summary>
    private static readonly TimeSpan LoadingShare = TimeSpan.FromMilliseconds(15);

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan lastStep;
    private TimeSpan nextPicture;
    private int hurriedFrames;

    /// <summary>Returns when the player closes the window or the game quits.</summary>
    public void Run()
    {
        RunUntil(() => App.HasQuit || window.IsCloseRequested);
        App.Quit();
    }

    public void RunUntil(Func<bool> isDone)
    {
        while (!isDone())
        {
            RunFrame();
        }
    }

    private void RunFrame()
    {
        var wait = nextPicture - clock.Elapsed;
        if (hurriedFrames > 0)
        {
            hurriedFrames--;
        }
        else
        {
            // A frame that is ahead of time shows the last picture now, rather than after the wait.
            if (wait > TimeSpan.Zero)
            {
                window.ShowPresented();
            }

            if (MainThread.WaitForPost(wait > TimeSpan.Zero ? wait + TimeSpan.FromMilliseconds(0.999) : TimeSpan.Zero))
            {
                hurriedFrames = HurriedFramesPerResult;
            }
        }

        var now = clock.Elapsed;
        bool isDue = now >= nextPicture;
        if (isDue)
        {
            window.PollInput();
            App.SetPaused(window.IsMinimized);
        }

        window.Step((float)(now - lastStep).TotalSeconds, draws: isDue && !App.IsPaused);
        lastStep = now;
        if (isDue)
        {
            var onTime = nextPicture + TimeSpan.FromSeconds(1.0 / Math.Max(1, App.TargetFrameRate));
            var earliest = clock.Elapsed + (hurriedFrames > 0 ? LoadingShare : TimeSpan.Zero);
            nextPicture = onTime > earliest ? onTime : earliest;
        }
    }
}
