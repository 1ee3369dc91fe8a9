using System.Diagnostics;
using Orvanta.Client.Foundation;
using Orvanta.Client.UI;
using Orvanta.Desktop;

namespace Orvanta.Tool;

/// <summary>
/// The executable's own start, in real time, from a new process to the title: on an empty data folder, where the
/// download is agreed to at once, and then again.
/// </summary>
internal sealed class StartBenchmark : IBenchmark
{
    private const float GiveUpSeconds = 120;

    public string Name => "start";

    public IEnumerable<Figure> Measure(Doubts doubts)
    {
        using var data = new ScratchFolder();
        yield return Stage.Run(StartToTitle, data.Path, doubts).Single() with { Name = "first-start-s" };
        yield return Stage.Run(StartToTitle, data.Path, doubts).Single() with { Name = "warm-start-s" };
    }

    private static IEnumerable<Figure> StartToTitle(string dataFolder, Doubts _)
    {
        double? seconds = null;
        Launcher.Run(dataFolder, null, Launcher.DefaultSize, started: () => Tasks.Run(AwaitTitle(() =>
        {
            var started = Process.GetCurrentProcess().StartTime;
            seconds = (DateTime.Now - started).TotalSeconds;

            // The log then reads as a timeline of the start, each step beside the process's own start.
            Log.Info($"The title is up, {seconds:0.000} s after the process started at {started:HH:mm:ss.fff}.");
        })));
        return [new("start-s", seconds ?? throw new TimeoutException(Sight.Describe()))];
    }

    private static IEnumerator<Wait> AwaitTitle(Action reached)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < GiveUpSeconds;)
        {
            yield return Wait.RealSeconds(0.03f);
            if (World.Find<UIEntrance>() is { } title && Sight.IsVisible(title.Node)
                && !OrvantaUIRoot.instance.IsOpenLoading)
            {
                reached();
                break;
            }

            if (Sight.Find("resendBtn").Select(Sight.AimAt).FirstOrDefault() is { } agree)
            {
                Input.MovePointer(agree);
                Input.SetButton(true);
                Input.SetButton(false);
            }
        }

        App.Quit();
    }
}
