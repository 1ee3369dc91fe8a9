using System.Net;

namespace Orvanta.Server;

/// <summary>
/// One request while it is handled. The players and guilds that it loads are those kept in memory; those that it
/// changed are saved with its transaction, and a transaction that does not commit spoils those that it changed, so
/// that they are read again as they were. Running side by side with other requests, it holds the gate of each other player that it
/// loads; one that another request holds sends it back to run alone.
/// </summary>
internal sealed class Call(Realm realm, Session session, Arguments args, ConnectionInfo connection, bool alone)
{
    private readonly Dictionary<string, (Player Player, Kept<Player> Kept)> loaded = [];
    private readonly Dictionary<int, (Guild Guild, Kept<Guild> Kept)> guilds = [];
    private readonly HashSet<int> disbanded = [];
    private readonly List<SemaphoreSlim> held = [];
    private readonly Dictionary<string, byte[]> saved = [];
    private bool watched;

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

    /// <summary>
    /// A knight by its whole name in any letter case, surrounding spaces aside, as every request that takes a name finds
    /// one: a knight whose player asked not to be found is answered as one that does not exist, and the caller's own is
    /// found so that the request can say so. The name is only compared, never interpreted.
    /// </summary>
    public Player? FindByName(string name)
    {
        var key = name.Trim();
        var id = realm.Players.IdOfName(key) ?? realm.Computers.FindByName(key)?.Id;
        var knight = id is null ? null : Find(id);
        return knight is not null && (knight.Searchable || knight.Id == UserId) ? knight : null;
    }

    /// <summary>Any knight. Computer-run ones are shared between requests and must not be changed.</summary>
    public Player? Find(string userId)
    {
        if (loaded.TryGetValue(userId, out var entry))
        {
            return entry.Player;
        }

        var players = realm.Players;
        if (players.IsUnplayed(userId))
        {
            return realm.Computers.Find(userId);
        }

        var kept = players.Keeping(userId);

        // The endpoint holds the caller's own gate.
        if (!alone && userId != session.UserId)
        {
            Hold(kept.Gate);
        }

        if (players.Take(userId, kept) is not { } player)
        {
            return realm.Computers.Find(userId);
        }

        Watch();
        player.Inventory.Rows = Tables.Item;
        player.Progress.TurnDay(Rules.DayOf(Now));
        loaded[userId] = (player, kept);
        return player;
    }

    public void Add(Player player)
    {
        player.Inventory.Rows = Tables.Item;
        loaded[player.Id] = (player, new Kept<Player>());
    }

    /// <summary>A guild, brought up to the present: its computer-run members have had their turns.</summary>
    public Guild? FindGuild(int id)
    {
        if (guilds.TryGetValue(id, out var entry))
        {
            return disbanded.Contains(id) ? null : entry.Guild;
        }

        if (realm.Guilds.Take(id, Now, out var kept) is not { } guild)
        {
            return null;
        }

        Watch();
        guilds[id] = (guild, kept);
        GuildLife.CatchUp(this, guild);
        return disbanded.Contains(id) ? null : guild;
    }

    public void Add(Guild guild)
    {
        Database.RequireAlone();
        guilds[guild.Id] = (guild, new Kept<Guild>());
    }

    /// <summary>The guilds that this request has loaded or founded, as it changed them, and which it ended.</summary>
    public IEnumerable<(Guild Guild, bool Disbanded)> Loaded =>
        guilds.Values.Select(entry => (entry.Guild, disbanded.Contains(entry.Guild.Id)));

    public void Disband(Guild guild) => disbanded.Add(guild.Id);

    /// <summary>Puts off what others can see, such as a push, until the request is sure to count.</summary>
    public void AfterCommit(Action action) => realm.Database.AfterCommit(action);

    public void Save()
    {
        foreach (var (guild, kept) in guilds.Values)
        {
            var state = Json.Text(guild);
            if (disbanded.Contains(guild.Id))
            {
                realm.Guilds.Disband(guild);
            }
            else if (state != (kept.Stored ?? ""))
            {
                realm.Guilds.Write(guild, state);
            }
        }

        // Most requests change nothing of most players that they load, which needs no string to tell.
        foreach (var (player, kept) in loaded.Values)
        {
            var text = Json.Utf8(player);
            if (kept.Holds(text))
            {
                saved[player.Id] = kept.Text!;
                continue;
            }

            var state = saved[player.Id] = text.ToArray();
            realm.Players.Write(player, state);
            AfterCommit(() => realm.Rankings.Update(player));
        }
    }

    /// <summary>A player's state in UTF-8 as <see cref="Save"/> left it, if this request loaded the player.</summary>
    public byte[]? Saved(string userId) => saved.GetValueOrDefault(userId);

    /// <summary>Lets go of the other players' gates, once the request has committed or given up.</summary>
    public void Release() => held.ForEach(gate => gate.Release());

    private void Hold(SemaphoreSlim gate)
    {
        if (!gate.Wait(0))
        {
            throw new NeedsDatabase(always: false);
        }

        held.Add(gate);
    }

    /// <summary>
    /// Spoils what the request loaded, should its transaction not commit. A player whose text is still the stored one
    /// was not changed and is kept as it is: reading the whole player again had cost more than writing it to compare,
    /// and had put a new copy of it on the heap after every refusal.
    /// </summary>
    private void Watch()
    {
        if (watched)
        {
            return;
        }

        watched = true;
        realm.Database.OnUndo(() =>
        {
            foreach (var (player, kept) in loaded.Values)
            {
                if (!kept.Holds(Json.Utf8(player)))
                {
                    kept.Spoil();
                }
            }

            foreach (var (_, kept) in guilds.Values)
            {
                kept.Spoil();
            }
        });
    }
}
