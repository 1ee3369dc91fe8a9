/*
 * Runs the client's network layer against scripted replies, from the key exchange to the parsing
 * of reply lines, retries and the server check. An exchange takes two requests, key1 for the
 * server's offer and cookie and key2 for the client's own value, and the Exchange helper scripts
 * both and returns the one result. Later requests are read with the key that the test derives on
 * the server's side. Server.Asked and Server.Requests then show how far the client got.
 */
using System.Net;
using static Orvanta.Client.Tests.ScriptedServer;

namespace Orvanta.Client.Tests;

public class TransportTests : ScriptedTest
{
    private const string Cookie = "BELDRIXSID=abc; path=/";
    /// <summary>
    /// 2^127 - 1 is a prime, small enough to keep the exchange quick in a test.
    /// </summary>
    private static readonly BigInteger Prime = BigInteger.Pow(2, 127) - 1;
    private static readonly BigInteger ServerSecret = 987654321987654321;
    /// <summary>
    /// The server's public value, 3^secret mod Prime. The base must stay equal to the g of '3' in
    /// the offers, or the two sides derive different keys.
    /// </summary>
    private static readonly BigInteger ServerValue = BigInteger.ModPow(3, ServerSecret, Prime);

    private static NetworkManager Network => NetworkManager.instance;

    [Theory]
    [InlineData("", 128)]
    [InlineData("keylen: '256',", 256)]
    public void AfterTheExchangeRequestsCarryTheCookieAndTheAgreedKey(string keylen, int bits)
    {
        Assert.Equal((true, null), Exchange($"{{{keylen} encrypt: {{p: '{Prime}', g: '3', y: '{ServerValue}'}}}}"));
        // The last request is the key step, and its Secret is the client's public value. Raised to
        // the server's secret it gives the number that the client also reached, so both derive the
        // same key. The key must be set before the login is sent.
        var theirs = BigInteger.Parse(Server.Requests[^1].Secret!);
        Server.Key = KeyAgreement.DeriveKey(BigInteger.ModPow(theirs, ServerSecret, Prime), bits);

        Succeed(OrvantaMessageMgr.RequestLogin, new ULogin { Email = "é", Device_ID = "d" }, "{hasAccount: false}");

        Assert.Equal("""{"1":"é","0":"d"}""", Json.Write(Server.Parameters(MessageMode.ULOGIN)));
        // In order: key1, sent before there is a cookie, then key2 and the login. The path after
        // the semicolon is not sent back.
        Assert.Equal([null, "BELDRIXSID=abc", "BELDRIXSID=abc"], Server.Requests.Select(request => request.Cookie));
        Assert.DoesNotContain(Logged, line => line.Contains("abc") || line.Contains(Convert.ToHexString(Server.Key)));
    }

    /// <summary>
    /// P and Y are replaced by the real prime and server value. The unusable offers have a y of 1,
    /// a y equal to p (0 modulo p), a g of 1, a p of 0 with an unreadable y, or a key length of 0.
    /// </summary>
    [Theory]
    [InlineData("{}", Cookie, "No encrypt key")]
    [InlineData("{encrypt: {p: 'P', y: 'Y'}}", Cookie, "No encrypt key")]
    [InlineData("{encrypt: {p: 'P', g: '3', y: 'Y'}}", null, "StartExchangeKey_1: No header")]
    [InlineData("{encrypt: {p: 'P', g: '3', y: 'Y'}}", "path=/; BELDRIX=a", "StartExchangeKey_1: No key in header")]
    [InlineData("{encrypt: {p: 'P', g: '3', y: '1'}}", Cookie, "Unusable encrypt key")]
    [InlineData("{encrypt: {p: 'P', g: '3', y: 'P'}}", Cookie, "Unusable encrypt key")]
    [InlineData("{encrypt: {p: 'P', g: '1', y: 'Y'}}", Cookie, "Unusable encrypt key")]
    [InlineData("{encrypt: {p: '0', g: '3', y: 'x'}}", Cookie, "Unusable encrypt key")]
    [InlineData("{keylen: 0, encrypt: {p: 'P', g: '3', y: 'Y'}}", Cookie, "Unusable encrypt key")]
    public void AFaultyOfferFailsTheExchangeBeforeTheKeyStep(string offer, string? cookie, string reason)
    {
        Assert.Equal((false, reason), Exchange(offer.Replace("P", $"{Prime}").Replace("Y", $"{ServerValue}"), cookie));
        // The missing key2 shows that the client gave up on the offer itself and sent no value of
        // its own.
        Assert.Equal(["key1"], Server.Asked);
    }

    [Fact]
    public void AKeyStepRefusedInItsBodyFailsTheExchange()
    {
        // The offer is good and the HTTP reply succeeds; only the errno in the body of key2
        // refuses.
        Assert.False(Exchange($"{{encrypt: {{p: '{Prime}', g: '3', y: '{ServerValue}'}}}}", keyStepErrno: 1004).Ok);
    }

