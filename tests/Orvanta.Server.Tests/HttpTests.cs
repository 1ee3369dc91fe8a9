/*
 * Exercises the server from outside: tests put files under Root or change the running Server, send
 * requests, and check the JSON, status codes or raw bytes that come back. Plain documents are read
 * through the HTTP client that Connect returns, while NewKnight supplies a player whose game calls
 * change what later requests show. Two tests leave that path: one calls the content check directly
 * on the content folder, the other writes its request to a socket. Within a test the order
 * matters, since files, server flags and player actions must be in place before the request that
 * observes them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Orvanta.Server.Tests;

public sealed class HttpTests : ServerTest
{
    /// <summary>
    /// Creating a folder that already exists does nothing, so each read is harmless and guarantees
    /// that the folder is there before a test writes into it.
    /// </summary>
    private string Bundles => Directory.CreateDirectory(Path.Combine(Root, "bundles")).FullName;

    [Fact]
    public async Task TheVersionIsReadAnewAndNamesNoOtherServer()
    {
        var http = (await Connect()).Http;
        foreach (var version in new[] { "one", "two" })
        {
            // Both passes use one server and one client, so a version remembered from "one" would
            // fail the second pass. The newline is written on purpose: the reply must hold the
            // version without it.
            await File.WriteAllTextAsync(Path.Combine(Bundles, "version.txt"), version + "\n");
            var lines = (await http.GetStringAsync("api/version/android/1.0")).Split(";\r\n");
            // The second field has the form errstr="<base64>". Cutting the prefix and then the
            // quotes leaves base64 text that decodes to the settings JSON.
            var settings = JsonNode.Parse(Convert.FromBase64String(lines[1]["errstr=".Length..].Trim('"')))!;
            Assert.Contains("1010", lines[0]);
            settings["version"].Is($"'{version}'");
            settings["sever_name"].Is("''");
        }
    }

    [Fact]
    public async Task MaintenanceShowsInBothStatusChecksAndStopsRequests()
    {
        var knight = await NewKnight();
        foreach (var maintenance in new[] { false, true })
        {
            Server.Maintenance = maintenance;
            // The digits 503 also occur in the time value, so the pass with maintenance off fails
            // if the first field echoes it. Text after the first separator is not examined.
            foreach (var path in new[] { "api/server", "game?time=1503503503" })
            {
                var body = await knight.Client.Get(path);
                Assert.Equal(maintenance, body.Split(";\r\n")[0].Contains("503"));
            }
        }

        // Relies on the loop ending with true: maintenance is still on here, so an ordinary game
        // request must be refused.
        await knight.Refused(SERVER_MAINTAIN, U_GET_USER_DATA);
    }

    [Fact]
    public async Task EveryDocumentHasItsKey()
    {
        var http = (await Connect()).Http;
        (string Path, string Key)[] documents =
        [
            ("adjust", "adjust_env"), ("banner", "bannerList"), ("team", "teamList"), ("mall/2", "transList"),
            ("leaderboard/guild", "guild"), ("leaderboard/challenge/1", "challenge"),
            ("leaderboard/challenge/dailyhunt", "dailyhunt"),
        ];
        foreach (var (path, key) in documents)
        {
            // The indexer gives null for a missing key, which fails the assertion. It needs an
            // object at the root, so the advertise document, a bare array, is checked separately
            // below.
            Assert.NotNull(JsonNode.Parse(await http.GetStringAsync("api/" + path))![key]);
        }

        Assert.IsType<JsonArray>(JsonNode.Parse(await http.GetStringAsync("api/advertise")));
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync("api/leaderboard/bisnis/x")).StatusCode);
    }

    [Fact]
    public async Task RankingsHaveSixSortedBoardsAndFollowThePlayers()
    {
        var knight = await NewKnight();
        // Fetches afresh on each call, so calls before and after a player action can be compared.
        // The kind serves both as path segment and as the key of the board list.
        async Task<List<JsonArray>> Boards(string kind) =>
        [
            .. JsonNode.Parse(await knight.Client.Get($"api/leaderboard/{kind}/1"))![kind]!.AsArray()
                .Select(board => board!.Nested("top").AsArray()),
        ];

        var strength = await Boards("attribute");
        Assert.Equal(6, strength.Count);
        // Comparing whole sequences also fixes the length: the first board must have exactly 50
        // rows, ranked 1 to 50 without gaps.
        Assert.Equal(Enumerable.Range(1, 50), strength[0].Select(row => (int)row!["rank"]!));
        var scores = strength[0].Select(row => (int)row!["score"]!).ToList();
        Assert.Equal(scores.OrderDescending(), scores);
        // Ada may be missing from the board, in which case her record must report rank 0; two rows
        // with her name would throw.
        var listed = strength[0].SingleOrDefault(row => (string)row!["name"]! == "Ada");
        (await knight.Ok(U_GET_RECORD)).Nested("att_leaderboard")["Str"].Is($"{listed?["rank"] ?? 0}");

        await knight.Ok(U_CLAIM_ALL_REWARD);
        Assert.Single((await Boards("bisnis"))[0], row => (string)row!["name"]! == "Ada")!["score"].Is("3000");
        await knight.Ok(U_DELETE);
        Assert.DoesNotContain((await Boards("bisnis"))[0], row => (string)row!["name"]! == "Ada");
    }

    [Fact]
    public async Task EachBannerIsAPictureOnTheServerThatThePlayerAsked()
    {
        var pictures = Directory.CreateDirectory(Path.Combine(Root, "pictures")).FullName;
        File.WriteAllText(Path.Combine(OptionsIn(Root).ContentFolder, "server", "adverts.json"), """
            [{ "picture": "banner_fair", "url": "https://orvanta.example/fair", "status": 1 }]
            """);
        File.WriteAllBytes(Path.Combine(pictures, "banner_fair.png"), [0x89, (byte)'P', (byte)'N', (byte)'G']);
        // The restart comes after both files are written and before Connect, so the client and its
        // base address belong to the restarted server.
        await Restart();

        var http = (await Connect()).Http;
        var advert = JsonNode.Parse(await http.GetStringAsync("api/advertise"))!.AsArray().Single()!;
        string address = (string)advert["img"]!;
        // Parsing the address without a base throws if it is relative, so the advert must carry a
        // full address on the same host and port that the client used.
        Assert.Equal(new Uri(http.BaseAddress!, "/pictures/banner_fair.png"), new Uri(address));
        advert["url"].Is("'https://orvanta.example/fair'");
        using var picture = await http.GetAsync(address);
        Assert.Equal("image/png", picture.Content.Headers.ContentType?.MediaType);
        Assert.Equal(4, (await picture.Content.ReadAsByteArrayAsync()).Length);
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync("pictures/banner_tourney.png")).StatusCode);
    }

    [Fact]
    public void TheContentCheckFindsABannerWithoutAPictureOrWithALinkOffTheWeb()
    {
        var content = OptionsIn(Root).ContentFolder;
        var pictures = Directory.CreateDirectory(Path.Combine(content, "server", "pictures")).FullName;
        File.WriteAllText(Path.Combine(pictures, "drawn.svg"), "<svg/>");
        File.WriteAllText(Path.Combine(content, "server", "adverts.json"), """
            [{ "picture": "drawn", "url": "https://orvanta.example/", "status": 1 },
             { "picture": "drawn", "url": "file:///etc/passwd", "status": 1 },
             { "picture": "missing", "url": "http://orvanta.example/", "status": 1 },
             { "picture": "../drawn", "url": "javascript:alert(1)", "status": 1 }]
            """);
        // Counts the separator too, so "<content>/server/adverts.json: ..." is cut to
        // "adverts.json: ...". The cut comes before the filter, so every fault must be at least
        // this long.
        int folder = Path.Combine(content, "server").Length + 1;
        var faults = ServerContentCheck.Faults(content, TableSet.Load(Path.Combine(content, "table", "pack")))
            .ConvertAll(fault => fault[folder..]).FindAll(fault => fault.StartsWith("adverts.json", StringComparison.Ordinal));
        // Order counts: faults follow the entries, and the picture fault precedes the link fault
        // within one entry. The first entry yields none, and the third shows that plain http is
        // accepted.
        Assert.Equal(
            [
                "adverts.json: the banner \"drawn\" must link to an http or https address",
                "adverts.json: the banner \"missing\" has no picture pictures/missing.svg",
                "adverts.json: the banner \"../drawn\" has no picture pictures/../drawn.svg",
                "adverts.json: the banner \"../drawn\" must link to an http or https address",
            ],
            faults);
    }

    [Theory]
    [InlineData("/bundles/linux/ui/pack", "200")]
    [InlineData("/bundles/linux/ui", "404")]
    [InlineData("/bundles/../bundles-private/secret", "404")]
    [InlineData("/bundles/%2e%2e/bundles-private/secret", "404")]
    [InlineData("/bundles/..%2fbundles-private%2fsecret", "404")]
    [InlineData("/bundles/..%5cbundles-private%5csecret", "404")]
    [InlineData("/bundles/{root}/bundles-private/secret", "404")]
    public async Task OnlyFilesInsideTheBundleFolderAreServed(string target, string status)
    {
        File.WriteAllText(Directory.CreateDirectory(Bundles + "/linux/ui") + "/pack", "bytes");
        // The sibling folder's name begins with the bundle folder's own path, so a bare prefix
        // comparison without a separator would let the secret through.
        File.WriteAllText(Directory.CreateDirectory(Bundles + "-private") + "/secret", "bytes");

        // By hand, because HttpClient would tidy the path.
        using var socket = new TcpClient(Server.Address.Host, Server.Port);
        // Attribute arguments must be constants, so {root} is filled in only here, giving a target
        // with an absolute path after /bundles/.
        var request = $"GET {target.Replace("{root}", Root)} HTTP/1.0\r\n\r\n";
        await socket.GetStream().WriteAsync(Encoding.ASCII.GetBytes(request));
        // Reading to the end returns only once the server closes the connection, which is the
        // default for HTTP/1.0; that version also needs no Host header.
        var response = await new StreamReader(socket.GetStream()).ReadToEndAsync();
        Assert.Equal(status, response.Split(' ')[1]);
        Assert.Equal(status == "200", response.EndsWith("\r\n\r\nbytes"));
    }
}
