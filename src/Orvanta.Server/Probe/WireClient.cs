using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Orvanta.Server;

/// <summary>A reply's return code, which is its "errno" unless that is 0, and its data.</summary>
public sealed record WireReply(EReturnCode Code, JsonNode Data)
{
    /// <summary>A member that travels as JSON inside a string.</summary>
    public JsonNode Nested(string key) => JsonNode.Parse((string)Data[key]!)!;
}

/// <summary>The least that speaks the game protocol, for testing and measuring a server without the game.</summary>
public sealed partial class WireClient(Uri server) : IDisposable
{
    /// <summary>
    /// Where the requests go. A server started again may not get its port back, since whatever else runs on the
    /// machine can take a port in the moment that it is free; its clients then move to the one it got.
    /// </summary>
    public Uri Server { get; set; } = server;

    /// <summary>Plain HTTP, whose relative paths stay with the address that the client was made for.</summary>
    public HttpClient Http { get; } = new(new SocketsHttpHandler { UseCookies = false, UseProxy = false })
    {
        BaseAddress = server,
    };

    public string Cookie { get; private set; } = "";
    public byte[] Key { get; private set; } = [];

    public async Task ExchangeKey() => await (await OfferKey())();

    /// <summary>
    /// Takes the server's offer of a key, and returns the step that accepts it, which gives the server's "errno" for
    /// the answer. Between the two, others may exchange keys of their own.
    /// </summary>
    public async Task<Func<Task<EReturnCode>>> OfferKey()
    {
        var lines = await Post(new() { ["initkey"] = "1", ["encrypt"] = "true" });
        var offer = JsonNode.Parse(Convert.FromBase64String(lines["output"]))!;
        BigInteger Offered(string name) => BigInteger.Parse((string)offer["encrypt"]![name]!);

        var length = (int)offer["keylen"]!;
        var exponent = KeyAgreement.NewExponent();
        var key = KeyAgreement.DeriveKey(BigInteger.ModPow(Offered("y"), exponent, Offered("p")), length);
        var ours = BigInteger.ModPow(Offered("g"), exponent, Offered("p"));
        return async () =>
        {
            Key = key;
            var lines = await Post(new() { ["initkey"] = "2", ["encrypt"] = $"{ours}" });
            return (EReturnCode)int.Parse(lines["errno"], CultureInfo.InvariantCulture);
        };
    }

    /// <summary>Sends a request as the wire describes it, without the request id that the game adds.</summary>
    public Task<WireReply> Send(int mode, params object?[] parameters) =>
        SendEnvelope(mode, new { mode, @params = Positional(parameters) });

    /// <summary>Sends a request as the game does: a resend repeats <paramref name="requestId"/>.</summary>
    public Task<WireReply> SendWithId(string requestId, int mode, params object?[] parameters) =>
        SendEnvelope(mode, new { mode, @params = Positional(parameters), request_id = requestId });

    /// <summary>A document of the server's, such as a status check or a leaderboard, by its path.</summary>
    public Task<string> Get(string path) => Http.GetStringAsync(new Uri(Server, path));

    /// <summary>Posts a form to the game endpoint, and returns the answer's lines by name.</summary>
    public async Task<Dictionary<string, string>> Post(Dictionary<string, string> form)
    {
        var body = Encoding.UTF8.GetString(await PostForBody(form));
        return Line().Matches(body).ToDictionary(line => line.Groups[1].Value, line => line.Groups[2].Value);
    }

    public void Dispose() => Http.Dispose();

    private static Dictionary<string, object?> Positional(object?[] parameters) =>
        parameters.Index().ToDictionary(entry => $"{entry.Index}", entry => entry.Item);

    /// <summary>
    /// The reply is deciphered where it lies in the body, since copies of a long one as text would make the client's
    /// collector, and that of a server in the same process, work for nothing.
    /// </summary>
    private async Task<WireReply> SendEnvelope(int mode, object envelope)
    {
        var request = Xxtea.EncryptText(Json.Text(envelope), Key);
        var body = await PostForBody(new() { ["id"] = $"{mode}", ["params"] = request });
        var errno = int.Parse(Field(body, "errno"), CultureInfo.InvariantCulture);
        if (errno != 0)
        {
            return new WireReply((EReturnCode)errno, new JsonObject());
        }

        var reply = JsonNode.Parse(Xxtea.DecryptBase64InPlace(Field(body, "output"), Key))!["params"]!;
        return new WireReply((EReturnCode)(int)reply[0]!, reply[1]!);
    }

    private async Task<byte[]> PostForBody(Dictionary<string, string> form)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Server, "game"));
        request.Content = new FormUrlEncodedContent(form);
        request.Headers.TryAddWithoutValidation("Cookie", Cookie);
        using var response = (await Http.SendAsync(request)).EnsureSuccessStatusCode();
        if (response.Headers.TryGetValues("Set-Cookie", out var cookies))
        {
            Cookie = cookies.First().Split(';')[0];
        }

        return await response.Content.ReadAsByteArrayAsync();
    }

    /// <summary>The value of a line of the body, as <see cref="Line"/> reads it, where it lies.</summary>
    private static Span<byte> Field(byte[] body, string name)
    {
        var opening = Encoding.ASCII.GetBytes($"{name}=\"");
        var start = body.AsSpan().IndexOf(opening);
        if (start < 0)
        {
            throw new FormatException($"The answer has no line '{name}'.");
        }

        var value = body.AsSpan(start + opening.Length);
        return value[..value.IndexOf((byte)'"')];
    }

    [GeneratedRegex("(\\w+)=\"([^\"]*)\";\r\n")]
    private static partial Regex Line();
}
