using System.Globalization;

namespace Orvanta.Engine;

/// <summary>Starts the engine and steps its frames. The order of a frame is written here and nowhere else.</summary>
public static class GameLoop
{
    /// <summary>Begins a fresh run on the given host, discarding any earlier one.</summary>
    public static void Start(Host host)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = FixedCulture();
        World.Reset();

        Tasks.Reset();
        Graphics.Reset();
        Tweens.Reset();
        Input.Reset();

        MainThread.Reset();
        Bundle.Reset();
        BundleFetch.Reset();
        Time.Reset();
        Rng.Seed(host.Seed);
        App.Reset(host);
        Prefs.Load();
    }

    /// <summary>Null but while a benchmark times the steps.</summary>
    public static IFrameProbe? Probe { get; set; }

    /// <summary>Runs one frame that lasts the given real time.</summary>
    public static void Step(float seconds)
    {
        Time.Advance(seconds);
        MainThread.Drain();
        Probe?.Reached(FrameStep.Results);

        // Input
        Input.BeginFrame();
        Scripts.RunFirstFrames();
        Probe?.Reached(FrameStep.Input);

        // Scripts
        Tasks.RunFixedSteps();
        Scripts.RunFrame();
        Probe?.Reached(FrameStep.Scripts);
        Tasks.RunSegment(Segment.Update);
        Tasks.RunSlowStep();
        Probe?.Reached(FrameStep.Tasks);

        // Motion
        Tweens.Step();
        Probe?.Reached(FrameStep.Tweens);
        Animator.StepAll();
        Scripts.RunFirstFrames();
        Probe?.Reached(FrameStep.Animators);

        // Late scripts
        Scripts.RunLateFrame();
        Tasks.RunSegment(Segment.Late);
        Probe?.Reached(FrameStep.LateScripts);

        // Presentation
        Layouts.Flush();
        Probe?.Reached(FrameStep.Layout);
        Graphics.EndFrame();
        Probe?.Reached(FrameStep.Drawing);
        Tasks.RunSegment(Segment.EndOfFrame);
        World.FlushDestroyed();
        Prefs.Save();
        Probe?.Reached(FrameStep.Ending);
    }

    private static CultureInfo FixedCulture()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.PercentPositivePattern = 1;
        culture.NumberFormat.PercentNegativePattern = 1;
        return CultureInfo.ReadOnly(culture);
    }
}
