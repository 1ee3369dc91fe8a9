namespace Orvanta.Client.Foundation;

/// <summary>One owner's registrations on the event bus, kept so that they can end together.</summary>
public sealed class Subscriptions
{
    private readonly List<SubscribedEvent> listSubscribedEvent = [];

    public void Add(EventID eventID, EventManager.EventCallback eventCallback)
    {
        listSubscribedEvent.Add(new SubscribedEvent(eventID, eventCallback));
        EventManager.RegisterEvent(eventID, eventCallback);
    }

    /// <summary>Ends one registration, and tells whether there was one.</summary>
    public bool Remove(EventID eventID, EventManager.EventCallback eventCallback)
    {
        if (!listSubscribedEvent.Remove(new SubscribedEvent(eventID, eventCallback)))
        {
            return false;
        }

        EventManager.UnRegisterEvent(eventID, eventCallback);
        return true;
    }

    /// <summary>Whether the owner listens to the event.</summary>
    public bool Has(EventID eventID) => listSubscribedEvent.Exists(pair => pair.eventID == eventID);

    public void Clear()
    {
        listSubscribedEvent.ForEach(pair => EventManager.UnRegisterEvent(pair.eventID, pair.eventCallback));
        listSubscribedEvent.Clear();
    }

    private sealed record SubscribedEvent(EventID eventID, EventManager.EventCallback eventCallback);
}
