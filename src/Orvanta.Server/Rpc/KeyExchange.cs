using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;

namespace Orvanta.Server;

/// <summary>
/// The two plain posts that hand out a cookie and agree on its session key. Nothing is kept between them: the cookie
/// tells when it was offered, and the secret exponent of the offer is worked out again from the cookie with a key
/// that only this run of the server knows. However many offers are left unanswered, none crowds out another.
/// </summary>
internal sealed class KeyExchange(Realm realm)
{
    public const string CookieName = "BELDRIXSESSION";

    private const int Generator = 2;
    private const int MaxValueDigits = 620;
    private const int OfferSeconds = 60;

    /// <summary>The cookie ends in the moment of its offer, in this many hexadecimal digits.</summary>
    private const int StampDigits = 16;

    // The 2048-bit group of RFC 3526.
    private static readonly BigInteger Modulus = BigInteger.Parse(
        "0FFFFFFFFFFFFFFFFC90FDAA22168C234C4C6628B80DC1CD129024E088A67CC74020BBEA63B139B22514A08798E3404DD" +
        "EF9519B3CD3A431B302B0A6DF25F14374FE1356D6D51C245E485B576625E7EC6F44C42E9A637ED6B0BFF5CB6F406B7ED" +
        "EE386BFB5A899FA5AE9F24117C4B1FE649286651ECE45B3DC2007CB8A163BF0598DA48361C55D39A69163FA8FD24CF5F" +
        "83655D23DCA3AD961C62F356208552BB9ED529077096966D670C354E4ABC9804F1746C08CA18217C32905E462E36CE3B" +
        "E39E772C180E86039B2783A2EC07A28FB5C55DF06F4C52C9DE2BCBF6955817183995497CEA956AE515D2261898FA0510" +
        "15728E5A8AACAA68FFFFFFFFFFFFFFFF",
        NumberStyles.HexNumber);

    private static readonly string ModulusText = Modulus.ToString();

    private readonly byte[] offerKey = RandomNumberGenerator.GetBytes(KeyAgreement.ExponentBits / 8);

    public string Begin(HttpResponse response)
    {
        var cookie = Secret.New() + ((long)realm.Now).ToString($"x{StampDigits}", CultureInfo.InvariantCulture);
        response.Headers.SetCookie = $"{CookieName}={cookie}; Path=/; HttpOnly";

        var y = BigInteger.ModPow(Generator, ExponentOf(cookie), Modulus).ToString();
        var encrypt = new { p = ModulusText, g = $"{Generator}", y };
        var offer = new { keylen = KeyAgreement.DefaultKeyLength, encrypt };
        return ReplyLines.Output(ReplyLines.Base64(Json.Text(offer)));
    }

    /// <summary>A cookie is taken once, within a minute of its offer; a second answer finds its session open.</summary>
    public async Task<string> Finish(string cookie, string publicValue)
    {
        Require(IsOpenOffer(cookie), AUTH_SESSION_FAILED);
        Require(publicValue.Length <= MaxValueDigits, BAD_REQUEST);
        Require(BigInteger.TryParse(publicValue, NumberStyles.None, null, out var theirs), BAD_REQUEST);
        Require(KeyAgreement.IsSafeElement(theirs, Modulus), BAD_REQUEST);

        var secret = BigInteger.ModPow(theirs, ExponentOf(cookie), Modulus);
        var key = KeyAgreement.DeriveKey(secret, KeyAgreement.DefaultKeyLength);
        Require(await realm.Database.Transact(() => realm.Sessions.Open(cookie, key, realm.Now)), AUTH_SESSION_FAILED);
        return ReplyLines.Output(ReplyLines.Base64("{}"));
    }

    private bool IsOpenOffer(string cookie) =>
        cookie.Length > StampDigits &&
        long.TryParse(cookie[^StampDigits..], NumberStyles.AllowHexSpecifier, null, out var stamp) &&
        realm.Now - stamp is >= 0 and <= OfferSeconds;

    /// <summary>A secret exponent of <see cref="KeyAgreement.ExponentBits"/> bits, the same for one cookie.</summary>
    private BigInteger ExponentOf(string cookie)
    {
        var topBit = BigInteger.One << (KeyAgreement.ExponentBits - 1);
        var drawn = new BigInteger(HMACSHA256.HashData(offerKey, Encoding.UTF8.GetBytes(cookie)), isUnsigned: true);
        return topBit | (drawn & (topBit - 1));
    }
}
