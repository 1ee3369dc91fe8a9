namespace Orvanta.Journeys;

/// <summary>A knight under a week's contract collects its daily gifts from the hub's card.</summary>
public static class ContractJourney
{
    private const int Day = 86400;
    private const int SevenDayGifts = 6;
    private const int WeekProduct = 4002;
    private const int Patron = 101;

    private static PlayerData Me => PlayerData.instance;

    [Journey("contract")]
    public static void CollectTheGifts(Player player)
    {
        player.StartInTown();
        SavedKnight.Rewrite(player, knight => knight.Sign(new ContractData
        {
            name = "Elowen's Week",
            mall_id = WeekProduct,
            type = ContractData.Weekly,
            npc_id = Patron,
            deadline = OrvantaTime.Now + (7 * Day) - 1,
            daily_reward_group_id = SevenDayGifts,
            daily_reward_list = new int[7],
        }));

        var gifts = OrvantaTable.DailyReward.GetDailyRewardByGroup(SevenDayGifts);
        int money = Me.Money;
        Collect(player, "contract-first-day");
        player.Expect(Me.Money == money + gifts[0].reward_quantity_1, $"the first day's gold, not {Me.Money - money}");
        player.Expect(!player.CanTap("ContractWeek/GetRewardBtn"), "no second gift on the same day");
    }

    [Journey("contract", Act = 2)]
    public static void ComeBackTheNextDay(Player player)
    {
        player.Clock.Advance(TimeSpan.FromDays(1));
        player.BootToTitle();
        player.SignIn();
        player.DismissPopUps();

        var gift = OrvantaTable.DailyReward.GetDailyRewardByGroup(SevenDayGifts)[1];
        int owned = Me.GetItemCount(gift.reward_id_1);
        Collect(player, "contract-second-day");
        int gained = Me.GetItemCount(gift.reward_id_1) - owned;
        player.Expect(gained == gift.reward_quantity_1, $"the second day's gift, not {gained}");
        player.Expect(!player.CanTap("ContractWeek/GetRewardBtn"), "no second gift on the same day");
    }

    private static void Collect(Player player, string shot)
    {
        player.Tap("ContractWeek/GetRewardBtn");
        player.WaitFor<RewardTipUI>();
        player.Shot(shot);
        player.TapAt(new Vector2(960, 540));
        player.WaitUntilGone<RewardTipUI>();
    }
}
