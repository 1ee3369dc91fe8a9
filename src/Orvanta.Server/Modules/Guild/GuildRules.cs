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

    /// <summary>
    /// Whether the knight is free to join a guild. A computer-run knight is shared by every request and keeps no guild
    /// of its own, so the guilds are asked whether any holds it.
    /// </summary>
    public static bool BelongsNowhere(Call call, Player knight) =>
        knight.IsComputer ? !Placed(call, withApplicants: false).Contains(knight.Id) : knight.GuildId == 0;

    /// <summary>
    /// The knights that some guild holds as a member, or also as an applicant, as this request leaves the guilds.
    /// </summary>
    public static HashSet<string> Placed(Call call, bool withApplicants)
    {
        var loaded = call.Loaded.ToList();
        var stored = call.Realm.Guilds.Places()
            .Where(place => withApplicants || place.IsMember)
            .Where(place => !loaded.Exists(entry => entry.Guild.Id == place.Guild))
            .Select(place => place.UserId);
        var current = loaded.Where(entry => !entry.Disbanded).SelectMany(entry => entry.Guild.Members
            .Select(member => member.UserId)
            .Concat(withApplicants ? entry.Guild.Applications.Select(application => application.UserId) : []));
        return [.. stored, .. current];
    }

    /// <summary>
    /// A computer-run knight keeps no guild of its own, so only its place in this one is recorded. A player's other
    /// requests are withdrawn once the player is in: a guild loaded to withdraw one catches up on its clock, and must
    /// find the player taken rather than let them in as well.
    /// </summary>
    public static void Admit(Call call, Guild guild, Player player)
    {
        guild.Applications.RemoveAll(application => application.UserId == player.Id);
        guild.Members.Add(new GuildMember(player.Id, call.Now) { LateComer = guild.Boss.DeadTime > 0 });
        if (player.IsComputer)
        {
            return;
        }

        var others = player.GuildApplications.Where(id => id != guild.Id).ToList();
        player.GuildApplications.Clear();
        player.GuildId = guild.Id;
        player.Progress.JoinedAGuild = true;
        foreach (var other in others)
        {
            call.FindGuild(other)?.Applications.RemoveAll(application => application.UserId == player.Id);
        }
    }

    public static void Release(Call call, Guild guild, string userId)
    {
        guild.Members.RemoveAll(member => member.UserId == userId);
        if (call.Find(userId) is { IsComputer: false } player && player.GuildId == guild.Id)
        {
            player.GuildId = 0;
        }
    }

    /// <summary>
    /// Takes the knight of an account that ends out of its guild, and withdraws its requests to join others. The guild
    /// goes on under its next leader, and ends when nobody is left. The knight itself stays as it is: it goes with its
    /// account.
    /// </summary>
    public static void Forget(Call call, Player leaving)
    {
        foreach (var id in leaving.GuildApplications)
        {
            call.FindGuild(id)?.Applications.RemoveAll(application => application.UserId == leaving.Id);
        }

        if (leaving.GuildId != 0 && call.FindGuild(leaving.GuildId) is { } guild)
        {
            LetGo(call, guild, leaving.Id);
        }
    }

    /// <summary>Takes out a member or applicant who is no longer there to play, as <see cref="Forget"/> does.</summary>
    public static void LetGo(Call call, Guild guild, string userId)
    {
        guild.Applications.RemoveAll(application => application.UserId == userId);
        guild.Members.RemoveAll(member => member.UserId == userId);
        if (guild.Members.Count == 0)
        {
            Disband(call, guild);
        }
        else if (guild.LeaderId == userId)
        {
            HandOver(guild, Heir(call, guild));
        }
    }

    /// <summary>The new leader moves to the front of the list, where the game looks for the leader.</summary>
    public static void HandOver(Guild guild, GuildMember heir)
    {
        guild.LeaderId = heir.UserId;
        guild.Members.Remove(heir);
        guild.Members.Insert(0, heir);
    }

    /// <summary>Every member goes, and every player who asked to join hears no more of it.</summary>
    public static void Disband(Call call, Guild guild)
    {
        foreach (var member in guild.Members.ToList())
        {
            Release(call, guild, member.UserId);
        }

        foreach (var application in guild.Applications)
        {
            if (call.Find(application.UserId) is { IsComputer: false } applicant)
            {
                applicant.GuildApplications.Remove(guild.Id);
            }
        }

        call.Disband(guild);
    }

    /// <summary>A guild's name or notice as the player wrote it, refused when too long or hiding characters.</summary>
    public static string CheckedName(Call call, string typed)
    {
        var name = typed.Trim();
        Require(name != "" && name.Length <= GuildTerms.NameLength && ShownText.ShowsEveryCharacter(name), USERNAME_ERROR);
        Require(!call.Rules.HasForbiddenWord(name, isName: true), FORBIDDENWORD_ERROR);
        Require(!call.Realm.Guilds.HasName(name), DUPLICATE_GUILDNAME);
        return name;
    }

    /// <summary>The played member who has been in the guild longest, or else the computer-run one.</summary>
    private static GuildMember Heir(Call call, Guild guild) =>
        guild.Members.Find(member => call.Find(member.UserId) is { IsComputer: false }) ?? guild.Members[0];

    public static string CheckedNotice(Call call, string text)
    {
        Require(ShownText.ShowsEveryCharacter(text), PARMETER_ERROR);
        Require(!call.Rules.HasForbiddenWord(text, isName: false), FORBIDDENWORD_ERROR);
        return text;
    }
}
