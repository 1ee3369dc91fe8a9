/*
 * Collects the senders who ask for a blur and answers them all with the next captured texture. A
 * request event switches the effect on and lists its sender; OnBlurred then sends each one a reply
 * event. NoSender switches the effect off and empties the list. Subclasses choose the two events
 * and may extend both steps.
 */
namespace Orvanta.Client.Foundation;

/// <summary>A blur that screens ask for through the event bus. Everyone who asks gets the next capture.</summary>
public abstract class BlurResponder : BlurEffect
{
    /// <summary>The sender id that withdraws the requests.</summary>
    protected const int NoSender = 0;

    private readonly List<int> waitingSenders = [];
    private readonly EventID requestEvent;
    private readonly EventID replyEvent;

    protected BlurResponder(EventID requestEvent, EventID replyEvent)
    {
        this.requestEvent = requestEvent;
        this.replyEvent = replyEvent;
        Enabled = false;
    }

    protected override void OnCreated() => EventManager.RegisterEvent(requestEvent, OnRequestEvent);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        EventManager.UnRegisterEvent(requestEvent, OnRequestEvent);
    }

    protected virtual void OnRequest(int sender)
    {
        Enabled = sender != NoSender;
        if (sender == NoSender)
        {
            // Those still waiting get no reply.
            waitingSenders.Clear();
        }
        else if (!waitingSenders.Contains(sender))
        {
            waitingSenders.Add(sender);
        }
    }

    protected override void OnBlurred(RenderTexture texture)
    {
        // Copied and cleared before the replies, so that a sender who asks again from its reply
        // handler stays listed for the next capture.
        int[] senders = [.. waitingSenders];
        waitingSenders.Clear();
        Array.ForEach(senders, sender => Reply(sender, texture));
    }

    protected void Reply(int sender, RenderTexture texture) => EventManager.Send(replyEvent, sender, texture);

    private void OnRequestEvent(object[] args) => OnRequest((int)args[0]);
}
