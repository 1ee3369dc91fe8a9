using System.Diagnostics;

namespace Orvanta.Client.Tests.Session;

/// <summary>A headless client with the real tables, a new player and recorded screens.</summary>
public abstract class SessionTest : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly Lazy<TableSet> Tables = new(() => TableSet.Load(Path.Combine(ContentFolder, "table/pack")));

    private readonly List<(EventID Id, EventManager.EventCallback Callback)> listeners = [];

    protected SessionTest(HttpMessageHandler? network)
    {
        GameLoop.Start(new Host { DataFolder = DataFolder, Network = network });
        PlayerData.Reset();
        SessionScreens.Current = Screens;
        PlatformServices.Store = new LocalStore();
        foreach (var table in Tables.Value.All)
        {
            TableManager.instance.Add(table);
        }

        Log.Written += Record;
    }

    protected static string ContentFolder => Path.Combine(RepositoryRoot(AppContext.BaseDirectory), "content");

    protected static PlayerData Player => PlayerData.instance;

    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("orvanta-").FullName;

    protected FakeScreens Screens { get; } = new();

    protected List<string> Logs { get; } = [];

    public virtual void Dispose()
    {
        Log.Written -= Record;
        listeners.ForEach(listener => EventManager.UnRegisterEvent(listener.Id, listener.Callback));
        OrvantaMessageMgr.EndSession();
        SessionScreens.Current = new SessionScreens();
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.DoesNotContain(Logs, IsException);
    }

    protected static bool IsException(string line) => line.Contains("Exception:");

    /// <summary>Steps frames until no request is under way and what they queued has run.</summary>
    protected static void Settle()
    {
        do
        {
            StepUntil(() => !MainThread.HasPendingWork);
            GameLoop.Step(0);
        }
        while (MainThread.HasPendingWork);
    }

    protected static void StepUntil(Func<bool> condition, float secondsPerFrame = 0)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < Patience, "The client stalled.");
            MainThread.WaitForPost(TimeSpan.FromMilliseconds(5));
            GameLoop.Step(secondsPerFrame);
        }
    }

    protected static void Press(Action? button)
    {
        Assert.NotNull(button);
        button();
        Settle();
    }

    /// <summary>Sends a request and gives the list of the replies that reach its caller.</summary>
    protected static List<DMessageBase> Send<TRequest>(Action<TRequest, Action<DMessageBase>> method, TRequest request)
    {
        List<DMessageBase> replies = [];
        method(request, replies.Add);
        Settle();
        return replies;
    }

    protected List<object[]> Listen(EventID id)
    {
        List<object[]> heard = [];
        listeners.Add((id, heard.Add));
        EventManager.RegisterEvent(id, listeners[^1].Callback);
        return heard;
    }

    private static string RepositoryRoot(string folder) =>
        File.Exists(Path.Combine(folder, "Orvanta.slnx")) ? folder : RepositoryRoot(Path.GetDirectoryName(folder)!);

    private void Record(LogLevel level, string text) => Logs.Add(text);
}
