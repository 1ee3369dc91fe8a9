using System.Collections.Concurrent;

namespace Orvanta.Engine;

/// <summary>The way back from other threads: whatever is posted here runs at the start of a later frame.</summary>
public static class MainThread
{
    private static Inbox inbox = new();

    /// <summary>Whether background work has been started whose result has not been delivered yet.</summary>
    public static bool HasPendingWork => inbox.Pending.Count > 0;

    public static void Post(Action callback) => inbox.Add(callback);

    /// <summary>
    /// Runs I/O on the thread pool, then gives its result to <paramref name="done"/> inside a frame. The work should
    /// report failure in its result: if it throws, that is logged and <paramref name="done"/> gets the default value.
    /// </summary>
    public static void RunInBackground<T>(Func<Task<T>> work, Action<T?> done)
    {
        var target = inbox;
        Task? posting = null;
        posting = Task.Run(work).ContinueWith(
            finished => target.Add(() =>
            {
                target.Pending.Remove(posting!);
                if (finished.Exception is { } failure)
                {
                    Log.Exception(failure);
                }

                done(finished.IsCompletedSuccessfully ? finished.Result : default);
            }),
            TaskContinuationOptions.ExecuteSynchronously);
        target.Pending.Add(posting);
    }

    /// <summary>
    /// Lets a host with a virtual clock hold the next frame until all background work has its result.
    /// </summary>
    public static bool WaitForAllWork(TimeSpan timeout) => !HasPendingWork || Task.WaitAll([.. inbox.Pending], timeout);

    /// <summary>Ends the host's sleep as a post would, for work that only needs another frame to go on.</summary>
    public static void Wake() => inbox.Arrived.Set();

    /// <summary>Lets a host sleep until something has been posted.</summary>
    public static bool WaitForPost(TimeSpan timeout) => inbox.Arrived.Wait(timeout);

    internal static void Drain()
    {
        inbox.Arrived.Reset();
        for (int left = inbox.Queue.Count; left > 0 && inbox.Queue.TryDequeue(out var callback); left--)
        {
            Log.Guard(callback);
        }
    }

    // Work still in flight keeps the old inbox, so its results never reach the new run.
    internal static void Reset() => inbox = new Inbox();

    private sealed class Inbox
    {
        public ConcurrentQueue<Action> Queue { get; } = new();

        public ManualResetEventSlim Arrived { get; } = new(false, spinCount: 0);

        public List<Task> Pending { get; } = [];

        public void Add(Action callback)
        {
            Queue.Enqueue(callback);
            Arrived.Set();
        }
    }
}
