using System.Buffers.Binary;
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

    public static byte[] Encrypt(ReadOnlySpan<byte> data, ReadOnlySpan<byte> key)
    {
        if (data.IsEmpty)
        {
            return [];
        }

        var words = Pack(data, WordCount(data.Length) + 1);
        words[^1] = (uint)data.Length;
        var keyWords = Pack(key, KeyWords);
        uint sum = 0;
        for (var cycle = Cycles(words); cycle > 0; cycle--)
        {
            sum += Delta;
            for (var i = 0; i < words.Length; i++)
            {
                words[i] += Mix(words, i, sum, keyWords);
            }
        }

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
        if (words.Length < 2)
        {
            throw new FormatException("The cipher text is too short.");
        }

        var keyWords = Pack(key, KeyWords);
        var sum = (uint)Cycles(words) * Delta;
        for (var cycle = Cycles(words); cycle > 0; cycle--)
        {
            for (var i = words.Length - 1; i >= 0; i--)
            {
                words[i] -= Mix(words, i, sum, keyWords);
            }

            sum -= Delta;
        }

        if (words[^1] > (words.Length - 1) * WordSize)
        {
            throw new FormatException("The cipher text is damaged or its key is wrong.");
        }

        return Unpack(words)[..(int)words[^1]];
    }

    private static int Cycles(uint[] words) => 6 + 52 / words.Length;

    private static int WordCount(int bytes) => (bytes + WordSize - 1) / WordSize;

    private static uint Mix(uint[] words, int index, uint sum, uint[] key)
    {
        var next = words[index == words.Length - 1 ? 0 : index + 1];
        var previous = words[index == 0 ? words.Length - 1 : index - 1];
        var keyWord = key[(index ^ (int)(sum >> 2)) & 3];
        var diffused = ((previous >> 5) ^ (next << 2)) + ((next >> 3) ^ (previous << 4));
        return diffused ^ ((sum ^ next) + (keyWord ^ previous));
    }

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
