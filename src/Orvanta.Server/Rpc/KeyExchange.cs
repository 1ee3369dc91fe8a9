using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.Caching.Memory;

namespace Orvanta.Server;

/// <summary>The two plain posts that hand out a cookie and agree on its session key.</summary>
internal sealed class KeyExchange(Realm realm) : IDisposable
{
    public const string CookieName = "BELDRIXSESSION";

    private const int Generator = 2;
    private const int MaxPending = 4096;
    private const int MaxValueDigits = 620;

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

    private readonly MemoryCache pending = new(new MemoryCacheOptions { SizeLimit = MaxPending });

    public string Begin(HttpResponse response)
    {
        var cookie = Secret.New();
        var exponent = KeyAgreement.NewExponent();
        var life = new MemoryCacheEntryOptions { Size = 1, AbsoluteExpirationRelativeToNow = TimeSpan.FromMinutes(1) };
        pending.Set(cookie, exponent, life);
        response.Headers.SetCookie = $"{CookieName}={cookie}; Path=/; HttpOnly";

        var y = BigInteger.ModPow(Generator, exponent, Modulus).ToString();
        var encrypt = new { p = ModulusText, g = $"{Generator}", y };
        var offer = new { keylen = KeyAgreement.DefaultKeyLength, encrypt };
        return ReplyLines.Output(ReplyLines.Base64(Json.Text(offer)));
    }

    public async Task<string> Finish(string cookie, string publicValue)
    {
        Require(pending.TryGetValue(cookie, out BigInteger exponent), AUTH_SESSION_FAILED);
        pending.Remove(cookie);
        Require(publicValue.Length <= MaxValueDigits, BAD_REQUEST);
        Require(BigInteger.TryParse(publicValue, NumberStyles.None, null, out var theirs), BAD_REQUEST);
        Require(KeyAgreement.IsSafeElement(theirs, Modulus), BAD_REQUEST);

        var key = KeyAgreement.DeriveKey(BigInteger.ModPow(theirs, exponent, Modulus), KeyAgreement.DefaultKeyLength);
        await realm.Database.Transact(() => realm.Sessions.Open(cookie, key, realm.Now));
        return ReplyLines.Output(ReplyLines.Base64("{}"));
    }

    public void Dispose() => pending.Dispose();
}
