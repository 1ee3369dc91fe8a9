using System.Collections.Concurrent;

namespace Orvanta.Harness;

/// <summary>The client's real HTTP traffic, which a journey can list and disturb.</summary>
public sealed class WatchedNetwork() : DelegatingHandler(new SocketsHttpHandler { UseCookies = false })
{
    private const string BundlePath = $"/bundles/{BundleManifest.PlatformFolder}/";

    /// <summary>
    /// Stands between client and server: it gets a request and the means to send it on. Off the main thread.
    /// </summary>
    public Func<HttpRequestMessage, Func<Task<HttpResponseMessage>>, Task<HttpResponseMessage>>? Interceptor
    {
        get;
        set;
    }

    /// <summary>
    /// Holds each game reply back by a random part of this span of the clock, so that replies to requests sent together
    /// come back in any order. Bundles are not held.
    /// </summary>
    public (TimeSpan Most, Random Dice, VirtualClock Clock)? Lag { get; set; }

    /// <summary>The path of every request so far.</summary>
    public ConcurrentQueue<string> Paths { get; } = new();

    /// <summary>The name of every bundle that has been requested, the manifest included.</summary>
    public List<string> Bundles =>
        [.. Paths.Where(path => path.StartsWith(BundlePath)).Select(path => path[BundlePath.Length..])];

    public static bool IsBundle(HttpRequestMessage request) => request.RequestUri!.AbsolutePath.StartsWith(BundlePath);

    /// <summary>The address, and a form's first field, which names the message or the key exchange's step.</summary>
    public static async Task<string> KindOf(HttpRequestMessage request)
    {
        string form = request.Content is null ? "" : await request.Content.ReadAsStringAsync();
        return request.RequestUri!.AbsolutePath + form.Split('&')[0];
    }

    /// <summary>Whether the request is a message of this mode.</summary>
    public static async Task<bool> Carries(HttpRequestMessage request, int mode) =>
        request.Content is { } form && (await form.ReadAsStringAsync()).Split('&').Contains($"id={mode}");

    /// <summary>
    /// From now on, the number that ends each message's kind (its mode), in the order sent: what a journey reads to see
    /// that a screen asked the server once, or not at all.
    /// </summary>
    public ConcurrentQueue<int> WatchModes()
    {
        var sent = new ConcurrentQueue<int>();
        Interceptor = async (request, send) =>
        {
            string kind = IsBundle(request) ? "" : await KindOf(request);
            if (int.TryParse(kind[(kind.LastIndexOf('=') + 1)..], out int mode))
            {
                sent.Enqueue(mode);
            }

            return await send();
        };
        return sent;
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        Paths.Enqueue(request.RequestUri!.AbsolutePath);
        Func<Task<HttpResponseMessage>> send = Lag is { } lag && !IsBundle(request)
            ? () => Lagged(base.SendAsync(request, token), lag)
            : () => base.SendAsync(request, token);
        return Interceptor?.Invoke(request, send) ?? send();
    }

    private static async Task<HttpResponseMessage> Lagged(
        Task<HttpResponseMessage> sent, (TimeSpan Most, Random Dice, VirtualClock Clock) lag)
    {
        var reply = await sent;
        long ticks;
        lock (lag.Dice)
        {
            ticks = lag.Dice.NextInt64(lag.Most.Ticks + 1);
        }

        await lag.Clock.Sleep(TimeSpan.FromTicks(ticks));
        return reply;
    }
}
