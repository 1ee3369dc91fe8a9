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

    /// <summary>Runs one frame that lasts the given real time.</summary>
    public static void Step(float seconds)
    {
        Time.Advance(seconds);
        MainThread.Drain();

        // Input
        Input.BeginFrame();
        Scripts.RunFirstFrames();

        // Scripts
        Tasks.RunFixedSteps();
        Scripts.RunFrame();
        Tasks.RunSegment(Segment.Update);
        Tasks.RunSlowStep();

        // Motion
        Tweens.Step();
        Animator.StepAll();
        Scripts.RunFirstFrames();

        // Late scripts
        Scripts.RunLateFrame();
        Tasks.RunSegment(Segment.Late);

        // Presentation
        Layouts.Flush();
        Graphics.EndFrame();
        Tasks.RunSegment(Segment.EndOfFrame);
        World.FlushDestroyed();
        Prefs.Save();
    }

    private static CultureInfo FixedCulture()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.PercentPositivePattern = 1;
        culture.NumberFormat.PercentNegativePattern = 1;
        return CultureInfo.ReadOnly(culture);
    }
}
