using System.Buffers;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Text;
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

    /// <summary>Each thread's buffer for <see cref="Utf8"/>, which grows to the largest text written on it.</summary>
    [ThreadStatic]
    private static (ArrayBufferWriter<byte> Buffer, Utf8JsonWriter Writer)? utf8;

    public static string Text(object value) => JsonSerializer.Serialize(value, value.GetType(), Options);

    /// <summary>
    /// The same text as <see cref="Text"/>, in UTF-8 and in a buffer of the thread's own, which holds it until the
    /// thread's next call: for comparing a document with its stored text without making a string of it.
    /// </summary>
    public static ReadOnlySpan<byte> Utf8(object value)
    {
        var (buffer, writer) = utf8 ??= NewUtf8Writer();
        buffer.ResetWrittenCount();
        writer.Reset();
        JsonSerializer.Serialize(writer, value, value.GetType(), Options);
        writer.Flush();
        return buffer.WrittenSpan;
    }

    /// <summary>The same text as <see cref="Text"/>, in UTF-8 and in a buffer lent by the pool.</summary>
    public static ReplyText Lent(object value) => ReplyText.Of(Utf8(value));

    /// <summary>
    /// A player's text as <see cref="Utf8(object)"/> writes it, by the code generated for the player: the writer's
    /// own encoder escapes what it writes, as the options' does for <see cref="Text"/>.
    /// </summary>
    public static ReadOnlySpan<byte> Utf8(Player player)
    {
        var (buffer, writer) = utf8 ??= NewUtf8Writer();
        buffer.ResetWrittenCount();
        writer.Reset();
        JsonSerializer.Serialize(writer, player, PlayerDocument.Default.Player);
        writer.Flush();
        SameAsGeneral(player, buffer.WrittenSpan);
        return buffer.WrittenSpan;
    }

    /// <summary>
    /// Whether every player written by the generated code is also written by the general walk, and the two must agree
    /// to the byte: a member that one left out would be lost on the next save. On in debug builds, and set by the
    /// tests, which run in either.
    /// </summary>
    internal static bool ChecksGeneratedWriter { get; set; } = Checked;

    private static void SameAsGeneral(Player player, ReadOnlySpan<byte> written)
    {
        if (ChecksGeneratedWriter && !written.SequenceEqual(Encoding.UTF8.GetBytes(Text(player))))
        {
            throw new InvalidOperationException("The generated writer and the serializer wrote a player differently.");
        }
    }

    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The text holds null.");

    public static T Read<T>(ReadOnlySpan<byte> utf8) =>
        JsonSerializer.Deserialize<T>(utf8, Options) ?? throw new JsonException("The text holds null.");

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
    /// A writer that checks the shape of what it is given only in debug builds: what writes to it is the serializer or
    /// the code generated for the player, and a release build need not pay to check them again.
    /// </summary>
    private static (ArrayBufferWriter<byte>, Utf8JsonWriter) NewUtf8Writer()
    {
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions { Encoder = Options.Encoder, SkipValidation = !Checked };
        return (buffer, new Utf8JsonWriter(buffer, options));
    }

#if DEBUG
    private const bool Checked = true;
#else
    private const bool Checked = false;
#endif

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
