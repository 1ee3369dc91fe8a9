using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Orvanta.Engine;

/// <summary>An HTTP request: a GET, or a form post when it has a <see cref="Form"/>.</summary>
public sealed record HttpRequest(string Url)
{
    public IReadOnlyList<KeyValuePair<string, string>>? Form { get; init; }

    public Dictionary<string, string> Headers { get; init; } = [];

    public float TimeoutSeconds { get; init; } = 20;
}

/// <summary>The end of a request. A status of 0 means that no answer came.</summary>
/// <param name="Error">Null on success; set for a status of 400 or more too, when the body is still there.</param>
public sealed record HttpResponse(int Status, byte[] Body, IReadOnlyDictionary<string, string> Headers, string? Error)
{
    public string Text => Encoding.UTF8.GetString(Body);

    internal static HttpResponse Failure(string error) => new(0, [], new Dictionary<string, string>(), error);
}

/// <summary>HTTP for frame-stepped code: no cookie jar, no retries, and only http and https addresses.</summary>
public static class Http
{
    private const int MaxBodyBytes = 64 << 20;

    private static HttpClient client = null!;

    /// <summary>Sends a request. The callback runs exactly once, on the main thread, in a later frame.</summary>
    public static void Send(HttpRequest request, Action<HttpResponse> done) => MainThread.RunInBackground(
        () => SendAsync(request),
        response => done(response ?? HttpResponse.Failure("The request could not be sent")));

    public static bool TryParseAddress(string? address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && uri.Scheme is "http" or "https";

    internal static async Task<HttpResponse> SendAsync(HttpRequest request)
    {
        if (!TryParseAddress(request.Url, out var uri))
        {
            return HttpResponse.Failure("Only http and https addresses are fetched");
        }

        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(request.TimeoutSeconds));
        try
        {
            using var message = ToMessage(request, uri);
            using var reply = await client.SendAsync(message, timeout.Token);
            int status = (int)reply.StatusCode;
            var headers = reply.Headers.Concat(reply.Content.Headers).ToDictionary(
                header => header.Key, header => string.Join(", ", header.Value), StringComparer.OrdinalIgnoreCase);
            string? error = status < 400 ? null : $"HTTP/1.1 {status} {reply.ReasonPhrase}";
            return new HttpResponse(status, await reply.Content.ReadAsByteArrayAsync(), headers, error);
        }
        catch (OperationCanceledException)
        {
            return HttpResponse.Failure("Request timeout");
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException)
        {
            return HttpResponse.Failure(exception.Message);
        }
    }

    internal static void Reset(HttpMessageHandler? network) =>
        client = new HttpClient(network ?? new SocketsHttpHandler { UseCookies = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxBodyBytes,
        };

    private static HttpRequestMessage ToMessage(HttpRequest request, Uri uri)
    {
        var message = new HttpRequestMessage(request.Form is null ? HttpMethod.Get : HttpMethod.Post, uri)
        {
            Content = request.Form is null ? null : new FormUrlEncodedContent(request.Form),
        };
        foreach (var (name, value) in request.Headers)
        {
            message.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }
}
