using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Orvanta.Client.Network;

/// <summary>
/// One text frame of socket.io revision 4 on the default namespace: a type, an acknowledgement id and JSON.
/// </summary>
internal sealed partial record SocketIOPacket(string Type, int? Id = null, string Body = "")
{
    public const string Open = "0";
    public const string Close = "1";
    public const string Ping = "2";
    public const string Pong = "3";
    public const string Connect = "40";
    public const string Disconnect = "41";
    public const string Event = "42";
    public const string Acknowledgement = "43";
    public const string Refusal = "44";

    /// <summary>Null for a frame that is no packet.</summary>
    public static SocketIOPacket? Parse(string frame) => Shape().Match(frame) is { Success: true, Groups: var parts }
        ? new(parts["type"].Value, parts["id"].Success ? int.Parse(parts["id"].Value) : null, parts["body"].Value)
        : null;

    /// <summary>Null unless the body is a list that begins with the event's name.</summary>
    public SocketIOEvent? ToEvent() =>
        Json.Parse(Body) is JArray { First: JValue { Value: string name } } arguments
            ? new SocketIOEvent(name, arguments.ElementAtOrDefault(1) as JObject)
            : null;

    public override string ToString() => $"{Type}{Id}{Body}";

    [GeneratedRegex(@"^(?<type>4[0-4]|[0-3])(?<id>[0-9]{1,9})?(?<body>[\[{].*)?\z", RegexOptions.Singleline)]
    private static partial Regex Shape();
}
