/*
 * Covers rewards and offers that depend on progress, time or purchase counts. Tests fill small
 * tables and the player's counters, then ask Player, a contract or the prompts what is available.
 * The clock stands at Noon unless a test sets Now, so deadlines can be checked to the second.
 */
namespace Orvanta.Client.Tests;

public sealed class RewardTests : PlayerTestBase
{
    private const int Day = 86400;

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void A_career_reward_waits_when_it_is_earned_and_unclaimed(int progress, bool isWaiting)
    {
        UseTable<Entity_CareerQuest>("id,count", "5,3", "6,1", "7,0");

        // Only quest 5 can decide the result, needing 3. Quest 6 is reached but already claimed
        // (1), quest 7 needs 0 but has no progress entry, and quest 8 has progress but no row in
        // the table.
        Player.WeeklyQuestCount = new() { [5] = progress, [6] = 9, [8] = 9 };
        Player.WeeklyQuestReceive = new() { [8] = 0, [7] = 0, [6] = 1, [5] = 0 };

        Assert.Equal(isWaiting, PromptCacheMgr.Instance.IsShowPrompt(PromptGet.DailyRewardUI_WeeklyQuest));
        Assert.False(Player.HasDailyRewardOrDailyQuest);
    }

    [Theory]
    [InlineData(-9 * Day, true)]
    [InlineData(-2 * Day, true)]
    [InlineData(-2 * Day + 1, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_contracts_days_count_back_from_its_deadline(int sinceDeadline, bool isTaken)
    {
        // Group 2 has three rows, so the contract runs for three days that end at the deadline.
        // Exactly two days before it is still day one, already taken; a second later day two
        // begins, not taken. Before day one and after the deadline the reward counts as taken, so
        // nothing is offered.
        UseTable<Entity_DailyReward>("id,group", "1,2", "2,2", "3,2", "4,1");
        var contract = new ContractData
        {
            type = ContractData.Weekly,
            deadline = Noon,
            daily_reward_group_id = 2,
            daily_reward_list = [1, 0, 0],
        };

        Now = Noon + sinceDeadline;
        Assert.Equal(isTaken, contract.IsGetReward());
    }

    [Fact]
    public void Products_are_available_until_their_limit()
    {
        Player.ListProductData =
            [.. Enumerable.Range(1, 3).Select(id => new ProductData { id = id, position = 8, product_limit = 2 })];
        // Product 1 has used up its limit of 2, product 2 has one purchase left, and product 3 has
        // no entry and so counts as never bought. The first search gives 2; the second, among the
        // limited offers 1 and 3, gives 3.
        Player.PurchaseLimit = new() { [1] = 2, [2] = 1 };
        Player.LimitedBuyProductList = [new() { mall_id = 1 }, new() { mall_id = 3 }];

        Assert.Equal(2, Player.GetProductData(MallPosition.LimitedBuy_0)!.id);
        Assert.Equal(3, Player.GetLimitedBuyProduct(MallPosition.LimitedBuy_0)!.id);
        Assert.Null(Player.GetProductData(MallPosition.Cash));
    }

    [Fact]
    public void Free_draws_run_out_for_the_day()
    {
        // Product 1 allows no free draw and product 2 allows one. An empty count means none was
        // taken today, and a single draw uses it up.
        Player.ListProductData = [new() { id = 1 }, new() { id = 2, position = 72, lucky_bag_count = 1 }];
        Player.DailyLuckyBagCount = [];
        Assert.True(Player.HasDailyLuckyBag);
        Assert.True(PromptCacheMgr.Instance.IsShowPrompt(PromptGet.Gacha_BtnTab, MallPosition.Gacha_Special));

        Player.DailyLuckyBagCount[2] = 1;
        Assert.False(Player.HasDailyLuckyBag);
    }

    [Fact]
    public void A_recommended_offer_lasts_a_day()
    {
        // The first argument picks the column: 1 takes the weapon offer 70 and 0 the star offer
        // 80. Colour and rank must both match a row, so 5 and 2 in swapped places give null.
        UseTable<Entity_RecommendMall>("id,star_color,star_rank,weapon_rm_id,star_rm_id", "1,2,5,70,80");

        Assert.True(Player.CreateRecommendProduct(1, 2, 5) is { mall_id: 70, deadline: Noon + Day });
        Assert.Equal(80, Player.CreateRecommendProduct(0, 2, 5)!.mall_id);
        Assert.Null(Player.CreateRecommendProduct(1, 5, 2));
    }
}
