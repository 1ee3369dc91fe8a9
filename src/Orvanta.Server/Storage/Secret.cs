using System.Security.Cryptography;
using System.Text;

namespace Orvanta.Server;

/// <summary>Cookies, tokens and sign-in ids: made at random, and stored only as hashes.</summary>
internal static class Secret
{
    public static string New() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>Makes a key unreadable without the secret; applied again, it gives the key back.</summary>
    public static byte[] Mask(byte[] key, string secret)
    {
        var pad = HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), "session key"u8);
        return [.. key.Select((part, index) => (byte)(part ^ pad[index]))];
    }
}
