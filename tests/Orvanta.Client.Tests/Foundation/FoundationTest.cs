/*
 * Gives the tests an engine that moves only when they step it, a fake network and recorded message
 * boxes. StartWith builds content, starts the loop and loads the manifest, after which Run, Pass
 * and StepUntil drive frames. All three come down to StepUntil, which holds game time still while
 * background work is pending.
 */
using System.Diagnostics;
using Orvanta.Client.Flow;
using Orvanta.Content;

namespace Orvanta.Client.Tests;

/// <summary>A test that steps frames, with recorded boxes. An exception in the log fails it.</summary>
public abstract class FoundationTest : ClientTest
{
    protected const float Frame = 0.1f;

    /// <summary>
    /// Measured in real time, so a condition that never comes true fails the test instead of
    /// hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    protected FoundationTest() => SessionScreens.Current = Screens;

    protected FakeScreens Screens { get; } = new();

    protected Wire Wire { get; } = new();

    public override void Dispose()
    {
        GameLoop.Start(new Host { DataFolder = DataFolder });
        SessionScreens.Current = new GameSessionScreens();
        base.Dispose();
        GC.SuppressFinalize(this);
        // Checked last, so the cleanup is done even when this fails.
        Assert.DoesNotContain(Errors, line => line.Contains("System.") && line.Contains("Exception"));
    }

    /// <summary>Steps frames; no game time passes while a fetch is under way.</summary>
    protected static void StepUntil(Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); GameLoop.Step(MainThread.HasPendingWork ? 0 : Frame))
        {
            Assert.True(watch.Elapsed < Patience, "Stalled in " + string.Join(", ", Tasks.Describe()));
            // Waits up to 5 ms for pending work to post its result, and not at all otherwise.
            MainThread.WaitForPost(TimeSpan.FromMilliseconds(MainThread.HasPendingWork ? 5 : 0));
        }
    }

    protected static void Pass(float seconds)
    {
        // The small margin stops rounding in the sum of 0.1 second frames from costing an extra
        // frame.
        double end = Time.RealElapsed + seconds - 0.001;
        StepUntil(() => Time.RealElapsed >= end);
    }

    protected static void Run(Routine routine)
    {
        TaskHandle task = Tasks.Run(routine);
        StepUntil(() => !task.IsRunning);
    }

    /// <summary>Builds a few files of content and starts the engine on them, with the manifest loaded.</summary>
    protected void StartWith(params (string Path, string Text)[] files)
    {
        // The folders are the same on each call in a test, so a second call keeps the earlier
        // source files and overwrites only those it names.
        var paths = new ContentPaths(Path.Combine(Folder, "content"), Path.Combine(Folder, "built"));
        foreach (var (path, text) in files)
        {
            string file = Path.Combine(paths.Source, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }

        Assert.Empty(new ContentBuild(paths).Run().Errors);
        Wire.Folder = paths.Output;
        GameLoop.Start(new Host { DataFolder = DataFolder, ContentFolder = paths.Output, Network = Wire });
        NetworkConnectSettings.UseServer(new Uri("http://game.test/"));
        // Needs the host and the server address set above, because the manifest is fetched through
        // them.
        Run(ResourceManager.instance.Initialize());
    }
}
