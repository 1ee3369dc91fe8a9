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

    /// <summary>A secret random exponent of exactly <paramref name="keyLength"/> - 1 bits.</summary>
    public static BigInteger NewExponent(int keyLength)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(keyLength, 2);
        var topBit = BigInteger.One << (keyLength - 2);
        var random = new BigInteger(RandomNumberGenerator.GetBytes(keyLength / 8 + 1), isUnsigned: true);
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
