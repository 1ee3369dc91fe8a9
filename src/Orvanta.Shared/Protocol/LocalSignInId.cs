using System.Globalization;
using System.Security.Cryptography;

namespace Orvanta.Shared;

/// <summary>
/// The user ids that the local sign-in services hand out, and the only ones that the local server takes. They are
/// random, so they cannot be guessed, and they fit the 64-bit number that one of the services uses.
/// </summary>
public static class LocalSignInId
{
    private const string Prefix = "7";
    private const string Digits = "0123456789";
    private const int Length = 19;

    public static long New() => long.Parse(
        Prefix + RandomNumberGenerator.GetString(Digits, Length - Prefix.Length), CultureInfo.InvariantCulture);

    public static bool IsLocal(string id) =>
        id.Length == Length && id.StartsWith(Prefix, StringComparison.Ordinal) && id.All(char.IsAsciiDigit);
}
