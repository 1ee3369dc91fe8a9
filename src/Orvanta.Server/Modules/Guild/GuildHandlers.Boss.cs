namespace Orvanta.Server;

/// <summary>The guild boss: buying attempts, setting out against it and reporting the blow.</summary>
internal static partial class GuildHandlers
{
    [Handles(MessageMode.U_BUY_GUILD_TIMES, Resend = Resend.ById)]
    public static object BuyAttempt(Call call)
    {
        var (player, guild) = (call.Player, GuildRules.Mine(call));
        Require(guild.Boss.DeadTime == 0, GUILD_QUEST_COMPLETED);
        var bought = player.Progress.GuildBuys;
        Require(bought < call.Rules.Content.Guilds.Schedule.MaxBuysPerDay, GUILD_QUEST_BUYCOUNT_LIMIT);
        player.Wallet.Pay(ItemCoinType.diamondFree, GuildRules.AttemptPrice(call.Rules, bought));
        player.Progress.GuildBuys = bought + 1;
        return new { coins = player.Wallet.ToWire(), buy_count = player.Progress.GuildBuys };
    }

    /// <summary>
    /// Spends an attempt at once. The day's attempts are the knight's, so leaving for another guild brings none back.
    /// After the boss has fallen, a member who has not fought today has one more try; one who joined after its fall
    /// waits for the next boss.
    /// </summary>
    [Handles(MessageMode.U_START_GUILD, Resend = Resend.ById)]
    public static object StartBoss(Call call)
    {
        var (player, guild) = (call.Player, GuildRules.Mine(call));
        var member = guild.Member(player.Id)!;
        var quest = BossQuest(call, guild);
        var used = player.Progress.GuildTries;
        Require(!member.LateComer && (guild.Boss.DeadTime == 0 || used == 0), GUILD_QUEST_COMPLETED);
        Require(used < quest.count + player.Progress.GuildBuys || guild.Boss.DeadTime > 0, GUILD_QUEST_LIMIT);
        player.Progress.GuildTries = used + 1;
        player.Battle = new OpenBattle(quest.id, []) { AttemptSpent = true };
        call.Realm.Players.ForgetReply(player.Id);
        return new { totalDamage = GuildView.Wire(guild.Boss.Damage) };
    }

    /// <summary>
    /// One battle can take at most the boss's whole life; the server does not replay the fight. Every attempt
    /// brings the experience and gold that the boss's panel shows.
    /// </summary>
    [Handles(MessageMode.U_GUILD_RESULT, Resend = Resend.KeepsReply)]
    public static object ReportBoss(Call call)
    {
        var (player, guild) = (call.Player, GuildRules.Mine(call));
        var (questId, _, damage) = call.Args.Read<int, string, int>();
        var quest = BossQuest(call, guild);
        Require(player.Battle?.QuestId == questId && questId == quest.id, RETURN_FAIL);
        Require(damage >= 0, PARMETER_ERROR);
        player.Battle = null;

        var most = GuildBossRules.HitPoints(call.Rules, GuildBossRules.Floor(call.Rules, guild));
        GuildBossRules.Strike(call.Rules, guild, guild.Member(player.Id)!, Math.Min(damage, most), call.Now);
        new Victory(call, quest).PayPlay([]);
        return new { boss_data = GuildView.Boss(guild), total_dps = GuildView.Dps(guild) };
    }

    private static Entity_Quest.Param BossQuest(Call call, Guild guild) =>
        call.Tables.Quest.Get(GuildBossRules.Floor(call.Rules, guild).quest_id) ?? throw new Refusal(RETURN_FAIL);
}
