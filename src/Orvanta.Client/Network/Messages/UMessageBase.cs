using System.Globalization;

namespace Orvanta.Client.Network;

/// <summary>A request: its protocol id and its parameters, keyed by position, in the order they were set.</summary>
public class UMessageBase(int mode = 0)
{
    public const string ID = "id";
    public const string MODE = "mode";
    public const string PARAMS = "params";
    public const string REQUEST_ID = "request_id";

    public int Mode { get; set; } = mode;

    public OrderedDictionary<string, object?> Params { get; } = [];

    /// <summary>
    /// Our own server's addition to the envelope. It stays the same when the request is sent again, so that a
    /// resend after a lost reply gets the first reply and pays nothing more.
    /// </summary>
    public string RequestId { get; } = Guid.NewGuid().ToString("N");

    public int Count => Params.Count;

    public object? this[string key]
    {
        get => Params[key];
        set => Params[key] = value;
    }

    /// <summary>The envelope that goes on the wire.</summary>
    public OrderedDictionary<string, object?> ToPack() =>
        new() { [MODE] = Mode, [PARAMS] = Params, [REQUEST_ID] = RequestId };

    /// <summary>What the request asks, for the log: its id would only make each line longer.</summary>
    public override string ToString() => Json.Write(new OrderedDictionary<string, object?>
    {
        [MODE] = Mode,
        [PARAMS] = Params,
    });

    protected T? Get<T>(int position) => Params.GetValueOrDefault(Key(position)) is T value ? value : default;

    protected void Set(int position, object? value) => Params[Key(position)] = value;

    /// <summary>Reads back a parameter that travels as a string holding JSON.</summary>
    protected T? GetJson<T>(int position) => Json.Read<T>(Get<string>(position));

    protected void SetJson(int position, object? value) => Set(position, Json.Write(value));

    private static string Key(int position) => position.ToString(CultureInfo.InvariantCulture);
}
