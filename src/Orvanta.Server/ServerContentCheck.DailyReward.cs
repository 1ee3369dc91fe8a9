/*
 * Yields one message for each reward row or chain that breaks a rule, and nothing when the tables
 * pass. Login days come first, then each career goal by itself, then the chains that goals form
 * through group_id. Login days and goals share Pays, which takes a ready-made coin flag because
 * each table has its own reward type enum.
 */
namespace Orvanta.Server;

public static partial class ServerContentCheck
{
    /// <summary>What would leave a login day or a career goal paying nothing, or a goal that nothing counts.</summary>
    private static IEnumerable<string> DailyRewardFaults(TableSet tables)
    {
        var loginDays = tables.DailyReward.param.Where(day =>
            day.group is (int)DailyRewardGroup.DailyLogin_NewPlayer or (int)DailyRewardGroup.DailyLogin_Player);
        foreach (var day in loginDays)
        {
            bool isCoin = day.reward_type_1 == (int)DailyRewardRewardType.Coin;
            if (!Pays(tables, isCoin, day.reward_id_1, day.reward_quantity_1))
            {
                yield return $"DailyReward {day.id}: its first reward is neither a coin nor an item that exists";
            }
        }

        foreach (var goal in tables.CareerQuest.param)
        {
            bool isCoin = goal.reward_type == (int)CareerQuestRewardType.Coin;
            if (!Pays(tables, isCoin, goal.reward_id, goal.reward_quantity))
            {
                yield return $"CareerQuest {goal.id}: its reward is neither a coin nor an item that exists";
            }

            if (!CareerGoals.Counted.Contains((CareerQuestType)goal.type) || goal.count < 1)
            {
                yield return $"CareerQuest {goal.id}: the server counts no goal of type {goal.type} to {goal.count}";
            }

            if (goal.type == (int)CareerQuestType.Quest && tables.Quest.Get(goal.param_1) is null)
            {
                yield return $"CareerQuest {goal.id}: there is no quest {goal.param_1}";
            }
        }

        // A group_id of 0 means that the goal is in no chain, so many goals may share it.
        var chains = tables.CareerQuest.param.Where(goal => goal.group_id != 0).GroupBy(goal => goal.group_id);
        // Orders 1, 2, 2 in one mode give two distinct pairs for three goals, which is a fault.
        // Mixed modes need the second test, since their pairs differ even at the same order.
        foreach (var chain in chains.Where(chain => chain.DistinctBy(goal => (goal.mode, goal.group_id_order)).Count() < chain.Count()
            || chain.Select(goal => goal.mode).Distinct().Count() > 1))
        {
            yield return $"CareerQuest group {chain.Key}: a chain is of one kind, with each place in it taken once";
        }
    }

    /// <summary>
    /// The id is a coin type or an item id depending on isCoin, and an amount below 1 fails before
    /// either is looked up.
    /// </summary>
    private static bool Pays(TableSet tables, bool isCoin, int id, int amount) => amount > 0 && (isCoin
        ? Wallet.IsCurrency((ItemCoinType)id)
        : tables.Item.Get(id) is not null);
}
