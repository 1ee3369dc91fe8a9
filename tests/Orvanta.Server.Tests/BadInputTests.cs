/*
 * Sends the server input that no proper client would send, over its posts, its key exchange and
 * its push channel, and checks that it answers with a code and goes on working. Requests are
 * sealed with the session's key where the fault lies inside the content, and sent raw where the
 * sealing itself is wrong. StoredState is taken before and after, so that a refusal which still
 * changed something is caught. Loops over Handler.ByMode bring newly added modes under the same
 * checks.
 */
using System.Net.WebSockets;
using System.Text;

namespace Orvanta.Server.Tests;

public sealed class BadInputTests : ServerTest
{
    /// <summary>
    /// Mixes wrong types, numbers at the ends of their ranges, ids that exist in the fixture, whole
    /// and broken JSON held as text, and a very long string, so that a draw can get past a
    /// handler's first checks as well as fail them.
    /// </summary>
    private static readonly object?[] OddValues =
    [
        null, true, 0, 1, -1, 2, 4, Pelt, Ambush, int.MaxValue, int.MinValue, long.MaxValue, 1.5, "", "x", "101",
        "[]", "{}", "null", "[null]", "[-1]", "[{}]", "[[", "\0", "100000006",
        new string('a', 3000), new[] { 1 }, Json.Empty,
    ];

    [Fact]
    public async Task ABrokenPostGetsACodeAndChangesNothing()
    {
        var client = (await NewKnight()).Client;
        var before = await StoredState();
        string Sealed(string text) => Xxtea.EncryptText(text, client.Key);
        (string Id, string Params)[] posts =
        [
            ("", ""), ("x", Sealed("{}")), ("910704", ""), ("910704", "%%%"), ("910704", "AAAA"),
            ("910704", Convert.ToBase64String(new byte[64])), ("910704", Sealed("[")), ("910704", Sealed("null")),
            ("910704", Sealed("""{"mode":910704}""")), ("910704", Sealed("""{"mode":910704,"params":null}""")),
            ("910704", Sealed("""{"mode":910302,"params":{}}""")),
            ("910704", Sealed("""{"mode":910704,"params":{}}""" + new string(' ', 70_000))),
        ];
        foreach (var (id, text) in posts)
        {
            var lines = await client.Post(new() { ["id"] = id, ["params"] = text });
            // Compares the whole reply, so a broken post may reveal nothing beyond the code and an
            // empty text.
            Assert.Equal(new() { ["errno"] = "400", ["errstr"] = "" }, lines);
        }

        Assert.Equal(before, await StoredState());
    }

    [Fact]
    public async Task HalfASurrogatePairAnywhereInAParameterIsABadRequest()
    {
        var client = (await NewKnight()).Client;
        var before = await StoredState();
        // The halves are written as JSON escapes, so the request is plain ASCII and the fault
        // appears only once it is decoded. They stand as a value, in an array, deep in an object
        // and as a property's name.
        string[] values = ["\"\\ud800\"", "[\"\\udc00x\"]", "{\"a\":{\"b\":\"\\ud800\"}}", "{\"\\ud800\":1}"];
        foreach (var (mode, value) in Handler.ByMode.Keys.SelectMany(_ => values, (m, v) => (m, v)))
        {
            var request = $$$"""{"mode":{{{mode}}},"params":{"0":"1","1":{{{value}}},"2":{{{value}}}}}""";
            var sealedRequest = Xxtea.EncryptText(request, client.Key);
            var lines = await client.Post(new() { ["id"] = $"{mode}", ["params"] = sealedRequest });
            Assert.True(lines["errno"] == "400", $"{mode} with {value} answered {lines["errno"]}");
        }

        Assert.Equal(before, await StoredState());

        // Inside a parameter that carries JSON as text, half a pair makes a parameter that cannot be read.
        string[] nested = ["[\"\\ud800\"]", "{\"content\":\"\\ud800\"}", "[{\"\\udc00\":1}]"];
        foreach (var (mode, text) in Handler.ByMode.Keys.Except([U_DELETE]).SelectMany(_ => nested, (m, t) => (m, t)))
        {
            // Any code but the general failure will do, since some modes do not read these
            // parameters. The text fills four positions to reach whichever one a mode parses.
            Assert.NotEqual(RETURN_FAIL, (await client.Send(mode, text, text, text, text)).Code);
        }
    }

    [Theory]
    [InlineData("1")]
    [InlineData("-5")]
    [InlineData("key")]
    public async Task ADegenerateKeyOpensNoSession(string publicValue)
    {
        var client = await Connect();
        await client.Post(new() { ["initkey"] = "1", ["encrypt"] = "true" });
        // The first post opens the exchange and this one answers it with the bad value. The login
        // afterwards shows that no session came of it.
        Assert.Equal("400", (await client.Post(new() { ["initkey"] = "2", ["encrypt"] = publicValue }))["errno"]);
        await client.Refused(AUTH_SESSION_FAILED, ULOGIN, $"{Guid.NewGuid():N}");
    }

