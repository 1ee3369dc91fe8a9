/*
 * Writes and reads the text packets of the push channel. Leading digits tell a packet's kind: 4
 * marks an Engine.IO message, and the digit after it is the Socket.IO type, as in 42 for an event.
 * ReadEvent turns an incoming event into a PushEvent, whose AckId is what Ack needs to answer it.
 */
using System.Text.Json;

namespace Orvanta.Server;

/// <summary>An event from a client: its name, its payload's texts, and the number to acknowledge it under.</summary>
internal sealed record PushEvent(string Name, Dictionary<string, string> Payload, string AckId);

/// <summary>The few packets of socket.io revision 4 that the push channel uses.</summary>
internal static class Packets
{
    public const string Close = "1";
    public const string Ping = "2";
    public const string Connect = "40";
    public const string Disconnect = "41";
    /// <summary>
    /// Stands between packets that share one long-polling body; a WebSocket message carries a
    /// single packet.
    /// </summary>
    public const char Separator = '\u001e';

    public static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(25);

    private const string EventPrefix = "42";
    private const string AckPrefix = "43";

    public static string Open(string id) => "0" + Json.Text(new
    {
        sid = id,
        upgrades = Array.Empty<string>(),
        pingInterval = (int)PingInterval.TotalMilliseconds,
        pingTimeout = (int)PingInterval.TotalMilliseconds,
        maxPayload = HttpExtensions.MaxBodyBytes,
    });

    public static string Connected() => Connect + Json.Text(new { sid = Secret.New() });

    public static string Event(string name, object payload) => EventPrefix + Json.Text(new[] { name, payload });

    public static string Record(PushRecord record) => Event("ChannelListener", new { data = record });

    public static string Ack(string id, bool ok) => AckPrefix + id + Json.Text(new[] { new { ok } });

    /// <summary>
    /// Gives null, for the caller to handle, unless the array holds exactly a name and a payload
    /// that reads as texts.
    /// </summary>
    public static PushEvent? ReadEvent(string packet)
    {
        var start = packet.IndexOf('[');
        if (!packet.StartsWith(EventPrefix, StringComparison.Ordinal) || start < 0)
        {
            return null;
        }

        // The checks above put the bracket at index 2 or later, so the slice is valid.
        // 4217["a",{}] gives "17"; an event that asks for no acknowledgement gives an empty text,
        // which passes the digit test.
        var ackId = packet[EventPrefix.Length..start];
        return ackId.All(char.IsAsciiDigit)
            && Json.TryRead<JsonElement[]>(packet[start..], out var parts)
            && parts is [var first, var second]
            && first.AsText() is { } name
            && Json.TryRead<Dictionary<string, string>>(second.GetRawText(), out var payload)
                ? new PushEvent(name, payload, ackId)
                : null;
    }
}
