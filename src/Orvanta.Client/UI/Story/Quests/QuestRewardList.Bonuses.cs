/*
 * Sums the player's active bonuses into fractions that raise a reward. ActiveCommands collects the
 * buffs of running contracts, running blessings and the VIP level, splits each into its two
 * commands and keeps those with the wanted id. Experience commands hold their percentage in val1,
 * whereas coin and prestige commands name the currency in val1 and hold the percentage in val2.
 * Percentages are added together, not compounded.
 */
namespace Orvanta.Client.UI;

// What contracts, blessings and the VIP level add to a reward, as a fraction of it.
public sealed partial class QuestRewardList
{
    public const int EXP_COMMAND_ID = (int)BuffCommand.ExpBonus;
    public const int COIN_COMMAND_ID = (int)BuffCommand.CoinBonus;
    public const int PRESTIGE_COMMAND_ID = (int)BuffCommand.PrestigeBonus;

    /// <summary>The experience that a win of the quest brings this knight, as the server pays it.</summary>
    public static int ExpOf(Entity_Quest.Param row) =>
        RewardBonus.Raise(OrvantaFormula.DecayedExp(row.reward_exp, row.lv), GetExpBuff());

    /// <summary>
    /// Commands of 10 and 15 give 0.25, and having none gives 0.
    /// </summary>
    public static float GetExpBuff() => ActiveCommands(EXP_COMMAND_ID).Sum(command => command.val1) / 100;

    public static float GetCoinBuff(ItemCoinType coinType) => SumFor(COIN_COMMAND_ID, GetCoinBuffVal1(coinType));

    public static float GetPrestigeBuff(ItemCoinType pointType) =>
        SumFor(PRESTIGE_COMMAND_ID, GetPrestigeBuffVal1(pointType));

    public static int GetCoinBuffVal1(ItemCoinType coinType) => RewardBonus.CoinNumber(coinType);

    public static int GetPrestigeBuffVal1(ItemCoinType pointType) => RewardBonus.PrestigeNumber(pointType);

    /// <summary>
    /// The coin number is tried first, then the prestige number; a currency with neither gets no
    /// bonus.
    /// </summary>
    private static float BonusOf(ItemCoinType coin) => GetCoinBuffVal1(coin) > 0 ? GetCoinBuff(coin)
        : GetPrestigeBuffVal1(coin) > 0 ? GetPrestigeBuff(coin)
        : 0;

    private static float SumFor(int commandId, int currency) =>
        ActiveCommands(commandId).Where(command => (int)command.val1 == currency).Sum(command => command.val2) / 100;

    private static IEnumerable<CommandData> ActiveCommands(int commandId)
    {
        // A deadline of 0 doesn't run out, and one equal to the present moment has already lapsed.
        static bool Lasts(int deadline) => deadline == 0 || deadline > OrvantaTime.Now;

        PlayerData player = PlayerData.instance;
        return player.ListContract.Where(contract => Lasts(contract.deadline))
            .SelectMany(contract => contract.buff_list)
            .Concat(player.ListNpcBuff.Where(blessing => Lasts(blessing.deadline)).Select(blessing => blessing.buff_id))
            .Concat(player.VipBuffs)
            .Select(OrvantaTable.Buff.Get)
            .SelectMany(buff => (CommandData[])[new(buff, 1), new(buff, 2)])
            .Where(command => command.id == commandId);
    }
}
