using System.Net;

namespace Orvanta.Server;

/// <summary>
/// One request while it is handled. The players that it loads are saved with its transaction if they changed.
/// </summary>
internal sealed class Call(Realm realm, Session session, Arguments args, ConnectionInfo connection)
{
    private readonly Dictionary<string, (Player Player, string Stored)> loaded = [];
    private readonly Dictionary<int, (Guild Guild, string Stored)> guilds = [];
    private readonly HashSet<int> disbanded = [];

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
        player.Inventory.Rows = Tables.Item;
        player.Progress.TurnDay(Rules.DayOf(Now));
        loaded[userId] = (player, stored);
        return player;
    }

    public void Add(Player player)
    {
        player.Inventory.Rows = Tables.Item;
        loaded[player.Id] = (player, "");
    }

    /// <summary>A guild, brought up to the present: its computer-run members have had their turns.</summary>
    public Guild? FindGuild(int id)
    {
        if (guilds.TryGetValue(id, out var entry))
        {
            return disbanded.Contains(id) ? null : entry.Guild;
        }

        var stored = realm.Guilds.Read(id) ?? "";
        if (realm.Guilds.Load(id, Now) is not { } guild)
        {
            return null;
        }

        guilds[id] = (guild, stored);
        GuildLife.CatchUp(this, guild);
        return disbanded.Contains(id) ? null : guild;
    }

    public void Add(Guild guild) => guilds[guild.Id] = (guild, "");

    /// <summary>The guilds that this request has loaded or founded, as it changed them, and which it ended.</summary>
    public IEnumerable<(Guild Guild, bool Disbanded)> Loaded =>
        guilds.Values.Select(entry => (entry.Guild, disbanded.Contains(entry.Guild.Id)));

    public void Disband(Guild guild) => disbanded.Add(guild.Id);

    /// <summary>Puts off what others can see, such as a push, until the request is sure to count.</summary>
    public void AfterCommit(Action action) => realm.Database.AfterCommit(action);

    public void Save()
    {
        foreach (var (guild, stored) in guilds.Values)
        {
            var state = Json.Text(guild);
            if (disbanded.Contains(guild.Id))
            {
                realm.Guilds.Disband(guild);
            }
            else if (state != stored)
            {
                realm.Guilds.Write(guild, state);
            }
        }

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
