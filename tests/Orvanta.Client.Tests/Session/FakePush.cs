/*
 * Replaces the live push connection in tests: an emit is recorded and acknowledged at once with
 * its own payload, and raised events go straight to the session's callback.
 */
using Newtonsoft.Json.Linq;

namespace Orvanta.Client.Tests;

/// <summary>A push connection that records what is emitted and lets the test speak for the server.</summary>
public sealed class FakePush(string address, Action<SocketIOEvent> onEvent) : IPushConnection
{
    public string Address => address;

    public List<string> Emitted { get; } = [];

    public bool IsDisposed { get; private set; }

    public void Emit(string name, Dictionary<string, string> payload, Action<string> onAcknowledged)
    {
        // Single throws unless the payload holds exactly one entry.
        Emitted.Add($"{name} {payload.Single().Key}={payload.Single().Value}");
        onAcknowledged(Json.Write(payload));
    }

    public void Raise(string name, JObject? data = null) => onEvent(new SocketIOEvent(name, data));

    public void Push(string record) => Raise(SocketIOEvent.Channel, JObject.Parse($"{{data: {record}}}"));

    public void Dispose() => IsDisposed = true;
}
