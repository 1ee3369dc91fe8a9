/*
 * Connects Kestrel to the game's endpoints. For each request the server has a context created and
 * then processed; Route picks an endpoint by method and path, and its task is awaited inside the
 * error handling. The endpoints are made once and serve all requests, so they must cope with
 * concurrent calls.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.WebSockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Orvanta.Server;

/// <summary>Hands each HTTP request to one of the endpoints.</summary>
internal sealed class Router(Realm realm) : IHttpApplication<HttpContext>
{
    private readonly RpcEndpoint rpc = new(realm);
    private readonly ApiEndpoint api = new(realm);
    private readonly BundleEndpoint bundles = new(realm.Options.BundleFolder);
    private readonly BundleEndpoint pictures = new(realm.Options.PictureFolder, "image/png");
    /// <summary>
    /// The middleware adds WebSocket support to the context before PushEndpoint sees it.
    /// </summary>
    private readonly WebSocketMiddleware push = new(
        new PushEndpoint(realm.Push).Serve, Options.Create(new WebSocketOptions()), NullLoggerFactory.Instance);

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public async Task ProcessRequestAsync(HttpContext context)
    {
        try
        {
            // A broken connection or a cancelled request ends quietly, and other errors are
            // logged. Both abort the connection instead of sending an error status, as part of the
            // reply may already be out.
            await Route(context);
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            context.Abort();
        }
        catch (Exception error)
        {
            realm.Options.LogError($"The server could not answer an HTTP request: {error}");
            context.Abort();
        }
    }

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    private Task Route(HttpContext http)
    {
        var path = http.Request.Path.Value ?? "";
        realm.KeepUp();
        // At most three parts, so the last keeps its slashes: "/api/mall/3" becomes "", "api" and
        // "mall/3". "/game/" has a third, empty part and gets 404, whereas "/socket.io/" needs it.
        return (http.Request.Method, path.Split('/', 3)) switch
        {
            ("POST", ["", "game"]) => rpc.Serve(http),
            ("GET", ["", "game"]) => http.Send(api.Status()),
            ("GET", ["", "api", var rest]) => api.Serve(http, rest),
            ("GET", ["", "bundles", var rest]) => bundles.Serve(http, rest),
            ("GET", ["", ApiEndpoint.PicturePath, var rest]) => pictures.Serve(http, rest),
            (_, ["", "socket.io", ""]) => push.Invoke(http),
            _ => http.Fail(StatusCodes.Status404NotFound),
        };
    }
}
