namespace Orvanta.Server;

/// <summary>Who belongs to which guild, and the checks that every guild request makes.</summary>
internal static class GuildRules
{
    public static int MaxMembers(Rulebook rules) => GuildTerms.MaxMembers(rules.Tables.Parameter);

    public static int CreatePrice(Rulebook rules) => GuildTerms.FoundingPrice(rules.Tables.Parameter);

    public static int AttemptPrice(Rulebook rules, int boughtToday) =>
        GuildTerms.AttemptPrice(rules.Tables.Parameter, boughtToday);

    /// <summary>
    /// The caller's guild, or the refusal that the game shows to a player outside one. A player who has asked to join
    /// guilds may have been let in meanwhile.
    /// </summary>
    public static Guild Mine(Call call)
    {
        var player = call.Player;
        if (player.GuildId == 0)
        {
            HearAnswers(call);
        }

        var guild = player.GuildId == 0 ? null : call.FindGuild(player.GuildId);
        if (guild?.Member(player.Id) is null)
        {
            player.GuildId = 0;
            throw new Refusal(JOIN_GUILD_NOTYET);
        }

        return guild;
    }

    /// <summary>The caller's guild, which only its leader may change in this way.</summary>
    public static Guild Led(Call call)
    {
        var guild = Mine(call);
        Require(guild.LeaderId == call.Player.Id, PARMETER_ERROR);
        return guild;
    }

    /// <summary>Gives the guilds that the caller has asked to join their chance to answer.</summary>
    public static void HearAnswers(Call call)
    {
        foreach (var id in call.Player.GuildApplications.ToList())
        {
            if (call.FindGuild(id) is not { } guild || !guild.Applications.Exists(entry => entry.UserId == call.UserId))
            {
                call.Player.GuildApplications.Remove(id);
            }
        }
    }

    /// <summary>A computer-run knight is shared by every guild, so only its place in this one is recorded.</summary>
    public static void Admit(Call call, Guild guild, Player player)
    {
        guild.Applications.RemoveAll(application => application.UserId == player.Id);
        guild.Members.Add(new GuildMember(player.Id, call.Now) { LateComer = guild.Boss.DeadTime > 0 });
        if (player.IsComputer)
        {
            return;
        }

        foreach (var other in player.GuildApplications.Where(id => id != guild.Id).ToList())
        {
            call.FindGuild(other)?.Applications.RemoveAll(application => application.UserId == player.Id);
        }

        player.GuildApplications.Clear();
        player.GuildId = guild.Id;
    }

    public static void Release(Call call, Guild guild, string userId)
    {
        guild.Members.RemoveAll(member => member.UserId == userId);
        if (call.Find(userId) is { IsComputer: false } player && player.GuildId == guild.Id)
        {
            player.GuildId = 0;
        }
    }

    /// <summary>A guild's name or notice as the player wrote it, refused when too long or hiding characters.</summary>
    public static string CheckedName(Call call, string typed)
    {
        var name = typed.Trim();
        Require(name != "" && name.Length <= GuildTerms.NameLength && NameRules.ShowsEveryCharacter(name), USERNAME_ERROR);
        Require(!call.Rules.HasForbiddenWord(name, isName: true), FORBIDDENWORD_ERROR);
        Require(!call.Realm.Guilds.HasName(name), DUPLICATE_GUILDNAME);
        return name;
    }

    public static string CheckedNotice(Call call, string text)
    {
        Require(text.Length <= GuildTerms.NoticeLength, PARMETER_ERROR);
        Require(!call.Rules.HasForbiddenWord(text, isName: false), FORBIDDENWORD_ERROR);
        return text;
    }
}
