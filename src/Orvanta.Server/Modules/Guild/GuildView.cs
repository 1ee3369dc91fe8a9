/*
 * Shapes guild data into reply objects whose property names are the field names sent. Full builds
 * on Boss and Members, while Brief is a short row whose rank the caller supplies. Knights are
 * looked up by user id through call.Find, and one that is not found gets no row among the members
 * or applicants.
 */
namespace Orvanta.Server;

/// <summary>Guilds, their members and those who ask to join, as the guild replies carry them.</summary>
internal static class GuildView
{
    /// <summary>
    /// The count covers all entries in guild.Members, so it can exceed the rows that Members
    /// returns when a knight is not found.
    /// </summary>
    public static object Brief(Call call, Guild guild, int rank) => new
    {
        rank,
        id = guild.Id,
        name = guild.Name,
        public_info = guild.PublicInfo,
        level = guild.Boss.Level,
        count = guild.Members.Count,
        apply = guild.Applications.Exists(application => application.UserId == call.UserId),
    };

    /// <summary>
    /// GuildRanking.Place loads and orders the guilds on each call to find this rank, and gives 0
    /// for a guild without a place. buy_count is the caller's own progress, not the guild's.
    /// </summary>
    public static object Full(Call call, Guild guild) => new
    {
        rank = GuildRanking.Place(call.Realm, guild.Id, call.Now),
        guild_id = guild.Id,
        name = guild.Name,
        leader_user_id = guild.LeaderId,
        public_info = guild.PublicInfo,
        private_info = guild.PrivateInfo,
        auto_join = guild.AutoJoin,
        boss_data = Boss(guild),
        buy_count = call.Player.Progress.GuildBuys,
        guildChat = "[]",
        member_list = Members(call, guild, withKnights: true),
    };

    public static object Boss(Guild guild) => new
    {
        level = guild.Boss.Level,
        lock_boss = guild.Boss.Locked,
        count = guild.Boss.Attacks,
        dps = guild.Boss.Damage,
        dead_time = guild.Boss.DeadTime,
    };

    /// <summary>
    /// Rows keep the order of guild.Members, where HandOver puts a new leader first.
    /// </summary>
    public static List<object> Members(Call call, Guild guild, bool withKnights = false) =>
        [.. guild.Members.Select(member => (Member: member, Knight: call.Find(member.UserId)))
            .Where(entry => entry.Knight is not null)
            .Select(entry => Member(call, entry.Member, entry.Knight!, withKnights))];

    /// <summary>
    /// Keyed by user id, so a member listed twice would make ToDictionary throw. Damage of
    /// 3,000,000,000 is sent as 2,147,483,647.
    /// </summary>
    public static object Dps(Guild guild) => guild.Members.ToDictionary(
        member => member.UserId, member => new { count = member.Attacks, dps = Wire(member.Damage) });

    public static List<object> Applications(Call call, Guild guild) =>
        [.. guild.Applications.Select(application => call.Find(application.UserId)).OfType<Player>()
            .Select(knight => Applicant(call, knight))];

    /// <summary>Damage travels as a 32-bit number to the members' rows.</summary>
    public static int Wire(long damage) => (int)Math.Min(damage, int.MaxValue);

    /// <summary>
    /// A computer-run knight shows the current time as its login. The member field stays a list
    /// either way: one detailed knight, or empty when withKnights is false.
    /// </summary>
    private static object Member(Call call, GuildMember member, Player knight, bool withKnights)
    {
        var view = new KnightView(call.Rules, knight);
        return new
        {
            user_id = knight.Id,
            name = knight.Name,
            level = call.Rules.LevelOf(knight),
            team_id = call.Rules.TeamOf(knight).id,
            dps = Wire(member.Damage),
            chase = member.LateComer ? 1 : 0,
            login_time = knight.IsComputer ? call.Now : knight.LastLogin,
            attributes = Json.Text(KnightView.Attributes(knight)),
            job = knight.Job,
            join_time = member.JoinTime,
            member = withKnights ? [view.Detail()] : Array.Empty<object>(),
        };
    }

    private static object Applicant(Call call, Player knight) => new
    {
        user_id = knight.Id,
        name = knight.Name,
        level = call.Rules.LevelOf(knight),
        job = knight.Job,
        team_id = call.Rules.TeamOf(knight).id,
        attributes = Json.Text(KnightView.Attributes(knight)),
        skill = new KnightView(call.Rules, knight).Skills(),
    };
}
