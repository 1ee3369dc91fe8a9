/*
 * Runs each scheduled notification as a task that waits, then logs it. The table of pending tasks,
 * keyed by notification id, is what lets Cancel stop one that is still waiting.
 */
namespace Orvanta.Client.Services;

/// <summary>Delivers notifications to the log while the game runs; nothing is left with the operating system.</summary>
public sealed class LocalNotifications : INotifications
{
    private readonly Dictionary<int, TaskHandle> pending = [];
    private int lastId;

    public string? OpenedBy => null;

    public int NextId() => ++lastId;

    public void Schedule(Notification notification) => pending[notification.Id] = Tasks.Run(Deliver(notification));

    public void Cancel(int id)
    {
        if (pending.Remove(id, out TaskHandle? task))
        {
            task.Stop();
        }
    }

    /// <summary>
    /// The keys are copied first because Cancel removes entries from the table being walked.
    /// </summary>
    public void CancelAll() => pending.Keys.ToList().ForEach(Cancel);

    private Routine Deliver(Notification notification)
    {
        TimeSpan delay = notification.Delay;
        do
        {
            yield return Wait.RealSeconds((float)delay.TotalSeconds);
            Log.Info($"Local notification: {notification.Title}: {notification.Message}");
            // Only the first wait uses Delay; repeats come a RepeatInterval, one day, apart.
            delay = notification.RepeatInterval;
        }
        while (notification.Repeat);

        // Reached by one-off notifications only; a repeating one stays in the table until it is
        // cancelled.
        pending.Remove(notification.Id);
    }
}
