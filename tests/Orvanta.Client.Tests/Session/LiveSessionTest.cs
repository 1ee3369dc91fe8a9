/*
 * Gives each live test its own running server and a new warrior signed in to it. The constructor
 * starts the server, points the client at it and then goes through server check, key exchange,
 * account, knight and data load, each step relying on the one before. Tests can then stop and
 * restart the server, or change the stored state with Edit.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Orvanta.Server;

namespace Orvanta.Client.Tests;

/// <summary>A knight signed in with the real client to the real server, over real sockets, on the content.</summary>
public abstract class LiveSessionTest : SessionTest
{
    protected LiveSessionTest()
        : base(network: null)
    {
        // Port 0 lets the system pick a free port, so the address is known only after the start.
        StartServer(port: 0);
        NetworkConnectSettings.UseServer(Server.Address);
        Player.ForgetPushChannel();
        Assert.True(Await(done => NetworkManager.instance.CheckServer((ok, _) => done(ok))));
        Assert.True(Await(done => NetworkManager.instance.ExchangeKey((ok, _) => done(ok))));
        Assert.True(Await(done => Login.CreateAccount((ok, _) => done(ok))));
        var knight =
            new UCreateUser { Name = "Edda", Job = EJob.warrior, Appearance = new KnightData { Job = EJob.warrior } };
        Assert.True(Await(done => Login.CreateKnight(knight, (ok, _) => done(ok))));
        Assert.True(Await(Login.GetAllKnightData));
    }

    protected static OrvantaLoginManager Login => OrvantaLoginManager.instance;

    protected LocalServer Server { get; private set; } = null!;

    protected string ServerFolder => Path.Combine(DataFolder, "server");

    public override void Dispose()
    {
        StopServer();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Fails if the callback hasn't come by the time Settle returns; otherwise gives the value it
    /// passed, which may be false.
    /// </summary>
    protected static bool Await(Action<Action<bool>> start)
    {
        bool? result = null;
        start(ok => result = ok);
        Settle();
        return Assert.NotNull(result);
    }

    /// <summary>
    /// Blocks until the server is up. The data folder stays the same, so a restarted server finds
    /// the earlier accounts.
    /// </summary>
    protected void StartServer(int port) => Server = Task.Run(() => LocalServer.StartAsync(new ServerOptions
    {
        DataFolder = ServerFolder,
        ContentFolder = ProjectFolders.Content,
        BundleFolder = DataFolder,
        Port = port,
    })).Result;

    /// <summary>Changes the knight's record on the server behind the client's back.</summary>
    protected void Edit(Action<JsonNode> change)
    {
        string file = Path.Combine(ServerFolder, "server.db");
        // Without pooling, disposing the connection really closes the database file.
        using var database = new SqliteConnection($"Data Source={file};Pooling=false");
        database.Open();
        using var command = new SqliteCommand("SELECT state FROM players WHERE account = $id", database);
        command.Parameters.AddWithValue("$id", Player.Uid);
        var state = JsonNode.Parse((string)command.ExecuteScalar()!)!;
        change(state);
        // The command is reused, so $id is still bound for the update. The client sees the change
        // only once it reads its data again.
        command.CommandText = "UPDATE players SET state = $state WHERE account = $id";
        command.Parameters.AddWithValue("$state", state.ToJsonString());
        command.ExecuteNonQuery();
    }

    protected void StopServer() => Task.Run(() => Server.DisposeAsync().AsTask()).Wait();
}
