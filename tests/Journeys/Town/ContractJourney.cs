/*
 * Plays daily contract gifts through in two acts, checking money and item counts against the
 * reward table. The first act writes two contracts into the saved knight and collects both from
 * the hub. The second signs nothing itself, so it depends on the contracts and collections the
 * first act left, and moves the clock on a day before collecting again. Both acts collect through
 * one helper that sees the reward pop-up come and go.
 */
namespace Orvanta.Journeys;

/// <summary>
/// A knight under a week's contract and a lifetime one collects their daily gifts from the hub, and the next day finds
/// the week's courier in the square and collects from her.
/// </summary>
public static class ContractJourney
{
    private const int Day = 86400;
    private const int SevenDayGifts = 6;
    private const int WeekProduct = 4002;
    private const int LifetimeProduct = 4004;
    private const int Courier = 903;
    private const int Herald = 904;
    private const string CouriersPlace = "npc_pos_3";
    private const string Week = "ContractWeek/GetRewardBtn";
    private const string Lifetime = "ContractLifetime/GetRewardBtn";

    private static PlayerData Me => PlayerData.instance;

    /// <summary>
    /// Read by index as days: entry 0 is the first day's gift, entry 1 the second's.
    /// </summary>
    private static List<Entity_DailyReward.Param> Gifts =>
        OrvantaTable.DailyReward.GetDailyRewardByGroup(SevenDayGifts);

    [Journey("contract")]
    public static void CollectTheGifts(Player player)
    {
        player.StartInTown();
        // Both contracts draw on the same gift group, but the weekly one has seven reward slots
        // and the lifetime one a single slot. The weekly deadline is 7 * 86400 - 1 = 604799
        // seconds ahead, so about six days remain when the second act starts.
        SavedKnight.Rewrite(player, knight => knight.Sign(
            new ContractData
            {
                name = "Weekly Contract",
                mall_id = WeekProduct,
                type = ContractData.Weekly,
                npc_id = Courier,
                deadline = OrvantaTime.Now + (7 * Day) - 1,
                daily_reward_group_id = SevenDayGifts,
                daily_reward_list = new int[7],
            },
            new ContractData
            {
                name = "Patron of Aldermere",
                mall_id = LifetimeProduct,
                type = ContractData.Lifetime,
                npc_id = Herald,
                daily_reward_group_id = SevenDayGifts,
                daily_reward_list = [0],
            }));

        // Both contracts pay the first day's gold today.
        int money = Me.Money;
        Collect(player, Week, "contract-first-day");
        Collect(player, Lifetime, "contract-lifetime");
        player.Expect(Me.Money == money + (2 * Gifts[0].reward_quantity_1), $"two days' gold, not {Me.Money - money}");
        player.Expect(!player.CanTap(Week) && !player.CanTap(Lifetime), "no second gift on the same day");
    }

    [Journey("contract", Act = 2)]
    public static void ComeBackTheNextDay(Player player)
    {
        player.Clock.Advance(TimeSpan.FromDays(1));
        player.ComeBack();

        // Taken before any collecting, since the checks below compare against these starting
        // amounts.
        var (item, money) = (Gifts[1].reward_id_1, Me.Money);
        int owned = Me.GetItemCount(item);
        player.WaitUntil(() => player.CanTap(CouriersPlace), "the courier in the square");
        player.WaitForText("Weaponsmith");
        // The absence of a sign proves something only once signs are drawn, hence the wait for a
        // real shop's sign and a second more.
        player.Wait(1);
        player.Expect(!player.Sees("???"), "no shop's sign over the courier, who keeps no shop");
        player.Tap(CouriersPlace);
        player.WaitFor<ContractUI>();
        player.WaitForText("Weekly Contract");
        player.Shot("contract-courier", 1);
        Collect(player, "ContractUI/btnGet", "contract-second-day");
        player.Expect(!player.CanTap("ContractUI/btnGet"), "the courier's gift taken for today");
        player.Tap("ContractUI/Close");
        player.WaitUntilGone<ContractUI>();
        Collect(player, Lifetime, "contract-lifetime-again");
        int gained = Me.GetItemCount(item) - owned;
        // The weekly contract has moved on to entry 1, while the lifetime one pays entry 0 again,
        // so item and gold are checked apart.
        player.Expect(gained == Gifts[1].reward_quantity_1, $"the week's second gift, not {gained}");
        player.Expect(Me.Money == money + Gifts[0].reward_quantity_1, $"the lifetime gold, not {Me.Money - money}");
        // The weekly gift was taken from the courier, yet it must use up the hub's button too.
        player.Expect(!player.CanTap(Week) && !player.CanTap(Lifetime), "no second gift on the same day");
    }

    private static void Collect(Player player, string button, string shot)
    {
        player.Tap(button);
        player.WaitFor<RewardTipUI>();
        player.Shot(shot);
        // Returning only once the pop-up is gone lets callers tap or check buttons straight away.
        player.WaitUntilGone<RewardTipUI>();
    }
}
