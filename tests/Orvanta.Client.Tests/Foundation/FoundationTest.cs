using System.Diagnostics;
using Orvanta.Client.Tests.Session;
using Orvanta.Content;

namespace Orvanta.Client.Tests.Foundation;

/// <summary>A fresh engine in a folder of its own, with recorded boxes and log.</summary>
public abstract class FoundationTest : IDisposable
{
    protected const float Frame = 0.1f;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly List<(LogLevel Level, string Text)> log = [];

    protected FoundationTest()
    {
        GameLoop.Start(new Host { DataFolder = DataFolder });
        SessionScreens.Current = Screens;
        Log.Written += Record;
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("orvanta-").FullName;

    protected string DataFolder => Path.Combine(Folder, "data");

    protected FakeScreens Screens { get; } = new();

    protected Wire Wire { get; } = new();

    protected IEnumerable<string> Logged => log.Select(line => line.Text);

    protected IEnumerable<string> Errors => log.Where(line => line.Level == LogLevel.Error).Select(line => line.Text);

    public virtual void Dispose()
    {
        GameLoop.Start(new Host { DataFolder = DataFolder });
        Log.Written -= Record;
        SessionScreens.Current = new SessionScreens();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.DoesNotContain(Errors, line => line.Contains("System.") && line.Contains("Exception"));
    }

    /// <summary>Steps frames; no game time passes while a fetch is under way.</summary>
    protected static void StepUntil(Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); GameLoop.Step(MainThread.HasPendingWork ? 0 : Frame))
        {
            Assert.True(watch.Elapsed < Patience, "Stalled in " + string.Join(", ", Tasks.Describe()));
            MainThread.WaitForPost(TimeSpan.FromMilliseconds(MainThread.HasPendingWork ? 5 : 0));
        }
    }

    protected static void Pass(float seconds)
    {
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
        Run(ResourceManager.instance.Initialize());
    }

    private void Record(LogLevel level, string text) => log.Add((level, text));
}
