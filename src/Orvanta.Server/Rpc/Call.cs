using System.Net;

namespace Orvanta.Server;

/// <summary>
/// One request while it is handled. The players that it loads are saved with its transaction if they changed.
/// </summary>
internal sealed class Call(Realm realm, Session session, Arguments args, ConnectionInfo connection)
{
    private readonly Dictionary<string, (Player Player, string Stored)> loaded = [];

    public Realm Realm => realm;
    public Rulebook Rules => realm.Rules;
    public TableSet Tables => realm.Rules.Tables;
    public Session Session => session;
    public Arguments Args => args;

    /// <summary>The port on which the request came in, which also serves the push channel.</summary>
    public int Port => connection.LocalPort;

    /// <summary>Where the request came from.</summary>
    public IPAddress? Address => connection.RemoteIpAddress;

    public int Now { get; } = realm.Now;

    /// <summary>The reply's return code. Only a partial success sets it; a failure is a refusal.</summary>
    public EReturnCode Code { get; set; }

    public string UserId => session.UserId ?? throw new Refusal(AUTH_SESSION_FAILED);

    /// <summary>The caller's own knight and belongings.</summary>
    public Player Player => Find(UserId) ?? throw new Refusal(DATA_NOTFIND);

    /// <summary>Any knight. Computer-run ones are shared between requests and must not be changed.</summary>
    public Player? Find(string userId)
    {
        if (loaded.TryGetValue(userId, out var entry))
        {
            return entry.Player;
        }

        if (realm.Players.Read(userId) is not { } stored)
        {
            return realm.Computers.Find(userId);
        }

        var player = Json.Read<Player>(stored);
        player.Progress.TurnDay(Rules.DayOf(Now));
        loaded[userId] = (player, stored);
        return player;
    }

    public void Add(Player player) => loaded[player.Id] = (player, "");

    /// <summary>Puts off what others can see, such as a push, until the request is sure to count.</summary>
    public void AfterCommit(Action action) => realm.Database.AfterCommit(action);

    public void Save()
    {
        foreach (var (player, stored) in loaded.Values)
        {
            var state = Json.Text(player);
            if (state != stored)
            {
                realm.Players.Write(player, state);
                AfterCommit(() => realm.Rankings.Update(player));
            }
        }
    }
}
