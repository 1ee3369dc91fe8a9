namespace Orvanta.Server;

/// <summary>The guild boss: its hit points, the blows that the members deal it, and its return each day.</summary>
internal static class GuildBossRules
{
    public static Entity_Guild.Param Floor(Rulebook rules, Guild guild) =>
        rules.Tables.Guild.Get(guild.Boss.Level) ?? rules.Tables.Guild.param[0];

    /// <summary>The boss's hit points as the lobby shows them: those of the boss of the quest's first scene.</summary>
    public static long HitPoints(Rulebook rules, Entity_Guild.Param floor)
    {
        var quest = rules.Tables.Quest.Get(floor.quest_id);
        var scene = quest is null ? null : rules.Tables.Scene.Get(quest.scene_id_01);
        return scene is null ? 0 : rules.Tables.Monster.Get(scene.monster_id_boss)?.hp ?? 0;
    }

    /// <summary>
    /// The day's tries at the boss as the lobby counts them: under the quest of the present boss of the knight's guild.
    /// </summary>
    public static Dictionary<int, int> Tries(Call call)
    {
        var player = call.Player;
        var tries = player.Progress.GuildTries;
        return tries > 0 && player.GuildId != 0 && call.FindGuild(player.GuildId) is { } guild
            ? new() { [Floor(call.Rules, guild).quest_id] = tries }
            : [];
    }

    /// <summary>Counts a member's blow. A boss that has fallen takes no more, but the member's tally grows.</summary>
    public static void Strike(Rulebook rules, Guild guild, GuildMember member, long damage, int now)
    {
        var boss = guild.Boss;
        member.Damage += damage;
        member.Attacks++;
        boss.Attacks++;
        if (boss.DeadTime > 0)
        {
            return;
        }

        var hitPoints = HitPoints(rules, Floor(rules, guild));
        boss.Damage = Math.Min(hitPoints, boss.Damage + damage);
        if (boss.Damage < hitPoints)
        {
            return;
        }

        boss.DeadTime = now;
        guild.Defeats.TryAdd(boss.Level, new GuildDefeat(now, boss.Attacks));
    }

    /// <summary>On a new day a fallen boss makes way for the next floor's, or comes back when it is locked.</summary>
    public static void TurnDay(Rulebook rules, Guild guild, int day)
    {
        if (day <= guild.Day)
        {
            return;
        }

        guild.Day = day;
        var boss = guild.Boss;
        if (boss.DeadTime == 0)
        {
            return;
        }

        var floor = Floor(rules, guild);
        var next = rules.Tables.Guild.param
            .Find(row => row.quest_type == floor.quest_type && row.floor == floor.floor + 1);
        if (!boss.Locked && next is not null)
        {
            boss.Level = next.id;
        }

        (boss.Damage, boss.Attacks, boss.DeadTime) = (0, 0, 0);
        foreach (var member in guild.Members)
        {
            (member.Damage, member.Attacks, member.LateComer) = (0, 0, false);
        }
    }
}
