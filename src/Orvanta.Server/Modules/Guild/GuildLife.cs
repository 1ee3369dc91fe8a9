namespace Orvanta.Server;

/// <summary>
/// What the computer-run knights of a guild do while nobody looks: they fight its boss, ask to join guilds that players
/// lead, and answer the players who ask to join theirs. It is caught up on the server's clock whenever the guild is
/// loaded, so the same hours bring the same deeds.
/// </summary>
internal static class GuildLife
{
    private const int MinuteSeconds = 60;

    /// <summary>So that a guild left alone for months does not replay every hour of them at once.</summary>
    private const int MostTurns = 96;

    private const int MostComputerApplicants = 3;

    public static void CatchUp(Call call, Guild guild)
    {
        ForgetTheGone(call, guild);
        if (guild.Members.Count == 0)
        {
            return;
        }

        var schedule = call.Rules.Content.Guilds.Schedule;
        var step = schedule.AttackMinutes * MinuteSeconds;
        var turns = Math.Min((call.Now - guild.LastTick) / step, MostTurns);
        for (var turn = 1; turn <= turns; turn++)
        {
            var time = call.Now - ((turns - turn) * step);
            GuildBossRules.TurnDay(call.Rules, guild, call.Rules.DayOf(time));
            Attack(call, guild, time);
        }

        guild.LastTick = Math.Max(guild.LastTick + (turns * step), call.Now - step);
        GuildBossRules.TurnDay(call.Rules, guild, call.Rules.DayOf(call.Now));
        Apply(call, guild, schedule);
        Answer(call, guild, schedule);
    }

    /// <summary>
    /// Lets go of the members and applicants whose accounts ended before their guild was told. A guild that is left
    /// with nobody ends.
    /// </summary>
    private static void ForgetTheGone(Call call, Guild guild)
    {
        var gone = guild.Members.Select(member => member.UserId)
            .Concat(guild.Applications.Select(application => application.UserId))
            .Where(userId => !IsComputer(call, userId) && !call.Realm.Players.Exists(userId))
            .ToList();
        gone.ForEach(userId => GuildRules.LetGo(call, guild, userId));
    }

    /// <summary>The computer-run members take their turns at the boss one after another.</summary>
    private static void Attack(Call call, Guild guild, int time)
    {
        var fighters = guild.Members.FindAll(member => !member.LateComer && IsComputer(call, member.UserId));
        if (fighters.Count == 0)
        {
            return;
        }

        var schedule = call.Rules.Content.Guilds.Schedule;
        var member = fighters[time / (schedule.AttackMinutes * MinuteSeconds) % fighters.Count];
        var level = call.Rules.LevelOf(call.Find(member.UserId)!);
        GuildBossRules.Strike(call.Rules, guild, member, (long)level * schedule.DamagePerLevel, time);
    }

    /// <summary>
    /// Knights who belong to no guild of content/server ask to join a guild that a player leads, each while no guild
    /// holds it as a member or as an applicant, so that none ends up in two.
    /// </summary>
    private static void Apply(Call call, Guild guild, GuildSchedule schedule)
    {
        if (IsComputer(call, guild.LeaderId) || guild.Members.Count >= GuildRules.MaxMembers(call.Rules))
        {
            return;
        }

        var waiting = guild.Applications.Count(application => IsComputer(call, application.UserId));
        var last = guild.Applications.Select(application => application.Time).DefaultIfEmpty(guild.Members[0].JoinTime)
            .Max();
        if (waiting >= MostComputerApplicants || call.Now - last < schedule.ApplicantMinutes * MinuteSeconds)
        {
            return;
        }

        var seeded = call.Rules.Content.Guilds.Guilds.SelectMany(seed => seed.Members.Append(seed.Leader))
            .Select(id => $"{id}").ToHashSet();
        var placed = GuildRules.Placed(call, withApplicants: true);
        var free = call.Realm.Computers.Ranked.FindAll(knight => !seeded.Contains(knight.Id) &&
            !placed.Contains(knight.Id));
        if (free.Count > 0 && guild.Applications.Count < schedule.MaxApplicants)
        {
            var knight = free[(call.Now / (schedule.ApplicantMinutes * MinuteSeconds) + guild.Id) % free.Count];
            guild.Applications.Add(new GuildApplication(knight.Id, call.Now));
        }
    }

    /// <summary>A guild that a computer-run knight leads lets in those who asked, after a while.</summary>
    private static void Answer(Call call, Guild guild, GuildSchedule schedule)
    {
        if (!IsComputer(call, guild.LeaderId))
        {
            return;
        }

        foreach (var application in guild.Applications.ToList())
        {
            if (call.Now - application.Time < schedule.AcceptMinutes * MinuteSeconds)
            {
                continue;
            }

            guild.Applications.Remove(application);
            if (call.Find(application.UserId) is { } player && GuildRules.BelongsNowhere(call, player) &&
                guild.Members.Count < GuildRules.MaxMembers(call.Rules))
            {
                GuildRules.Admit(call, guild, player);
            }
        }
    }

    private static bool IsComputer(Call call, string userId) => call.Realm.Computers.Find(userId) is not null;
}
