/*
 * Starts the engine anew for a test, with a temporary data folder and a fixed seed, and collects
 * the errors it logs. A test moves time on with Step and takes an error it expects with TakeError,
 * since Dispose fails on what is left.
 */
namespace Orvanta.Engine.Tests;

/// <summary>A test on a freshly started engine. An error logged and not taken fails it.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float Frame = 1f / 30;

    private readonly List<string> errors = [];

    protected EngineTest()
    {
        Restart();
        Log.Written += OnLog;
    }

    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("orvanta-").FullName;

    public void Dispose()
    {
        Log.Written -= OnLog;
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        // Comes last, so that the handler is detached and the folder deleted even when this fails.
        Assert.Empty(errors);
    }

    protected static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            GameLoop.Step(Frame);
        }
    }

    protected void Restart(HttpMessageHandler? network = null) =>
        GameLoop.Start(new Host { DataFolder = DataFolder, Seed = 1, Network = network });

    protected string TakeError()
    {
        // Fails on two or more errors as well as on none.
        string error = Assert.Single(errors);
        errors.Clear();
        return error;
    }

    private void OnLog(LogLevel level, string text) => errors.AddRange(level == LogLevel.Error ? [text] : []);
}
