namespace Orvanta.Server;

/// <summary>
/// Each guild as one JSON document. A guild of content/server that nobody has touched is not stored: it is drawn
/// from its seed, and stored once something in it changes. Guilds are kept in memory between requests, as their
/// last committed transaction left them. A guild's requests touch many players and guilds at once, so they run alone.
/// </summary>
internal sealed class GuildStore
{
    private readonly Database database;
    private readonly Rulebook rules;
    private readonly Dictionary<int, Kept<Guild>> kept = [];

    public GuildStore(Database database, Rulebook rules)
    {
        (this.database, this.rules) = (database, rules);

        // A disbanded guild keeps only the key of its name.
        LookKeys.Keep(
            database, "guilds", "id", "CASE WHEN state <> '' THEN json_extract(state, '$.Name') ELSE name_key END");
    }

    private IEnumerable<GuildSeed> Seeds => rules.Content.Guilds.Guilds;

    public string? Read(int id) => Stored(id) is { Length: > 0 } state ? state : null;

    /// <summary>
    /// The kept guild, brought in from the database or its seed the first time. Only alone. Its stored text is read
    /// each time, which guild requests can afford, so that a change made to the file from outside, such as a tool that
    /// sets up a test, is seen at the next request.
    /// </summary>
    public Guild? Take(int id, int now, out Kept<Guild> entry)
    {
        Database.RequireAlone();
        var inFile = Stored(id);
        if (!kept.TryGetValue(id, out entry!) || entry.Stored != inFile)
        {
            entry = kept[id] = new Kept<Guild> { Stored = inFile, Known = true };
        }

        return entry.Stored switch
        {
            "" => null,
            null => entry.Value ??= Seeds.FirstOrDefault(seed => seed.Id == id) is { } seed ? Sprout(seed, now) : null,
            var stored => entry.Value ??= Json.Read<Guild>(stored),
        };
    }

    /// <summary>The stored guild, or the seed with that id as it is before anybody has touched it.</summary>
    public Guild? Load(int id, int now) => Read(id) is { } stored
        ? Json.Read<Guild>(stored)
        : Seeds.FirstOrDefault(seed => seed.Id == id) is { } seed && !IsGone(id) ? Sprout(seed, now) : null;

    public List<int> Ids()
    {
        Database.RequireAlone();
        return
        [
            .. database.Query("SELECT id FROM guilds WHERE state <> ''", row => (int)row.GetInt64(0))
                .Union(Seeds.Select(seed => seed.Id).Where(id => !IsGone(id))).Order(),
        ];
    }

    /// <summary>Who each stored guild holds: its members, and also those who asked to join.</summary>
    public List<(int Guild, string UserId, bool IsMember)> Places()
    {
        Database.RequireAlone();
        return database.Query(
        """
        SELECT guilds.id, json_extract(entry.value, '$.UserId'), 1
        FROM guilds, json_each(guilds.state, '$.Members') AS entry WHERE guilds.state <> ''
        UNION ALL
        SELECT guilds.id, json_extract(entry.value, '$.UserId'), 0
        FROM guilds, json_each(guilds.state, '$.Applications') AS entry WHERE guilds.state <> ''
        """,
            row => ((int)row.GetInt64(0), row.GetString(1), row.GetBoolean(2)));
    }

    /// <summary>Whether a guild, disbanded or not, has the name in any letter case, or a look-alike of it.</summary>
    public bool HasName(string name)
    {
        Database.RequireAlone();
        var lookKey = NameRules.LookKey(name);
        return database.Text(
                "SELECT name_key FROM guilds WHERE name_key = $1 OR look_key = $2", PlayerStore.NameKey(name), lookKey)
            is not null || Seeds.Any(seed => NameRules.LookKey(seed.Name) == lookKey);
    }

    public int NextId()
    {
        Database.RequireAlone();
        return Math.Max(Seeds.Select(seed => seed.Id).DefaultIfEmpty().Max(), MaxStoredId()) + 1;
    }

    /// <summary>Stores the guild, and keeps it as it is once that is committed.</summary>
    public void Write(Guild guild, string state)
    {
        database.Execute(
            "INSERT INTO guilds (id, name_key, look_key, state) VALUES ($1, $2, $3, $4) " +
            "ON CONFLICT (id) DO UPDATE SET state = $4",
            guild.Id, PlayerStore.NameKey(guild.Name), NameRules.LookKey(guild.Name), state);
        database.AfterCommit(() => kept[guild.Id] =
            new Kept<Guild> { Known = true, Stored = state, Value = state.Length > 0 ? guild : null });
    }

    /// <summary>A disbanded guild keeps its row, emptied, so that its name and id are not given out again.</summary>
    public void Disband(Guild guild) => Write(guild, "");

    private bool IsGone(int id) => Stored(id) is not null;

    /// <summary>The row's state: empty for a disbanded guild, null for one never stored.</summary>
    private string? Stored(int id) => database.Text("SELECT state FROM guilds WHERE id = $1", id);

    private int MaxStoredId() =>
        database.Query("SELECT COALESCE(MAX(id), 0) FROM guilds", row => (int)row.GetInt64(0))[0];

    private Guild Sprout(GuildSeed seed, int now)
    {
        var floor = rules.Tables.Guild.param.Find(row => row.floor == seed.Floor) ?? rules.Tables.Guild.param[0];
        var guild = new Guild
        {
            Id = seed.Id,
            Name = seed.Name,
            LeaderId = $"{seed.Leader}",
            PublicInfo = seed.PublicInfo,
            PrivateInfo = seed.PrivateInfo,
            AutoJoin = seed.AutoJoin,
            Boss = { Level = floor.id },
            LastTick = now,
            Day = rules.DayOf(now),
        };
        guild.Members.AddRange(seed.Members.Prepend(seed.Leader).Distinct().Select(id => new GuildMember($"{id}", 0)));
        GuildBossRules.Strike(rules, guild, guild.Members[^1], seed.Damage, now);
        AddClearings(guild, seed, floor, now);
        return guild;
    }

    /// <summary>The floors below the guild's own stand felled on the floor boards, as its standing says they are.</summary>
    private void AddClearings(Guild guild, GuildSeed seed, Entity_Guild.Param floor, int now)
    {
        foreach (var clearing in seed.Cleared ?? [])
        {
            if (rules.Tables.Guild.param.Find(row => row.quest_type == floor.quest_type && row.floor == clearing.Floor)
                is { } row)
            {
                guild.Defeats[row.id] = new GuildDefeat(now - (clearing.DaysAgo * Rulebook.DaySeconds), clearing.Attacks);
            }
        }
    }
}
