/*
 * Takes a player from looking for a guild to founding, joining or leaving one. A GuildId of 0
 * means that the player has none, and the ways in check it first. Joining goes through
 * GuildRules.Admit, at once for a founder or an open guild; otherwise a request waits until it is
 * answered. Such a request stands both in the guild's list and in the player's, and the two must
 * be changed together.
 */
namespace Orvanta.Server;

/// <summary>Finding, founding, joining and leaving guilds.</summary>
internal static partial class GuildHandlers
{
    /// <summary>
    /// Applied after sorting, so the best-ranked guilds are the ones kept.
    /// </summary>
    private const int ListedGuilds = 20;

    /// <summary>Also where a player hears that a guild has let them in.</summary>
    [Handles(MessageMode.U_GET_GUILD_LIST, Resend = Resend.Repeats)]
    public static object GetGuilds(Call call)
    {
        // Has to come before the GuildId check, which would otherwise miss an admission the player
        // has not yet heard of.
        GuildRules.HearAnswers(call);
        Require(call.Player.GuildId == 0, HAS_GUILD_ALREADY);
        // Full guilds are left out, except those the player has already asked to join, so that a
        // pending request stays in view.
        var max = GuildRules.MaxMembers(call.Rules);
        return new
        {
            guildList = Json.Text(Listed(call, guild => guild.Members.Count < max ||
                guild.Applications.Exists(application => application.UserId == call.UserId)).Take(ListedGuilds)),
        };
    }

    /// <summary>Guilds whose name holds the text, in any letter case; an empty text finds every guild.</summary>
    [Handles(MessageMode.U_SEARCH_GUILD, Resend = Resend.Repeats)]
    public static object Search(Call call)
    {
        // Trimming makes a text of nothing but spaces count as empty.
        var text = call.Args.Text(0).Trim();
        var found = Listed(call, guild => guild.Name.Contains(text, StringComparison.OrdinalIgnoreCase));
        Require(found.Count > 0, DATA_NOTFIND);
        return new { guildList = Json.Text(found.Take(ListedGuilds)) };
    }

    /// <summary>A repeat finds the player in the guild already and pays nothing.</summary>
    [Handles(MessageMode.U_CREATE_GUILD, Resend = Resend.Repeats, Lock = Feature.Guilds)]
    public static object Create(Call call)
    {
        var player = call.Player;
        GuildRules.HearAnswers(call);
        Require(player.GuildId == 0, HAS_GUILD_ALREADY);
        // Checked before the payment, so a refused name costs nothing.
        var name = GuildRules.CheckedName(call, call.Args.Text(0));
        player.Wallet.Pay(ItemCoinType.diamondFree, GuildRules.CreatePrice(call.Rules));

        // The first boss has the lowest quest type and, within it, the lowest floor: (1, 2) comes
        // before (2, 1). LastTick and Day start at the present, so GuildLife.CatchUp finds no past
        // turns to play for a new guild.
        var guild = new Guild
        {
            Id = call.Realm.Guilds.NextId(),
            Name = name,
            LeaderId = player.Id,
            Boss = { Level = call.Tables.Guild.param.MinBy(row => (row.quest_type, row.floor))!.id },
            LastTick = call.Now,
            Day = call.Rules.DayOf(call.Now),
        };
        // The guild is created with a leader's id but no member entry; Admit then brings the
        // founder in like anyone else.
        call.Add(guild);
        GuildRules.Admit(call, guild, player);
        return new
        {
            coins = player.Wallet.ToWire(),
            guild_id = guild.Id,
            userQuestCount = BattleHandlers.GetQuestCount(call),
        };
    }

    /// <summary>A guild that lets everybody in takes the player at once; any other keeps the request.</summary>
    [Handles(MessageMode.U_APPLY_GUILD, Resend = Resend.Repeats, Lock = Feature.Guilds)]
    public static object Apply(Call call)
    {
        var (player, schedule) = (call.Player, call.Rules.Content.Guilds.Schedule);
        Require(player.GuildId == 0, HAS_GUILD_ALREADY);
        var guild = call.FindGuild(call.Args.Number(0)) ?? throw new Refusal(GUILD_DATA_NOTFOUND);
        Require(guild.Members.Count < GuildRules.MaxMembers(call.Rules), GUILD_MEMBER_LIMIT);
        if (guild.AutoJoin)
        {
            GuildRules.Admit(call, guild, player);
            return new { join = true, guild_id = guild.Id };
        }

        // A repeated request skips the limits and adds no second entry. For a new one, both limits
        // are tested before either list is written, so a refusal leaves neither half done.
        if (!player.GuildApplications.Contains(guild.Id))
        {
            Require(player.GuildApplications.Count < schedule.MaxApplications, USER_APPLY_GUILD_LIMIT);
            Require(guild.Applications.Count < schedule.MaxApplicants, GUILD_APPLY_LIST_LIMIT);
            guild.Applications.Add(new GuildApplication(player.Id, call.Now));
            player.GuildApplications.Add(guild.Id);
        }

        return new { join = false, guild_id = guild.Id };
    }

    [Handles(MessageMode.U_CANCEL_GUILD, Resend = Resend.Repeats)]
    public static void Withdraw(Call call)
    {
        var id = call.Args.Number(0);
        call.Player.GuildApplications.Remove(id);
        // The guild may no longer exist; the player's own entry is removed regardless, and
        // withdrawing a request that was never made changes nothing.
        call.FindGuild(id)?.Applications.RemoveAll(application => application.UserId == call.UserId);
    }

    [Handles(MessageMode.U_GET_GUILD_DATA, Resend = Resend.Repeats)]
    public static object GetGuild(Call call) => GuildView.Full(call, GuildRules.Mine(call));

    /// <summary>A leader may leave only a guild of their own, which then ends.</summary>
    [Handles(MessageMode.U_QUIT_GUILD, Resend = Resend.Repeats)]
    public static object Quit(Call call)
    {
        var guild = GuildRules.Mine(call);
        if (guild.LeaderId != call.UserId)
        {
            GuildRules.Release(call, guild, call.UserId);
            return new { guild_id = 0 };
        }

        // With even one other member the leader is refused, and must first hand over the lead or
        // dismiss the rest.
        Require(guild.Members.Count == 1, PARMETER_ERROR);
        return Disband(call);
    }

    /// <summary>
    /// Builds the brief views for both the list and the search. Ids that load no guild are dropped,
    /// and the filter runs before places are looked up. Place 0 is sorted as int.MaxValue, so
    /// places 0, 2, 1 come out as 1, 2, 0; the sort is stable, so guilds with place 0 keep the
    /// order of their ids.
    /// </summary>
    private static List<object> Listed(Call call, Func<Guild, bool> shows)
    {
        var guilds = call.Realm.Guilds.Ids().Select(call.FindGuild).OfType<Guild>().Where(shows).ToList();
        return
        [
            .. guilds.Select(guild => (Guild: guild, Rank: GuildRanking.Place(call.Realm, guild.Id, call.Now)))
                .OrderBy(entry => entry.Rank == 0 ? int.MaxValue : entry.Rank)
                .Select(entry => GuildView.Brief(call, entry.Guild, entry.Rank)),
        ];
    }
}
