/*
 * Serves three groups of requests: growing and fielding heroes, collecting the daily gifts of
 * bought contracts, and receiving timed blessings. Talks fill a hero's experience up to the cap of
 * its present level, and a rank-up asks for that cap to be reached, then raises the level and so
 * opens room for more. Contract requests and the contract list both go through RunningContracts,
 * which also renews the gift mark of lifetime contracts as a new game day begins. State lives on
 * the player, in Progress, Contracts and Blessings, and gifts are paid through a Payout.
 */
namespace Orvanta.Server;

/// <summary>The heroes of the round table, and the town NPCs' gifts and blessings.</summary>
internal static class NpcHandlers
{
    /// <summary>Only the day's first talk with a hero counts.</summary>
    [Handles(MessageMode.U_UPDATE_NPC_EXP, Resend = Resend.Repeats, Lock = Feature.Heroes)]
    public static object TalkToHero(Call call)
    {
        var (group, progress) = (call.Args.Number(0), call.Player.Progress);
        Require(progress.Heroes.TryGetValue(group, out var hero), DATA_NOTFIND);
        if (!progress.HeroesTalkedTo.Contains(group))
        {
            // The talk is used up even when the hero's experience is already full and AddExp
            // leaves it unchanged.
            progress.HeroesTalkedTo.Add(group);
            Heroes.AddExp(call.Tables, group, hero, call.Rules.Balance.HeroExpPerTalk);
        }

        return new { hero.exp };
    }

    /// <summary>The request names only the gift that comes with the next level, so the hero is found by that.</summary>
    [Handles(MessageMode.U_UPGRADE_NPC, Resend = Resend.KeepsReply, Lock = Feature.Heroes)]
    public static object RankUpHero(Call call)
    {
        var (gift, heroes) = (call.Args.Number(0), call.Player.Progress.Heroes);
        // A row matches only if it is exactly one level above an owned hero whose experience is
        // full: a hero at level 2 matches its row with level_0 of 3, never 4. A hero that the
        // player lacks fails the pattern and is passed over.
        var next = call.Tables.Hero.param.Find(row =>
            row.gift_id == gift
            && heroes.GetValueOrDefault(row.group_id) is { } hero
            && hero.level + 1 == row.level_0
            && hero.exp >= Heroes.FullExp(call.Tables, row.group_id, hero));
        // The gift must exist in the item table before the level changes, since the claim below
        // pays it out.
        Require(next is not null && call.Tables.Item.Get(gift) is not null, DATA_NOTFIND);

        heroes[next.group_id].level = next.level_0;
        var payout = new Payout(call);
        payout.Claim(new Reward { Items = { [gift] = 1 } });
        var item = Json.Text(InventoryView.Item(call.Player, payout.Changed[0]));
        Mailbox.Deliver(call, call.Player, call.Rules.Content.Mail.HeroRanked.Naming(next.name));
        return new { next.group_id, level = next.level_0, item };
    }

    [Handles(MessageMode.U_UPDATE_JOIN_BATTLE, Resend = Resend.Repeats, Lock = Feature.Heroes)]
    public static void ChooseHeroes(Call call)
    {
        var (groups, heroes) = (call.Args.Nested<List<int>>(0), call.Player.Progress.Heroes);
        Require(groups.Count <= Heroes.MaxInBattle && groups.Distinct().Count() == groups.Count, PARMETER_ERROR);
        Require(groups.TrueForAll(heroes.ContainsKey), DATA_NOTFIND);
        foreach (var (group, hero) in heroes)
        {
            // The place is the position in the request plus one: for [7, 3], hero 7 gets 1 and
            // hero 3 gets 2. IndexOf gives -1 for the rest, which become 0, out of battle; an
            // empty list therefore withdraws everyone.
            hero.join_battle = groups.IndexOf(group) + 1;
        }
    }

    /// <summary>Of two contracts of one NPC, the later replaces the earlier, as it does on the hub's card.</summary>
    [Handles(MessageMode.U_GET_NPC_GIFT, Resend = Resend.Repeats)]
    public static object TakeContractGift(Call call)
    {
        var npc = call.Args.Number(0);
        // Sales appends a new contract at the end of the list, so the last match is the latest
        // bought.
        var contract = RunningContracts(call).FindLast(held => held.npc_id == npc) ?? throw new Refusal(DATA_NOTFIND);
        var gifts = call.Tables.DailyReward.param.FindAll(row => row.group == contract.daily_reward_group_id);
        // Counts back from the deadline, the last second of the final day. With 7 gifts, the day
        // of purchase has 6 whole days left, giving 7 - 1 - 6 = 0, and the final day has 0 left,
        // giving 6. A lifetime contract has no deadline to count from and reuses slot 0.
        var day = contract.IsForLife() ? 0 : gifts.Count - 1 - (contract.deadline - call.Now) / Rulebook.DaySeconds;
        // The marks were sized at purchase while the gifts come from the present table, so the day
        // must fit both.
        Require(day >= 0 && day < Math.Min(gifts.Count, contract.daily_reward_list.Length), EXCEL_ERROR);
        Require(contract.daily_reward_list[day] == 0, REPEAT_OPERATION);

        contract.daily_reward_list[day] = 1;
        // RunningContracts compares this day with today to decide when a lifetime contract's mark
        // is cleared.
        contract.LastGiftDay = call.Rules.DayOf(call.Now);
        var payout = new Payout(call);
        payout.Claim(LoginRewards.RewardOf(gifts[day]));
        return new
        {
            coins = call.Player.Wallet.ToWire(),
            contract = Contracts(call),
            items = payout.ItemsToWire(),
            diffItems = Json.Text(payout.Gained.Items),
        };
    }

    /// <summary>A blessing that is still in force is not made longer.</summary>
    [Handles(MessageMode.U_GET_NPC_BUFF, Resend = Resend.Repeats)]
    public static object TakeBlessing(Call call)
    {
        var (npc, blessings) = (call.Tables.Npc.Get(call.Args.Number(0)), call.Player.Blessings);
        var cleared = call.Player.Progress.ClearedQuests;
        Require(npc is { type: (int)NpcType.Blessing }, DATA_NOTFIND);
        Require(npc.quest_id_0 == 0 || cleared.Contains(npc.quest_id_0), QUEST_NOT_FINISH);
        // Lapsed blessings go first, so the check below finds only one in force and a lapsed one
        // can be received anew.
        blessings.RemoveAll(blessing => !blessing.InForce(call.Now));
        if (!blessings.Exists(blessing => blessing.buff_id == npc.p_1))
        {
            var seconds = call.Rules.Balance.BlessingSeconds;
            blessings.Add(new Blessing(npc.p_1, seconds == 0 ? Blessing.Forever : call.Now + seconds));
        }

        return new { buff_list_npc = Json.Text(blessings) };
    }

    public static string Contracts(Call call) => Json.Text(RunningContracts(call));

    private static List<Contract> RunningContracts(Call call)
    {
        var running = call.Player.Contracts.FindAll(contract => contract.IsRunning(call.Now));
        var today = call.Rules.DayOf(call.Now);
        foreach (var contract in running.Where(held => held.IsForLife() && held.LastGiftDay < today))
        {
            // Clears the array that the player's own contract holds, so even listing the contracts
            // renews the gift. Slot 0 marked yesterday returns to 0 today, while one marked today
            // stays 1.
            Array.Clear(contract.daily_reward_list);
        }

        return running;
    }
}
