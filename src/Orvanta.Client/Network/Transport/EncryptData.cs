using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Orvanta.Client.Network;

/// <summary>The server's half of the key exchange: the key length, its group and its public value.</summary>
internal sealed record EncryptData(int KeyLength, BigInteger P, BigInteger G, BigInteger Y)
{
    // The powers are worked out inside a frame, so the server may not make them as large as it likes.
    private const int MaxKeyLength = 4096;
    private const int MaxDigits = 2500;

    /// <summary>Null when a value is unreadable, or so weak that anyone could tell the key.</summary>
    public static EncryptData? Read(JToken? keylen, JObject encrypt)
    {
        var length = keylen is null ? KeyAgreement.DefaultKeyLength : Number(keylen);
        var (p, g, y) = (Number(encrypt["p"]), Number(encrypt["g"]), Number(encrypt["y"]));
        var isSound = length >= 2 && length <= MaxKeyLength && !p.IsEven
            && KeyAgreement.IsSafeElement(g, p) && KeyAgreement.IsSafeElement(y, p);
        return isSound ? new EncryptData((int)length, p, g, y) : null;
    }

    private static BigInteger Number(JToken? token) =>
        token?.ToString() is { Length: <= MaxDigits } text
        && BigInteger.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : BigInteger.Zero;
}
