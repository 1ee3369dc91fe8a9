using System.Net;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Orvanta.Server;

/// <summary>A running game server. Dispose it to stop; another can then take over its port and data.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    private static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(1);

    private readonly KestrelServer kestrel;
    private bool stopped;

    private LocalServer(KestrelServer kestrel, Realm realm, IPAddress host)
    {
        this.kestrel = kestrel;
        Realm = realm;
        var bound = new Uri(kestrel.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.First());
        var everywhere = host.Equals(IPAddress.Any) || host.Equals(IPAddress.IPv6Any);
        Address = everywhere ? new UriBuilder(bound) { Host = IPAddress.Loopback.ToString() }.Uri : bound;
    }

    /// <summary>The root under which "game", "api/", "bundles/" and "socket.io/" lie.</summary>
    public Uri Address { get; }

    public int Port => Address.Port;

    /// <summary>While set, the status checks report maintenance and game requests are turned away.</summary>
    public bool Maintenance
    {
        get => Realm.Maintenance;
        set => Realm.Maintenance = value;
    }

    /// <summary>How long the game requests spent in each stage, for a benchmark to find where they wait.</summary>
    public StageTimes Times => Realm.Times;

    internal Realm Realm { get; }

    public static async Task<LocalServer> StartAsync(ServerOptions options)
    {
        var realm = new Realm(options);
        var kestrel = CreateKestrel(options);
        var router = new Router(realm);
        try
        {
            await kestrel.StartAsync(router, CancellationToken.None).ConfigureAwait(false);
            return new LocalServer(kestrel, realm, options.Host);
        }
        catch
        {
            kestrel.Dispose();
            await realm.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>Scrolls a line across the screen of everyone who is connected.</summary>
    public void Broadcast(string text) => Realm.Push.ToAll(PushRecord.Broadcast(text, Realm.Now));

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref stopped, true))
        {
            return;
        }

        Realm.Push.Close();
        using var grace = new CancellationTokenSource(StopGrace);
        await kestrel.StopAsync(grace.Token).ConfigureAwait(false);
        kestrel.Dispose();
        await Realm.DisposeAsync().ConfigureAwait(false);
    }

    // Kestrel without the generic host: it starts faster and leaves the game's process signals alone.
    private static KestrelServer CreateKestrel(ServerOptions options)
    {
        var settings = new KestrelServerOptions { AddServerHeader = false };
        settings.Listen(options.Host, options.Port, listen => listen.Protocols = HttpProtocols.Http1);
        var logs = NullLoggerFactory.Instance;
        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), logs);
        return new KestrelServer(Options.Create(settings), transport, logs);
    }
}
