namespace Orvanta.Harness;

/// <summary>
/// The time of day for client and server alike. It moves with the frames, or when a journey moves it.
/// </summary>
public sealed class VirtualClock(DateTimeOffset start) : TimeProvider
{
    private readonly List<(long DueTicks, TaskCompletionSource Alarm)> sleepers = [];
    private long ticks = start.UtcTicks;

    /// <summary>Whether some background work waits for this clock, which must then not wait for it in turn.</summary>
    public bool HasSleepers
    {
        get
        {
            lock (sleepers)
            {
                return sleepers.Count > 0;
            }
        }
    }

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    /// <summary>Holds background work back while the game goes on.</summary>
    public Task Sleep(TimeSpan span)
    {
        var alarm = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (sleepers)
        {
            sleepers.Add((ticks + span.Ticks, alarm));
        }

        return alarm.Task;
    }

    public void Advance(TimeSpan span)
    {
        long now = Interlocked.Add(ref ticks, span.Ticks);
        lock (sleepers)
        {
            sleepers.RemoveAll(sleeper => sleeper.DueTicks <= now && sleeper.Alarm.TrySetResult());
        }
    }
}
