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

    private byte[]? storedBytes;

    /// <summary>The committed text, or null when nothing is stored.</summary>
    public string? Stored
    {
        get;
        set
        {
            field = value;
            storedBytes = null;
        }
    }

    /// <summary>How often the stored text had been written when it was read, by the server or from outside.</summary>
    public long Edits { get; set; } = NoRow;

    public T? Value { get; set; }

    /// <summary>Whether the text, in UTF-8, is the committed one: for telling whether a request changed the object.</summary>
    public bool Holds(ReadOnlySpan<byte> text) =>
        Stored is { } stored && text.SequenceEqual(storedBytes ??= Encoding.UTF8.GetBytes(stored));

    /// <summary>Forgets what an uncommitted request did to the object.</summary>
    public void Spoil() => Value = null;
}
