using System.Buffers;
using System.Buffers.Binary;
using System.Buffers.Text;
using System.Runtime.InteropServices;
using System.Text;

namespace Orvanta.Shared;

/// <summary>The wire cipher: Corrected Block TEA over little-endian words, the last of which is the length.</summary>
public static class Xxtea
{
    private const uint Delta = 0x9E3779B9;
    private const int WordSize = sizeof(uint);
    private const int KeyWords = 4;

    /// <summary>Enciphers a text and gives the result as Base64.</summary>
    public static string EncryptText(string text, ReadOnlySpan<byte> key) =>
        Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(text), key));

    /// <exception cref="FormatException">The text is not Base64, or was not enciphered under this key.</exception>
    public static string DecryptText(string base64, ReadOnlySpan<byte> key) =>
        Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(base64), key));

    /// <summary>How long <see cref="EncryptToBase64"/> writes a text of so many bytes in UTF-8.</summary>
    public static int Base64Length(int textBytes) =>
        textBytes == 0 ? 0 : Base64.GetMaxEncodedToUtf8Length((WordCount(textBytes) + 1) * WordSize);

    /// <summary>
    /// Enciphers a text and writes it as <see cref="EncryptText"/> gives it, in UTF-8, into the start of
    /// <paramref name="base64"/>, which must hold <see cref="Base64Length"/> bytes of its UTF-8. Its work is done in a
    /// pooled buffer, so that a long reply leaves no copies of itself behind for the collector.
    /// </summary>
    /// <returns>The bytes written.</returns>
    public static int EncryptToBase64(string text, ReadOnlySpan<byte> key, Span<byte> base64)
    {
        var length = Encoding.UTF8.GetByteCount(text);
        if (length == 0)
        {
            return 0;
        }

        var count = WordCount(length) + 1;
        var pooled = ArrayPool<uint>.Shared.Rent(count);
        try
        {
            var words = pooled.AsSpan(0, count);
            words.Clear();
            Encoding.UTF8.GetBytes(text, MemoryMarshal.AsBytes(words));
            return EncryptWords(words, length, key, base64);
        }
        finally
        {
            ArrayPool<uint>.Shared.Return(pooled);
        }
    }

    /// <summary>As <see cref="EncryptToBase64(string, ReadOnlySpan{byte}, Span{byte})"/>, for a text in UTF-8.</summary>
    public static int EncryptToBase64(ReadOnlySpan<byte> utf8, ReadOnlySpan<byte> key, Span<byte> base64)
    {
        if (utf8.IsEmpty)
        {
            return 0;
        }

        var count = WordCount(utf8.Length) + 1;
        var pooled = ArrayPool<uint>.Shared.Rent(count);
        try
        {
            var words = pooled.AsSpan(0, count);
            words.Clear();
            utf8.CopyTo(MemoryMarshal.AsBytes(words));
            return EncryptWords(words, utf8.Length, key, base64);
        }
        finally
        {
            ArrayPool<uint>.Shared.Return(pooled);
        }
    }

    /// <summary>Enciphers words that hold a text of so many bytes, with room for its length, and writes them as Base64.</summary>
    private static int EncryptWords(Span<uint> words, int length, ReadOnlySpan<byte> key, Span<byte> base64)
    {
        if (!BitConverter.IsLittleEndian)
        {
            BinaryPrimitives.ReverseEndianness(words, words);
        }

        words[^1] = (uint)length;
        Encipher(words, Pack(key, KeyWords));
        if (!BitConverter.IsLittleEndian)
        {
            BinaryPrimitives.ReverseEndianness(words, words);
        }

        Base64.EncodeToUtf8(MemoryMarshal.AsBytes(words), base64, out _, out var written);
        return written;
    }

    public static byte[] Encrypt(ReadOnlySpan<byte> data, ReadOnlySpan<byte> key)
    {
        if (data.IsEmpty)
        {
            return [];
        }

        var words = Pack(data, WordCount(data.Length) + 1);
        words[^1] = (uint)data.Length;
        Encipher(words, Pack(key, KeyWords));
        return Unpack(words);
    }

    /// <exception cref="FormatException">The data is damaged, or was not enciphered under this key.</exception>
    public static byte[] Decrypt(ReadOnlySpan<byte> data, ReadOnlySpan<byte> key)
    {
        if (data.IsEmpty)
        {
            return [];
        }

        var words = Pack(data, WordCount(data.Length));
        var length = Decipher(words, Pack(key, KeyWords));
        return Unpack(words)[..length];
    }

    /// <summary>
    /// Deciphers Base64 in UTF-8, as <see cref="EncryptToBase64"/> writes it, where it lies: a long reply is read
    /// without copies of itself.
    /// </summary>
    /// <returns>The deciphered bytes, at the start of <paramref name="base64"/>.</returns>
    /// <exception cref="FormatException">The text is not Base64, or was not enciphered under this key.</exception>
    public static Span<byte> DecryptBase64InPlace(Span<byte> base64, ReadOnlySpan<byte> key)
    {
        if (base64.IsEmpty)
        {
            return base64;
        }

        if (Base64.DecodeFromUtf8InPlace(base64, out var decoded) != OperationStatus.Done || decoded % WordSize != 0)
        {
            throw new FormatException("The cipher text is not Base64 of whole words.");
        }

        var words = MemoryMarshal.Cast<byte, uint>(base64[..decoded]);
        if (!BitConverter.IsLittleEndian)
        {
            BinaryPrimitives.ReverseEndianness(words, words);
        }

        var length = Decipher(words, Pack(key, KeyWords));
        if (!BitConverter.IsLittleEndian)
        {
            BinaryPrimitives.ReverseEndianness(words, words);
        }

        return base64[..length];
    }

    /// <summary>Deciphers the words where they lie, and gives the length of the plain text that they hold.</summary>
    private static int Decipher(Span<uint> words, uint[] key)
    {
        if (words.Length < 2)
        {
            throw new FormatException("The cipher text is too short.");
        }

        // Each word is mixed with its neighbours, the one after it already deciphered in this cycle: the two are
        // carried from word to word rather than read again with a test for either end.
        var last = words.Length - 1;
        var sum = (uint)Cycles(words) * Delta;
        var next = words[0];
        for (var cycle = Cycles(words); cycle > 0; cycle--)
        {
            var turn = (sum >> 2) & 3;
            for (var i = last; i > 0; i--)
            {
                next = words[i] -= Mix(words[i - 1], next, sum, key[(i & 3) ^ turn]);
            }

            next = words[0] -= Mix(words[last], next, sum, key[turn]);
            sum -= Delta;
        }

        if (words[^1] > (words.Length - 1) * WordSize)
        {
            throw new FormatException("The cipher text is damaged or its key is wrong.");
        }

        return (int)words[^1];
    }

    private static void Encipher(Span<uint> words, uint[] key)
    {
        // Each word is mixed with its neighbours, the one before it already enciphered in this cycle.
        var last = words.Length - 1;
        var previous = words[last];
        uint sum = 0;
        for (var cycle = Cycles(words); cycle > 0; cycle--)
        {
            sum += Delta;
            var turn = (sum >> 2) & 3;
            for (var i = 0; i < last; i++)
            {
                previous = words[i] += Mix(previous, words[i + 1], sum, key[(i & 3) ^ turn]);
            }

            previous = words[last] += Mix(previous, words[0], sum, key[(last & 3) ^ turn]);
        }
    }

    private static uint Mix(uint previous, uint next, uint sum, uint keyWord)
    {
        var diffused = ((previous >> 5) ^ (next << 2)) + ((next >> 3) ^ (previous << 4));
        return diffused ^ ((sum ^ next) + (keyWord ^ previous));
    }

    private static int Cycles(ReadOnlySpan<uint> words) => 6 + 52 / words.Length;

    private static int WordCount(int bytes) => (bytes + WordSize - 1) / WordSize;

    private static uint[] Pack(ReadOnlySpan<byte> bytes, int wordCount)
    {
        var words = new uint[wordCount];
        for (var i = 0; i < Math.Min(bytes.Length, wordCount * WordSize); i++)
        {
            words[i / WordSize] |= (uint)bytes[i] << (8 * (i % WordSize));
        }

        return words;
    }

    private static byte[] Unpack(uint[] words)
    {
        var bytes = new byte[words.Length * WordSize];
        for (var i = 0; i < words.Length; i++)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(i * WordSize), words[i]);
        }

        return bytes;
    }
}
