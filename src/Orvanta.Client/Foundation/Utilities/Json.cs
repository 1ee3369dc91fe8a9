using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Orvanta.Client.Foundation;

/// <summary>Reads and writes JSON the way the protocol needs it: compact, lenient and free of date guessing.</summary>
public static class Json
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        Culture = CultureInfo.InvariantCulture,
        DateParseHandling = DateParseHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    // The reader takes an empty text for null where a list or a record belongs, so its results need the same rules
    // as the nulls that are written out.
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings(Settings)
    {
        NullValueHandling = NullValueHandling.Ignore,
        ContractResolver = new GapRefusingResolver(),
    });

    public static string Write(object? value, bool indented = false) =>
        JsonConvert.SerializeObject(value, indented ? Formatting.Indented : Formatting.None, Settings);

    /// <summary>The value that the text holds; null when it is empty or not JSON.</summary>
    public static JToken? Parse(string? text) => Attempt(() => ParseStrictly(text));

    /// <summary>The text as a <typeparamref name="T"/>; the default when it is empty or of another shape.</summary>
    public static T? Read<T>(string? text) => Attempt(() => Convert<T>(ParseStrictly(text)));

    /// <summary>The value as a <typeparamref name="T"/>; the default when it is absent or of another shape.</summary>
    public static T? Read<T>(JToken? value) => Attempt(() => Convert<T>(value));

    /// <summary>
    /// A record that travels as JSON text inside another one. No text gives an empty record; bad text throws, so that
    /// the reply property under way fails as a whole instead of handing out half a list.
    /// </summary>
    internal static T Nested<T>(string? text) where T : new() => Convert<T>(ParseStrictly(text)) ?? new T();

    internal static JToken? ParseStrictly(string? text) =>
        string.IsNullOrWhiteSpace(text) ? null : JsonConvert.DeserializeObject<JToken>(text, Settings);

    internal static T? Convert<T>(JToken? value) =>
        value is null || value.Type == JTokenType.Null ? default : WithoutNulls(value).ToObject<T>(Serializer);

    /// <summary>Whether an exception says that the data is at fault, not the code that read it.</summary>
    internal static bool IsBadData(Exception error) =>
        error is JsonException or FormatException or OverflowException or InvalidCastException or ArgumentException;

    private static T? Attempt<T>(Func<T?> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (IsBadData(error))
        {
            return default;
        }
    }

    // Records declare their texts and lists as never null. A null member counts as an absent one; a null in a list
    // cannot be dropped without shifting its neighbours, so it is refused.
    private static JToken WithoutNulls(JToken value)
    {
        if (value is not JContainer container || container.Descendants().All(token => token.Type != JTokenType.Null))
        {
            return value;
        }

        var copy = (JContainer)container.DeepClone();
        foreach (var token in copy.Descendants().Where(token => token.Type == JTokenType.Null).ToList())
        {
            var member = token.Parent as JProperty ?? throw new JsonException($"null in the list at {token.Path}");
            member.Remove();
        }

        return copy;
    }
}
