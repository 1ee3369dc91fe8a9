using System.Text;

namespace Orvanta.Server;

/// <summary>
/// A stored document kept in memory between requests: as the last committed transaction left it, and the object
/// that requests change. A request that does not commit spoils the object, which is then read again from the text.
/// </summary>
internal sealed class Kept<T>
    where T : class
{
    /// <summary>The <see cref="Edits"/> of a document that is not stored.</summary>
    public const long NoRow = -1;

    /// <summary>Held by the request that uses the object, while requests run side by side.</summary>
    public SemaphoreSlim Gate { get; } = new(1, 1);

    /// <summary>Whether the database has been asked for it.</summary>
    public bool Known { get; set; }

    /// <summary>
    /// The committed text, or null when nothing is stored. It is kept in UTF-8 only, as the serializer writes it, at
    /// half the size of a string, and a string is made of it only when asked for.
    /// </summary>
    public string? Stored
    {
        get => Text is { } text ? Encoding.UTF8.GetString(text) : null;
        set => Text = value is null ? null : Encoding.UTF8.GetBytes(value);
    }

    /// <summary>The committed text in UTF-8, or null when nothing is stored; never changed once set.</summary>
    public byte[]? Text { get; set; }

    /// <summary>How often the stored text had been written when it was read, by the server or from outside.</summary>
    public long Edits { get; set; } = NoRow;

    public T? Value { get; set; }

    /// <summary>Whether the text, in UTF-8, is the committed one: for telling whether a request changed the object.</summary>
    public bool Holds(ReadOnlySpan<byte> text) => Text is { } stored && text.SequenceEqual(stored);

    /// <summary>Forgets what an uncommitted request did to the object.</summary>
    public void Spoil() => Value = null;
}
