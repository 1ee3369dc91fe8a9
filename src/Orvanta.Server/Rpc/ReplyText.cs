using System.Buffers;
using System.Text;

namespace Orvanta.Server;

/// <summary>
/// A reply's text in UTF-8, in a buffer lent by the pool until the reply has been sent: a reply is written and
/// enciphered without ever being a string, unless it is kept to answer a resend.
/// </summary>
internal readonly record struct ReplyText(byte[] Buffer, int Length)
{
    public ReadOnlySpan<byte> Utf8 => Buffer.AsSpan(0, Length);

    public static ReplyText Of(string text)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        return new(buffer, Encoding.UTF8.GetBytes(text, buffer));
    }

    public static ReplyText Of(ReadOnlySpan<byte> utf8)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(utf8.Length);
        utf8.CopyTo(buffer);
        return new(buffer, utf8.Length);
    }

    public override string ToString() => Encoding.UTF8.GetString(Utf8);

    /// <summary>Gives the buffer back to the pool, once the reply is sent.</summary>
    public void Return() => ArrayPool<byte>.Shared.Return(Buffer);
}
