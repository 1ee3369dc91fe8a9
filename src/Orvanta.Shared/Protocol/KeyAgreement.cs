using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;

namespace Orvanta.Shared;

/// <summary>The Diffie-Hellman arithmetic by which client and server agree on a session key.</summary>
public static class KeyAgreement
{
    public const int DefaultKeyLength = 128;
    public const int KeySize = 16;

    /// <summary>
    /// The length of a secret exponent. Breaking the 2048-bit group takes about 2^(bits / 2) steps, so 256 bits keep
    /// the 128-bit strength of the key. The length never travels: the key length on the wire is the session key's.
    /// </summary>
    public const int ExponentBits = 256;

    /// <summary>A secret random exponent of exactly <see cref="ExponentBits"/> bits.</summary>
    public static BigInteger NewExponent()
    {
        var topBit = BigInteger.One << (ExponentBits - 1);
        var random = new BigInteger(RandomNumberGenerator.GetBytes(ExponentBits / 8), isUnsigned: true);
        return topBit | (random & (topBit - 1));
    }

    /// <summary>False for 0, 1, p - 1 and anything outside the group: their powers are known to everybody.</summary>
    public static bool IsSafeElement(BigInteger value, BigInteger modulus) => value > 1 && value < modulus - 1;

    /// <summary>The 16-byte session key of a shared secret.</summary>
    [SuppressMessage("Security", "CA5351", Justification = "The wire derives keys of other lengths with MD5.")]
    public static byte[] DeriveKey(BigInteger secret, int keyLength)
    {
        if (keyLength != DefaultKeyLength)
        {
            return MD5.HashData(Encoding.UTF8.GetBytes(secret.ToString(CultureInfo.InvariantCulture)));
        }

        var bytes = secret.ToByteArray(isUnsigned: true, isBigEndian: true);
        var count = Math.Min(bytes.Length, KeySize);
        var key = new byte[KeySize];
        bytes.AsSpan(0, count).CopyTo(key.AsSpan(KeySize - count));
        return key;
    }
}
