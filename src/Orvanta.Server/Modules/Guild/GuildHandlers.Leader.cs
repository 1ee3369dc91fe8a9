/*
 * Serves the requests by which a leader runs a guild: answering applicants, notices, succession,
 * dismissal, disbanding and the boss lock. Each handler takes its guild from GuildRules.Led,
 * changes it there and replies with the state after the change. Knights enter through
 * GuildRules.Admit, and only after a check that there is room and that they belong to no guild.
 */
namespace Orvanta.Server;

/// <summary>What only a guild's leader may do.</summary>
internal static partial class GuildHandlers
{
    [Handles(MessageMode.U_GET_APPLY_LIST, Resend = Resend.Repeats)]
    public static object GetApplications(Call call) =>
        new { apply_list = GuildView.Applications(call, GuildRules.Led(call)) };

    /// <summary>
    /// A yes to a knight who has joined another guild meanwhile is refused, and the request, which can never be granted,
    /// goes with the refusal. A no to a request that is gone, withdrawn or granted elsewhere, has nothing left to do.
    /// </summary>
    [Handles(MessageMode.U_REPLY_APPLY, Resend = Resend.Repeats)]
    public static object Answer(Call call)
    {
        var ((userId, allow), guild) = (call.Args.Read<string, bool>(), GuildRules.Led(call));
        var application = guild.Applications.Find(entry => entry.UserId == userId);
        if (application is null)
        {
            // Only a yes fails when the request is gone; a no gets the current members, as if it
            // had just been carried out.
            Require(!allow, DATA_NOTFIND);
            return new { member_list = GuildView.Members(call, guild) };
        }

        var applicant = call.Find(userId) ?? throw new Refusal(DATA_NOTFIND);
        // The request leaves the guild's list before the outcome is decided, so a yes and a no
        // both use it up.
        guild.Applications.Remove(application);
        if (!applicant.IsComputer)
        {
            // Players keep their own list of requests, which has to match the guild's.
            // Computer-run knights are entered only on the guild's side, as GuildLife.Apply shows.
            applicant.GuildApplications.Remove(guild.Id);
        }

        if (allow && !GuildRules.BelongsNowhere(call, applicant))
        {
            // Set as a code instead of thrown, so the method runs on and still returns the member
            // list.
            call.Code = HAS_GUILD_ALREADY;
        }
        else if (allow)
        {
            Require(guild.Members.Count < GuildRules.MaxMembers(call.Rules), GUILD_MEMBER_LIMIT);
            GuildRules.Admit(call, guild, applicant);
        }

        return new { member_list = GuildView.Members(call, guild) };
    }

    /// <summary>Turning it on lets in those who are waiting, as far as there is room.</summary>
    [Handles(MessageMode.U_AUTO_JOIN, Resend = Resend.Repeats)]
    public static object SetAutoJoin(Call call)
    {
        var guild = GuildRules.Led(call);
        guild.AutoJoin = call.Args.Flag(0);
        // A copy is walked, because changing guild.Applications while looping over it would throw.
        // Turning the setting off leaves nothing to walk.
        var waiting = guild.AutoJoin ? guild.Applications.ToList() : [];
        foreach (var application in waiting)
        {
            // Room is counted anew for each applicant, since every admission takes a place: with
            // two places left and three waiting, the third is passed over without an error.
            if (guild.Members.Count < GuildRules.MaxMembers(call.Rules) &&
                call.Find(application.UserId) is { } applicant && GuildRules.BelongsNowhere(call, applicant))
            {
                GuildRules.Admit(call, guild, applicant);
            }
        }

        return new { auto_join = guild.AutoJoin, member_list = GuildView.Members(call, guild) };
    }

    [Handles(MessageMode.U_EDIT_INFO, Resend = Resend.Repeats)]
    public static object EditNotice(Call call)
    {
        var ((isPublic, text), guild) = (call.Args.Read<bool, string>(), GuildRules.Led(call));
        // The checked text is what gets stored, and the check comes before either notice is
        // touched.
        text = GuildRules.CheckedNotice(call, text);
        if (isPublic)
        {
            guild.PublicInfo = text;
        }
        else
        {
            guild.PrivateInfo = text;
        }

        return new { public_info = guild.PublicInfo, private_info = guild.PrivateInfo };
    }

    [Handles(MessageMode.U_CHANGE_LEADER, Resend = Resend.Repeats)]
    public static object HandOver(Call call)
    {
        var (userId, guild) = (call.Args.Text(0), GuildRules.Led(call));
        // The heir must already be a member; naming oneself passes this test and is refused by the
        // next.
        var heir = guild.Member(userId) ?? throw new Refusal(DATA_NOTFIND);
        Require(userId != call.UserId, PARMETER_ERROR);
        GuildRules.HandOver(guild, heir);
        return new { leader_user_id = guild.LeaderId, member_list = GuildView.Members(call, guild) };
    }

    [Handles(MessageMode.U_FIRE_MEMBER, Resend = Resend.Repeats)]
    public static object Dismiss(Call call)
    {
        var (userId, guild) = (call.Args.Text(0), GuildRules.Led(call));
        // Leaders cannot dismiss themselves, which would leave the guild without its leader; they
        // go through Quit or Disband.
        Require(userId != call.UserId && guild.Member(userId) is not null, DATA_NOTFIND);
        GuildRules.Release(call, guild, userId);
        return new { member_list = GuildView.Members(call, guild) };
    }

    [Handles(MessageMode.U_DISBAND, Resend = Resend.Repeats)]
    public static object Disband(Call call)
    {
        GuildRules.Disband(call, GuildRules.Led(call));
        return new { guild_id = 0 };
    }

    [Handles(MessageMode.U_BOSS_LOCK, Resend = Resend.Repeats)]
    public static object Lock(Call call)
    {
        var guild = GuildRules.Led(call);
        // Read by GuildBossRules.TurnDay when a new day follows the boss's fall: locked, the same
        // floor returns; unlocked, the next floor's boss comes if there is one.
        guild.Boss.Locked = call.Args.Flag(0);
        return new { lock_boss = guild.Boss.Locked };
    }
}
