/*
 * Turns a contract into the date texts that the player reads, and carries out the claim of an
 * NPC's daily gift. The date methods choose a message and hand a Unix time to DateText, which
 * renders it in the host's time zone. CollectGift notes the coins held, sends the request, and on
 * success lets RewardsOf work out what to display.
 */
using System.Globalization;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>What the hub's cards and the contract screen share: a contract's dates, and its daily gift.</summary>
internal static class ContractTerms
{
    private const int EndsMessage = 1085;
    private const int LifetimeMessage = 1086;
    private const int DateMessage = 10001;

    public static string EndOf(ContractData contract) => contract.type == ContractData.Lifetime
        ? OrvantaTable.Message.GetString(LifetimeMessage)
        : DateText(EndsMessage, contract.deadline);

    /// <summary>
    /// Counts back one day for each entry in the reward group, then moves on one second. With 30
    /// entries and a deadline of 23:59:59 on the 30th, that gives 00:00:00 on the 1st.
    /// </summary>
    public static string FirstDayOf(ContractData contract)
    {
        int days = OrvantaTable.DailyReward.GetDailyRewardByGroup(contract.daily_reward_group_id).Count;
        return DateText(DateMessage, contract.deadline - (days * TimeSpan.SecondsPerDay) + 1);
    }

    public static string LastDayOf(ContractData contract) =>
        contract.type == ContractData.Lifetime ? EndOf(contract) : DateText(DateMessage, contract.deadline);

    /// <summary>Asks for today's gift, and shows what it added.</summary>
    public static void CollectGift(int npcId, Action? onCollected)
    {
        // Read before the request goes out, as RewardsOf subtracts these balances from those in
        // the reply.
        Dictionary<string, int> before = PlayerData.instance.GetCoins();
        OrvantaMessageMgr.RequestGetNpcGift(new UGetNpcGift { Npc_Id = npcId }, reply =>
        {
            if (reply.Succeeded)
            {
                List<object> rewards = RewardsOf(reply, before);
                UICanvasBase.LoadDetached<RewardTipUI>(RewardTipUI.ASSET_NAME, tip => tip.Setup(rewards, null));
                onCollected?.Invoke();
            }
        });
    }

    /// <summary>
    /// A coin that goes from 100 to 150 yields 50. One missing from the earlier balances defaults
    /// to its new value, so its gain is 0 and it is left out. An item whose key is not a number, or
    /// is 0, is skipped.
    /// </summary>
    internal static List<object> RewardsOf(DGetNpcGift reply, Dictionary<string, int> before) =>
    [
        .. from coin in reply.Coins ?? []
           let gain = coin.Value - before.GetValueOrDefault(coin.Key, coin.Value)
           where gain > 0
           select new CoinData(coin.Key, gain),
        .. from item in reply.DiffItems ?? []
           let id = int.TryParse(item.Key, out int parsed) ? parsed : 0
           where id != 0
           select new ItemData { item_id = id, amount = item.Value },
    ];

    private static string DateText(int messageId, long unixTime)
    {
        DateTimeOffset day = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixTime), App.Host.TimeZone);
        // A year is no count, and takes no thousands separator.
        return OrvantaTable.Message.GetString(
            messageId, day.Year.ToString(CultureInfo.InvariantCulture), day.Month, day.Day);
    }
}
