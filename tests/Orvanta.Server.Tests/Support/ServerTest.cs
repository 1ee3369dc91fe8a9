using System.Collections.Concurrent;

namespace Orvanta.Server.Tests;

/// <summary>Gives each test a server of its own on real sockets, and fails it if the server logs a fault.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    private readonly ConcurrentBag<string> faults = [];
    private readonly ConcurrentBag<WireClient> clients = [];

    protected string Root { get; } = Directory.CreateTempSubdirectory("orvanta-server-").FullName;
    protected TestClock Clock { get; } = new();
    protected LocalServer Server { get; private set; } = null!;

    public static ServerOptions OptionsIn(string root) => new()
    {
        DataFolder = Path.Combine(root, "data"),
        ContentFolder = Path.Combine(root, "content"),
        BundleFolder = Path.Combine(root, "bundles"),
    };

    public Task InitializeAsync()
    {
        Fixture.Write(OptionsIn(Root).ContentFolder);
        return Start(port: 0);
    }

    public async Task DisposeAsync()
    {
        foreach (var client in clients)
        {
            client.Dispose();
        }

        await Server.DisposeAsync();
        Directory.Delete(Root, recursive: true);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Stops the server and starts it again on the same data. It takes whatever port is free, since another server or
    /// connection on the machine may take the old one the moment that it is let go; the clients move along.
    /// </summary>
    protected async Task Restart()
    {
        await Server.DisposeAsync();
        await Start(port: 0);
        MoveClientsTo(Server.Address);
    }

    /// <summary>Changes a file of the test's content, named from the content folder; a restart puts it to use.</summary>
    protected void EditContent(string file, Func<string, string> change)
    {
        var path = Path.Combine(OptionsIn(Root).ContentFolder, file);
        File.WriteAllText(path, change(File.ReadAllText(path)));
    }

    /// <summary>Sends what the clients of this test ask from now on to a server at another address.</summary>
    protected void MoveClientsTo(Uri address)
    {
        foreach (var client in clients)
        {
            client.Server = address;
        }
    }

    protected async Task<WireClient> Connect()
    {
        var client = new WireClient(Server.Address);
        clients.Add(client);
        await client.ExchangeKey();
        return client;
    }

    protected async Task<Knight> NewKnight(string name = "Ada")
    {
        var (client, device) = (await Connect(), $"{Guid.NewGuid():N}");
        var account = (await client.Ok(UCREATE, device)).Data;
        await client.Ok(U_CREATE_USER, name, (int)EJob.warrior, "{}");
        return new Knight(client, device, (string)account["user_id"]!, (string)account["socket_token"]!);
    }

    /// <summary>Takes what the server has logged so far, for a test in which it is meant to log.</summary>
    protected List<string> TakeLog()
    {
        var taken = new List<string>();
        while (faults.TryTake(out var line))
        {
            taken.Add(line);
        }

        return taken;
    }

    /// <summary>Every player's stored state, to show that something changed nothing.</summary>
    protected Task<string> StoredState() => Server.Realm.Database.Transact(() => Json.Text(Server.Realm.Players.All()));

    /// <summary>Changes a player's stored state behind the server's back, to set up what no request could quickly.</summary>
    private protected Task Change(Knight knight, Action<Player> change)
    {
        var realm = Server.Realm;
        return realm.Database.Transact(() =>
        {
            var player = Json.Read<Player>(realm.Players.Read(knight.Id)!);
            change(player);
            realm.Players.Write(player, Json.Text(player));
        });
    }

    /// <summary>
    /// Gives the knight a defence team that may fight: two ranked computer-run friends beside its three companions,
    /// each friend in a suit of its own.
    /// </summary>
    private protected Task WholeDefenceTeam(Knight knight) => Change(knight, player =>
    {
        player.Friends.AddRange([new Friend("100000101"), new Friend("100000102")]);
        foreach (var (index, friend) in player.Friends.Index())
        {
            friend.Suit = 190 + index;
        }

        player.DefenceTeam.Clear();
        player.DefenceTeam.AddRange(player.Friends.Take(ArenaRules.TeamSize - 1).Select(friend => friend.UserId));
    });

    private async Task Start(int port) => Server = await LocalServer.StartAsync(
        OptionsIn(Root) with { Port = port, Clock = Clock, Seed = 1, LogError = faults.Add });
}