    [Fact]
    public async Task AFloodOfHalfOpenKeyExchangesStarvesNoLogin()
    {
        const int Flood = 4500;
        var (early, late) = (new WireClient(Server.Address), new WireClient(Server.Address));
        using var flooder = new WireClient(Server.Address);
        // OfferKey makes only the first half of the exchange and returns a function that completes
        // it, so this offer stays open throughout the flood.
        var acceptEarly = await early.OfferKey();

        var offered = 0;
        await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(async () =>
        {
            // The counter is raised before it is compared, so the eight workers together send
            // exactly 4500 offers however they interleave.
            while (Interlocked.Increment(ref offered) <= Flood)
            {
                await flooder.Post(new() { ["initkey"] = "1", ["encrypt"] = "true" });
            }
        })));

        // Takes one offer made before the flood and one made after it, so neither pushing out old
        // offers nor turning away new ones would pass.
        foreach (var (client, accept) in (IEnumerable<(WireClient, Func<Task<EReturnCode>>)>)
            [(late, await late.OfferKey()), (early, acceptEarly)])
        {
            using var _ = client;
            Assert.Equal(RETURN_SUCCESS, await accept());
            Assert.Equal(RETURN_SUCCESS, (await client.Send(UCREATE, $"{Guid.NewGuid():N}")).Code);
        }
    }

    [Fact]
    public async Task AnOfferOfAKeyIsTakenOnceAndWithinAMinute()
    {
        using var client = new WireClient(Server.Address);
        var stale = await client.OfferKey();
        // One second more than the minute for which an offer stands.
        Clock.Advance(61);
        Assert.Equal(AUTH_SESSION_FAILED, await stale());

        var fresh = await client.OfferKey();
        Assert.Equal(RETURN_SUCCESS, await fresh());
        // Using the offer a second time fails, yet the session from its first use still works, as
        // the next request shows.
        Assert.Equal(AUTH_SESSION_FAILED, await fresh());
        Assert.Equal(RETURN_SUCCESS, (await client.Send(UCREATE, $"{Guid.NewGuid():N}")).Code);
    }

    [Fact]
    public async Task OnlyLoginAndCreationWorkBeforeSigningIn()
    {
        var client = await Connect();
        foreach (var mode in Handler.ByMode.Keys.Except([ULOGIN, UCREATE]))
        {
            await client.Refused(AUTH_SESSION_FAILED, mode);
        }
    }

    [Fact]
    public async Task OddParametersNeverFaultAndARefusalChangesNothing()
    {
        // The fixed seed and the sorted modes give the same draws on each run, so a failure can be
        // repeated.
        var (knight, random) = (await NewKnight(), new Random(7));
        await knight.Win(Prologue);
        foreach (var mode in Handler.ByMode.Keys.Except([U_DELETE]).Order())
        {
            for (var attempt = 0; attempt < 60; attempt++)
            {
                var before = await StoredState();
                // Draws from none to five values, and the same value may come up more than once.
                var code = (await knight.Client.Send(mode, random.GetItems(OddValues, random.Next(6)))).Code;
                // A request that succeeds may change the state, so the comparison is made only for
                // a refusal. The snapshot is taken anew for each attempt because earlier successes
                // have moved the state on.
                Assert.True(code == RETURN_SUCCESS || before == await StoredState(), $"{mode} left a change");
            }
        }
    }

    [Fact]
    public async Task ThePushChannelIgnoresWhatItCannotRead()
    {
        using var socket = new ClientWebSocket();
        // Limits the whole exchange to twenty seconds, so a server that never answers fails the
        // test instead of hanging it.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        var address = new Uri($"ws://{Server.Address.Authority}/socket.io/?EIO=4&transport=websocket");
        await socket.ConnectAsync(address, patience.Token);
        string[] packets =
        [
            "", "4", "42", "42[", "42[]", "42x[1,2]", "42[1,{}]", """42["SetToken",null]""",
            """42["SetToken",{"token":null}]""", """42["\ud800",{}]""", """42["SetWorld",{"world":5}]""",
            """427["SetWorld",{"world":"nowhere"}]""",
        ];
        foreach (var packet in packets)
        {
            await socket.SendAsync(Encoding.UTF8.GetBytes(packet), WebSocketMessageType.Text, true, patience.Token);
        }

        var buffer = new byte[1024];
        // The first message is the greeting that opens the connection. The next must already be
        // the answer to the last packet, which shows that the ones before it drew no reply and did
        // not close the socket.
        await socket.ReceiveAsync(buffer, patience.Token);
        var answer = await socket.ReceiveAsync(buffer, patience.Token);
        Assert.Equal("""437[{"ok":false}]""", Encoding.UTF8.GetString(buffer, 0, answer.Count));
    }
}
