namespace Orvanta.Client.Foundation;

/// <summary>The synchronous event bus. A send reaches the callbacks that were registered when it began.</summary>
public static class EventManager
{
    private static readonly Dictionary<EventID, EventCallback> dicEvent = [];

    /// <summary>Hears an event, with the arguments that <see cref="EventID"/> lists for it.</summary>
    public delegate void EventCallback(object[] args);

    /// <summary>A registration outlives its receiver, so whoever registers must unregister.</summary>
    public static void RegisterEvent(EventID eventID, EventCallback eventCallback) =>
        dicEvent[eventID] = dicEvent.GetValueOrDefault(eventID) + eventCallback;

    public static void UnRegisterEvent(EventID eventID, EventCallback eventCallback)
    {
        if (dicEvent.GetValueOrDefault(eventID) - eventCallback is { } remaining)
        {
            dicEvent[eventID] = remaining;
        }
        else
        {
            dicEvent.Remove(eventID);
        }
    }

    public static void Send(EventID eventID, params object[] args) => dicEvent.GetValueOrDefault(eventID)?.Invoke(args);
}
