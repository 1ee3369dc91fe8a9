using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orvanta.Server;

/// <summary>JSON as the wire and the database hold it: members under exactly their C# names.</summary>
internal static class Json
{
    public static readonly object Empty = new { };

    private static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static string Text(object value) => JsonSerializer.Serialize(value, value.GetType(), Options);

    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The text holds null.");

    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = Read<T>(text)!;
            return true;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>
    /// False when a string anywhere in the value, or the name of a member, is not valid text, such as half of a
    /// surrogate pair: the value could not even be written out again.
    /// </summary>
    public static bool HoldsOnlyText(this JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.AsText() is not null,
        JsonValueKind.Array => element.EnumerateArray().All(HoldsOnlyText),
        JsonValueKind.Object => element.EnumerateObject()
            .All(member => HasTextName(member) && member.Value.HoldsOnlyText()),
        _ => true,
    };

    /// <summary>The value of a JSON string; null for anything else, and for a string that is not valid text.</summary>
    public static string? AsText(this JsonElement element) =>
        element.ValueKind == JsonValueKind.String && TryRead<string>(element.GetRawText(), out var text) ? text : null;

    private static bool HasTextName(JsonProperty member)
    {
        try
        {
            return member.Name is not null;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
