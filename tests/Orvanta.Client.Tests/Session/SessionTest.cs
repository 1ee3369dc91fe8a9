/*
 * Starts the client's game loop on a host with the test's data folder and network handler, and
 * lets a test drive it frame by frame. Settle and StepUntil do the stepping, while Press and Send
 * act first and then settle, so their effects are in place when they return. Dispose ends the
 * session and then fails the test if a logged line holds "Exception:".
 */
using System.Diagnostics;
using Orvanta.Client.Flow;

namespace Orvanta.Client.Tests;

/// <summary>A headless client with the real tables, a new player and recorded screens.</summary>
public abstract class SessionTest : ClientTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    protected SessionTest(HttpMessageHandler? network)
    {
        GameLoop.Start(new Host { DataFolder = DataFolder, Network = network });
        PlayerData.Reset();
        SessionScreens.Current = Screens;
        PlatformServices.Store = new LocalStore();
        UseTables(GameTables.All);
    }

    protected static PlayerData Player => PlayerData.instance;

    protected FakeScreens Screens { get; } = new();

    public override void Dispose()
    {
        OrvantaMessageMgr.EndSession();
        SessionScreens.Current = new GameSessionScreens();
        base.Dispose();
        GC.SuppressFinalize(this);
        // Checked last, so an exception logged while the session ends or the base class disposes
        // fails the test as well.
        Assert.DoesNotContain(Logged, IsException);
    }

    protected static bool IsException(string line) => line.Contains("Exception:");

    /// <summary>Steps frames until no request is under way and what they queued has run.</summary>
    protected static void Settle()
    {
        // The step after the wait may itself start a new request, so the loop repeats until a step
        // leaves nothing pending.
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
            // Measured in real time, not game time: a condition that never holds fails the test
            // after 30 seconds instead of hanging it.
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
        // The caller gets the very list that the callback fills, so a reply that comes in a later
        // step still shows up in it.
        List<DMessageBase> replies = [];
        method(request, replies.Add);
        Settle();
        return replies;
    }

    protected List<object[]> Listen(EventID id)
    {
        List<object[]> heard = [];
        Subscribe(id, heard.Add);
        return heard;
    }
}
