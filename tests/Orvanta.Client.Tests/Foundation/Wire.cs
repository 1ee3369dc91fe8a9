using System.Collections.Concurrent;
using System.Net;

namespace Orvanta.Client.Tests;

/// <summary>Records the paths that the client asks for, and lets a test answer or break some of them.</summary>
public sealed class Wire() : DelegatingHandler(new SocketsHttpHandler { UseCookies = false })
{
    /// <summary>Serves this folder in place of a real server.</summary>
    public string? Folder { get; set; }

    public ConcurrentQueue<string> Asked { get; } = new();

    /// <summary>The body to give for paths that end so; null for a server error.</summary>
    public ConcurrentDictionary<string, string?> Overrides { get; } = new();

    public List<string> AskedBundles =>
        [.. Asked.Where(path => path.StartsWith("/bundles/")).Select(path => path["/bundles/Desktop/".Length..])];

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        string path = request.RequestUri!.AbsolutePath;
        Asked.Enqueue(path);
        if (Overrides.Keys.FirstOrDefault(path.EndsWith) is { } key)
        {
            return Overrides[key] is { } body
                ? new HttpResponseMessage { Content = new StringContent(body) }
                : new HttpResponseMessage(HttpStatusCode.InternalServerError);
        }

        return Folder == null
            ? await base.SendAsync(request, token)
            : new HttpResponseMessage { Content = new ByteArrayContent(File.ReadAllBytes(Folder + path)) };
    }
}
