using Newtonsoft.Json.Linq;

namespace Orvanta.Client.Network;

/// <summary>A push connection that keeps itself up until it is disposed. It reports on the main thread.</summary>
public interface IPushConnection : IDisposable
{
    /// <summary>Sends an event; while the connection is down, nothing happens.</summary>
    void Emit(string name, Dictionary<string, string> payload, Action<string> onAcknowledged);
}

/// <summary>An event of the server, or a report on the connection itself.</summary>
public sealed record SocketIOEvent(string name, JObject? data = null)
{
    public const string Open = "open";
    public const string Error = "error";
    public const string Close = "close";
    public const string Login = "LoginListener";
    public const string Channel = "ChannelListener";
}
