/*
 * Turns an hour of the day, or a request to show something at once, into a delay and hands it to
 * the current notification service. Both public senders go through SendAt, which logs the target
 * time and returns the new notification's id. Ids of repeating reminders are kept by hour so that
 * a later one can replace them. On creation it clears what the service still has scheduled, then
 * logs on each resume which notification opened the game.
 */
namespace Orvanta.Client.Services;

/// <summary>Schedules the daily reminder and shows push messages that arrive while the game runs.</summary>
public sealed class OrvantaNotification : TSingleton<OrvantaNotification>
{
    public static readonly Color StandardColor = new(0.07f, 0.45f, 0.6f, 1f);

    private static readonly TimeSpan ImmediateDelay = TimeSpan.FromSeconds(5);

    private readonly Dictionary<int, int> reminderIdByHour = [];

    private static INotifications Service => PlatformServices.Notifications;

    /// <summary>A repeating notification replaces the one that was set for the same hour.</summary>
    public void SendNotificationByHour(int hour, string title, string text, bool repeat)
    {
        DateTime now = App.LocalNow.DateTime;
        DateTime today = now.Date.AddHours(hour);
        // At 14:30, hour 20 is still ahead and gives a delay of 5.5 hours; hour 9 has passed, so
        // it moves to tomorrow and gives 18.5 hours.
        int id = SendAt(today < now ? today.AddDays(1) : today, now, title, text, repeat);
        if (!repeat)
        {
            // A one-off is not recorded, so it neither replaces the hour's reminder nor is
            // replaced by one.
            return;
        }

        if (reminderIdByHour.TryGetValue(hour, out int replaced))
        {
            Service.Cancel(replaced);
        }

        reminderIdByHour[hour] = id;
    }

    public void SendNotificationImmediate(string title, string text)
    {
        DateTime now = App.LocalNow.DateTime;
        SendAt(now + ImmediateDelay, now, title, text, repeat: false);
    }

    public void ClearNotifications() => Service.CancelAll();

    protected override void OnCreated()
    {
        base.OnCreated();
        // An object that is not the singleton's instance must stop here, or it would clear the
        // notifications and log each resume a second time.
        if (!IsInstance)
        {
            return;
        }

        LogOpening("Launched");
        ClearNotifications();
        App.PauseChanged += OnPauseChanged;
    }

    /// <summary>
    /// Harmless when OnCreated returned early, since removing a handler that was never added does
    /// nothing.
    /// </summary>
    protected override void OnDestroyed() => App.PauseChanged -= OnPauseChanged;

    private static int SendAt(DateTime target, DateTime now, string title, string text, bool repeat)
    {
        Log.Info($"::Notification:: --> Send Local Notification With Target Time: {target}.  (CurTime: {now})");
        return ProcessSendNotification(target - now, title, text, repeat);
    }

    private static int ProcessSendNotification(TimeSpan delay, string title, string text, bool repeat)
    {
        var notification = new Notification(Service.NextId(), delay, title, text, repeat);
        Service.Schedule(notification);
        return notification.Id;
    }

    private static void LogOpening(string how)
    {
        if (Service.OpenedBy is { } callbackData)
        {
            Log.Info($"App {how} From... \n{callbackData}");
        }
    }

    private void OnPauseChanged(bool isPaused)
    {
        if (!isPaused)
        {
            LogOpening("Resumed");
        }
    }
}
