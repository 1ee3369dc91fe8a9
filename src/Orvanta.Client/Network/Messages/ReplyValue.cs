using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Orvanta.Client.Network;

/// <summary>
/// One value of a reply and the forms in which it can be read. An absent value reads as the default; so does one of
/// the wrong shape, after an error in the log. Nothing that the server sends makes a read throw.
/// </summary>
public readonly struct ReplyValue(string name, JToken? value)
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public bool IsPresent => value is { Type: not JTokenType.Null };

    /// <summary>A whole number, as a JSON number or in a string.</summary>
    public int Number() => Read(token => int.Parse(TextOf(token), Invariant));

    /// <summary>Like <see cref="Number"/>, but a fraction is rounded, ties to even.</summary>
    public int ConvertedNumber(int fallback = 0) =>
        Read<int?>(token => Convert.ToInt32(Scalar(token), Invariant)) ?? fallback;

    public string? Text() => Read(TextOf);

    /// <summary>A JSON boolean and nothing else.</summary>
    public bool Flag(bool fallback = false) => Read<bool?>(token => (bool)Scalar(token)) ?? fallback;

    /// <summary>A JSON boolean, or "true" or "false" in any letter case.</summary>
    public bool FlagText() => Read(token => bool.Parse(TextOf(token)));

    /// <summary>Like <see cref="FlagText"/>, but a number is true when it is not 0.</summary>
    public bool ConvertedFlag() => Read(token => Convert.ToBoolean(Scalar(token), Invariant));

    /// <summary>A small number, also in a string, that is true when it is not 0.</summary>
    public bool NumericFlag() => Read(token => Convert.ToInt16(Scalar(token), Invariant) != 0);

    /// <summary>A string that holds JSON. <paramref name="prepare"/> fills in what the result derives.</summary>
    public T? JsonText<T>(Action<T>? prepare = null) where T : class =>
        Read(token => Prepared(Unwrap(token), prepare));

    /// <summary>JSON that stands in the reply itself.</summary>
    public T? JsonValue<T>(Action<T>? prepare = null) where T : class => Read(token => Prepared(token, prepare));

    /// <summary>A list in the form of <see cref="JsonText{T}"/>, prepared entry by entry.</summary>
    public List<T>? JsonTextList<T>(Action<T> prepare) => JsonText<List<T>>(list => list.ForEach(prepare));

    /// <summary>A list in the form of <see cref="JsonValue{T}"/>, prepared entry by entry.</summary>
    public List<T>? JsonValueList<T>(Action<T> prepare) => JsonValue<List<T>>(list => list.ForEach(prepare));

    /// <summary>A part that is the main data of another module's reply.</summary>
    public T? SubReply<T>() where T : DMessageBase, new() => Read(token => ReplyOf<T>(token));

    /// <summary>A <see cref="SubReply{T}"/> whose part travels as a string that holds JSON.</summary>
    public T? SubReplyText<T>() where T : DMessageBase, new() => Read(token => ReplyOf<T>(Unwrap(token)));

    private T? Read<T>(Func<JToken, T?> read)
    {
        try
        {
            return IsPresent ? read(value!) : default;
        }
        catch (Exception error) when (Json.IsBadData(error))
        {
            // The message is left out: it may quote the value, and some values are credentials.
            Log.Error($"can't read {name}: {error.GetType().Name}");
            return default;
        }
    }

    private static object Scalar(JToken token) => (token as JValue)?.Value ?? throw new InvalidCastException();

    private static string TextOf(JToken token) => Convert.ToString(Scalar(token), Invariant) ?? "";

    private static JToken? Unwrap(JToken token) => Json.ParseStrictly((string)Scalar(token));

    private static T ReplyOf<T>(JToken? part) where T : DMessageBase, new() =>
        part is JContainer ? DMessageBase.Of<T>(part) : throw new InvalidCastException();

    private static T? Prepared<T>(JToken? token, Action<T>? prepare) where T : class
    {
        var result = Json.Convert<T>(token);
        if (result is not null)
        {
            prepare?.Invoke(result);
        }

        return result;
    }
}
