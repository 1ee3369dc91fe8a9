using System.Net;

namespace Orvanta.Server;

/// <summary>Everything that one running server consists of, apart from its sockets.</summary>
internal sealed class Realm : IAsyncDisposable
{
    private volatile bool maintenance;

    public Realm(ServerOptions options)
    {
        Options = options;
        Rules = new Rulebook(options.ContentFolder);
        Random = new SharedRandom(options.Seed);
        Times = new StageTimes(options.Clock);
        Database = new Database(options.DataFolder, Times);
        World = new WorldDays(Database, Rules.DayOf(Now));
        Computers = new ComputerKnights(Rules, World.LivedBy(Rules.DayOf(Now)));
        Sessions = new SessionStore(Database);
        Players = new PlayerStore(Database);
        Accounts = new AccountStore(Database, Players, Sessions);
        Guilds = new GuildStore(Database, Rules);
        Answered = new AnsweredRequests(Database);
        Receipts = new StoreReceipts(Database);
        NewAccounts = new NewAccountQuota(Rules.Balance, isOpen: !IPAddress.IsLoopback(options.Host));
        Rankings = new Rankings(Rules, Computers.Ranked.Concat(Players.All()));
        Push = new PushHub(this);
    }

    public ServerOptions Options { get; }
    public StageTimes Times { get; }
    public Rulebook Rules { get; }
    public WorldDays World { get; }
    public ComputerKnights Computers { get; }
    public Database Database { get; }
    public SessionStore Sessions { get; }
    public AccountStore Accounts { get; }
    public PlayerStore Players { get; }
    public GuildStore Guilds { get; }
    public AnsweredRequests Answered { get; }
    public StoreReceipts Receipts { get; }
    public NewAccountQuota NewAccounts { get; }
    public Rankings Rankings { get; }
    public PushHub Push { get; }

    /// <summary>Shared by the requests that run side by side.</summary>
    public Random Random { get; }

    /// <summary>The time in Unix seconds.</summary>
    public int Now => (int)Options.Clock.GetUtcNow().ToUnixTimeSeconds();

    public bool Maintenance
    {
        get => maintenance;
        set => maintenance = value;
    }

    /// <summary>
    /// Lets the computer-run knights live the game days that have turned since they last grew, so that the rankings
    /// and the friend lists show them as they stand now.
    /// </summary>
    public void KeepUp() => Computers.GrowTo(World.LivedBy(Rules.DayOf(Now)), Rankings.Update);

    public ValueTask DisposeAsync() => Database.DisposeAsync();
}