    /// <summary>
    /// An errno other than 0 is the return code, as with 503, and one that is no number gives 5.
    /// With errno 0 the output decides: the first row gets 1203 from it, and a missing output gives
    /// 4. Bare \n breaks, blank lines and stray quotes in errstr do no harm.
    /// </summary>
    [Theory]
    [InlineData("\nerrno=\"0\";\nerrstr=\"a=\"b\";\n\noutput=\"eyJwYXJhbXMiOlsxMjAzXX0=\";", 1203)]
    [InlineData("errno=\"503\";\r\nerrstr=\"\";\r\n", 503)]
    [InlineData("errno=\"0\";\r\noutput=\"e30=\";\r\n", 5)]
    [InlineData("errno=\"x\";\r\nerrstr=\"\";\r\n", 5)]
    [InlineData("errno=\r\nerrstr=\"\";\r\n", 5)]
    [InlineData("errno=\"0\";\r\nerrstr=\"\";\r\n", 4)]
    [InlineData("errno=\"0\";\r\nerrstr=\"\";\r\noutput=\"W10=\";\r\n", 4)]
    public void ReplyLinesGiveTheReturnCode(string body, int code)
    {
        Server.Answer(MessageMode.UCHEAT, body);
        var replies = Send<UCheat>((u, done) => Network.SendAndReceive<DCheat>(u, done), new UCheat());
        Assert.Equal(code, (int)Assert.Single(replies).ReturnCode);
    }

    [Fact]
    public void RetriesEndInOneReply()
    {
        // A retryCount of 2 allows two sends after the first, so three requests go out, but the
        // caller hears only the final failure.
        var replies = Send<UCheat>((u, done) => Network.SendAndReceive<DCheat>(u, done, retryCount: 2), new UCheat());
        Assert.Equal(EReturnCode.NETWORK_ERROR, Assert.Single(replies).ReturnCode);
        Assert.Equal(3, Server.Requests.Count);
    }

    [Theory]
    [InlineData("errno=\"503\";\r\nerrstr=\"\";\r\n", "maintenance")]
    [InlineData("errno=\"0\";\r\nerrstr=\"503\";\r\n", null)]
    [InlineData("", null)]
    public void TheServerCheckReadsOnlyTheFirstStatement(string body, string? reason)
    {
        // The body is read despite the 502 status. A 503 counts only as errno in the first
        // statement; in errstr it does not, and an empty body passes as open.
        Server.Answer("game", _ => new(HttpStatusCode.BadGateway) { Content = new StringContent(body) });
        (bool, string?)? result = null;
        Network.CheckServer((ok, text) => result = (ok, text));
        Settle();
        Assert.Equal((reason == null, reason), result);
    }

    [Fact]
    public void TheMonitorChecksUntilTheServerOpensAndThenExchangesOnce()
    {
        // The count includes the request being answered, so the first two checks get 503 and the
        // third gets 0.
        Server.Answer("game", _ => Ok(Lines("", Server.Count("game") < 3 ? 503 : 0)));
        var monitor = NetworkMonitor.Instance;
        var second = Node.Create("second").Add<NetworkMonitor>();
        StepUntil(() => monitor.IsInitServer);
        Settle();
        Assert.Equal(["game", "game", "game", "key1"], Server.Asked);
        // The first monitor already exists when the second is added, so the second is destroyed
        // and cannot exchange keys again.
        Assert.True(second.IsDestroyed);
    }

    [Theory]
    [InlineData("cdn", "http://game.test:7000/api/")]
    [InlineData("CDN", "http://game.test:7000/game")]
    public void AnUnknownServerNameSelectsTheFirstEntry(string name, string address)
    {
        // Names are matched by case: "cdn" finds its entry, while "CDN" is unknown and falls back
        // to the first.
        NetworkConnectSettings.SetBundleServerIndex(name);
        Assert.Equal(address, NetworkConnectSettings.BundleServer);
    }

    private (bool Ok, string? Reason) Exchange(string offer, string? cookie = Cookie, int keyStepErrno = 0)
    {
        Server.Answer("key1", _ =>
        {
            var response = Ok(Lines(Base64.Encode(offer)));
            // A null cookie puts the header under another name, so the reply has headers but no
            // Set-Cookie.
            response.Headers.TryAddWithoutValidation(cookie == null ? "Other" : "Set-Cookie", cookie);
            return response;
        });
        Server.Answer("key2", Lines("", keyStepErrno));
        List<(bool, string?)> results = [];
        Network.ExchangeKey((ok, reason) => results.Add((ok, reason)));
        Settle();
        // Also proves that the callback ran exactly once, whether the exchange failed early or
        // late.
        return Assert.Single(results);
    }
}
