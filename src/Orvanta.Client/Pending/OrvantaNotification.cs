/*
 * Takes an hour, a title, a text and a repeat flag, and returns at once.
 */
namespace Orvanta.Client;

/// <summary>Schedules local notifications.</summary>
public sealed partial class OrvantaNotification : TSingleton<OrvantaNotification>
{
    public void SendNotificationByHour(int hour, string title, string text, bool repeat)
    {
    }
}
