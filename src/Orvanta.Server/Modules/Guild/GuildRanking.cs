namespace Orvanta.Server;

/// <summary>
/// The three guild boards: guilds by the floor they stand on, and for each floor the guild that first cleared it and
/// the one that needed the fewest attacks.
/// </summary>
internal static class GuildRanking
{
    public const int GuildBoard = 1;
    public const int FirstDefeatBoard = 2;
    public const int FewestAttacksBoard = 3;
    private const int Places = 50;

    private sealed record Row(int rank, int guild_id, string name, string leader_user_name, int score, int count);

    /// <summary>The guild's place on the first board, 0 when it has none.</summary>
    public static int Place(Realm realm, int guildId, int now) =>
        Ordered(realm, now).FindIndex(guild => guild.Id == guildId) is var index and >= 0 ? index + 1 : 0;

    public static IEnumerable<object> Boards(Realm realm, int now)
    {
        var guilds = Ordered(realm, now);
        var floors = guilds.SelectMany(guild => guild.Defeats.Select(defeat => (Guild: guild, Floor: defeat.Key,
            defeat.Value.Time, defeat.Value.Attacks))).ToList();
        var byFloor = floors.GroupBy(entry => entry.Floor).OrderBy(group => group.Key).ToList();
        var first = byFloor.Select(group => group.MinBy(entry => (entry.Time, entry.Guild.Id)))
            .Select(entry => new Row(entry.Floor, entry.Guild.Id, entry.Guild.Name, Leader(realm, entry.Guild),
                entry.Time, entry.Attacks));
        var fewest = byFloor.Select(group => group.MinBy(entry => (entry.Attacks, entry.Time)))
            .Select(entry => new Row(entry.Floor, entry.Guild.Id, entry.Guild.Name, Leader(realm, entry.Guild),
                entry.Attacks, entry.Attacks));
        var standing = guilds.Take(Places).Select((guild, index) => new Row(index + 1, guild.Id, guild.Name,
            Leader(realm, guild), GuildBossRules.Floor(realm.Rules, guild).floor, guild.Boss.Attacks));
        return
        [
            new { id = GuildBoard, top = Json.Text(standing) },
            new { id = FirstDefeatBoard, top = Json.Text(first) },
            new { id = FewestAttacksBoard, top = Json.Text(fewest) },
        ];
    }

    /// <summary>Higher floors first, then more damage to the boss there, then the older guild.</summary>
    private static List<Guild> Ordered(Realm realm, int now) =>
    [
        .. realm.Guilds.Ids().Select(id => realm.Guilds.Load(id, now)).OfType<Guild>()
            .OrderByDescending(guild => GuildBossRules.Floor(realm.Rules, guild).floor)
            .ThenByDescending(guild => guild.Boss.Damage)
            .ThenBy(guild => guild.Id),
    ];

    private static string Leader(Realm realm, Guild guild) =>
        (realm.Players.Read(guild.LeaderId) is { } stored
            ? Json.Read<Player>(stored)
            : realm.Computers.Find(guild.LeaderId))?.Name ?? "";
}
