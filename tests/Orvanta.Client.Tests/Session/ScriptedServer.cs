/*
 * Acts as the HTTP handler behind the client, recording each request and answering from a table
 * that tests fill. Reply wraps main data in the game's format through Body and Lines, while Answer
 * stores a raw body or a function. SendAsync works out the id or path of a request, records it and
 * looks up that text in the table. Key must match the client's session key, as Body and Parameters
 * both use it.
 */
using System.Net;
using System.Web;
using Newtonsoft.Json.Linq;

namespace Orvanta.Client.Tests;

/// <summary>
/// Answers the client with hand-written replies, by protocol id or path. In their JSON, a member whose name ends in $
/// travels as a string holding JSON.
/// </summary>
public sealed class ScriptedServer : HttpMessageHandler
{
    public const string Root = "http://game.test:7000/";

    private readonly Dictionary<string, Func<Received, HttpResponseMessage>> answers = [];

    public List<Received> Requests { get; } = [];

    /// <summary>The session key; until a test exchanges one, requests use an empty key and replies none.</summary>
    public byte[] Key { get; set; } = [];

    public IEnumerable<string> Asked => Requests.Select(request => request.What);

    public static string Lines(string output, int errno = 0) =>
        $"errno=\"{errno}\";\r\nerrstr=\"\";\r\noutput=\"{output}\";\r\n";

    public static HttpResponseMessage Ok(string body) => new(HttpStatusCode.OK) { Content = new StringContent(body) };

    /// <summary>
    /// Works from the inside out: {coins$: {diamond: 60}} becomes a member coins whose value is the
    /// string {"diamond":60}. Other members and lists keep their shape.
    /// </summary>
    public static JToken Expand(JToken value) => value switch
    {
        JObject map => new JObject(map.Properties().Select(member => member.Name.EndsWith('$')
            ? new JProperty(member.Name[..^1], Json.Write(Expand(member.Value)))
            : new JProperty(member.Name, Expand(member.Value)))),
        JArray list => new JArray(list.Select(Expand)),
        _ => value,
    };

    /// <summary>
    /// The text is encoded at once with the key of that moment, so a reply scripted before Key
    /// changes keeps its old encoding.
    /// </summary>
    public string Body(JToken mainData, int code = 0)
    {
        var output = Json.Write(new JObject { ["params"] = new JArray(code, Expand(mainData)) });
        return Lines(Key.Length == 0 ? Base64.Encode(output) : Xxtea.EncryptText(output, Key));
    }

    public void Reply(int mode, string mainData = "{}", int code = 0) =>
        Answer(mode, Body(JToken.Parse(mainData), code));

    public void Answer(object what, string body) => Answer(what, _ => Ok(body));

    /// <summary>
    /// The table is keyed by text, so a number and its string form are the same entry, and a later
    /// answer replaces an earlier one.
    /// </summary>
    public void Answer(object what, Func<Received, HttpResponseMessage> answer) => answers[$"{what}"] = answer;

    public int Count(object what) => Asked.Count(asked => asked == $"{what}");

    /// <summary>The parameters of the last request with this id.</summary>
    public JObject Parameters(int mode) =>
        (JObject)JObject.Parse(Xxtea.DecryptText(Requests.Last(r => r.What == $"{mode}").Secret!, Key))["params"]!;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        var form = HttpUtility.ParseQueryString(request.Content is { } body ? await body.ReadAsStringAsync(token) : "");
        // An id in the form comes first, then "key" with the step of a key exchange, and otherwise
        // the path without its leading slash, such as "api/team".
        var what = form["id"] ?? (form["initkey"] is { } step ? "key" + step : request.RequestUri!.AbsolutePath[1..]);
        var cookie = request.Headers.TryGetValues("COOKIE", out var values) ? values.Single() : null;
        var received = new Received(what, form["params"] ?? form["encrypt"], cookie);
        // Requests may arrive on several threads at once, and List does not support concurrent
        // adds.
        lock (Requests)
        {
            Requests.Add(received);
        }

        // The request is already recorded here, so an answer function can count it, and one that
        // gets NotFound still shows up in Asked.
        return answers.TryGetValue(what, out var answer) ? answer(received) : new(HttpStatusCode.NotFound);
    }

    public sealed record Received(string What, string? Secret, string? Cookie);
}
