/*
 * Covers the player's balances, VIP level and experience vault. Setting one of these values on
 * Player works out what depends on it and raises events, so the tests set the state, listen, and
 * compare results or the exact order of events.
 */
namespace Orvanta.Client.Tests;

public sealed class CoinTests : PlayerTestBase
{
    [Fact]
    public void A_coin_map_announces_each_balance_and_then_all_of_them()
    {
        (Player.Topaz, Player.GoldStar) = (6, 9);
        // The events are listed in another order than they are raised, so the order in the result
        // comes from SetCoins alone.
        var heard = Listen(
            EventID.PlayerDataCoins, EventID.PlayerDataGoldStar, EventID.PlayerDataTopaz, EventID.PlayerDataMoney);

        // The map names only money. Topaz keeps its 6 while the gold stars fall from 9 to 0, so a
        // missing entry is not treated alike for each currency.
        Player.SetCoins(new Dictionary<string, int> { ["money"] = 50 });

        Assert.Equal(["PlayerDataMoney 50", "PlayerDataTopaz 6", "PlayerDataGoldStar 0", "PlayerDataCoins"], heard);
    }

    [Theory]
    [InlineData(ItemCoinType.diamondFree, 7, true)]
    [InlineData(ItemCoinType.diamondFree, 8, false)]
    [InlineData(ItemCoinType.diamond, 4, false)]
    [InlineData(ItemCoinType.item, 2, true)]
    [InlineData(ItemCoinType.greenStar, 3, false)]
    [InlineData(ItemCoinType.NONE, 0, false)]
    public void Prices_are_checked_against_the_right_purse(ItemCoinType type, int price, bool isEnough)
    {
        (Player.Diamond, Player.DiamondFree, Player.GreenStar) = (3, 4, 99);
        // Free diamonds are backed by paid ones, 4 + 3 = 7, but a diamond price counts only the 3
        // paid. An item price adds up the stacks, here 1 + 1 = 2. Green stars fail despite a
        // balance of 99, and NONE fails even at price 0.
        Player.ListItemData = [new() { item_id = 900, amount = 1 }, new() { item_id = 900, amount = 1 }];
        Assert.Equal(isEnough, Player.IsCoinEnough((int)type, price, itemId: 900));
    }

    [Fact]
    public void Vip_points_raise_the_level_and_only_a_later_rise_is_news()
    {
        // The rows are out of order on purpose. With 499 points the level is 2, because level 3
        // needs 500, although level 4 asks for only 70.
        UseTable<Entity_Vip>("id,vyrcoin,other", "2,60,2", "1,10,1", "3,500,0", "4,70,4");

        Player.VyrPoint = 9;
        Assert.Equal(0, Player.VipLevel);
        Player.VyrPoint = 10;
        // The first level reached, from 0 to 1, is not reported as an upgrade; the rise to 2 is.
        Assert.Equal((1, false), (Player.VipLevel, Player.IsVipUpgrade));
        Assert.True(Player.IsVipOtherLocked(VipOther.Other_2));
        Player.VyrPoint = 499;
        Assert.Equal((2, true), (Player.VipLevel, Player.IsVipUpgrade));
        Assert.False(Player.IsVipOtherLocked(VipOther.Other_2));
    }

    [Fact]
    public void Vip_buffs_add_up_per_currency()
    {
        // Buffs 1 and 2 add 10% and 5% to money, giving 1.15, as currency 1.9 is cut to 1. Buff 3
        // names an unknown currency and logs an error, buff 4 has another command, and buff 5 has
        // no row and is passed over silently.
        UseTable<Entity_Buff>(
            "id,cmd_1,cmd_1_val_1,cmd_1_val_2", "1,2029,1,10", "2,2029,1.9,5", "3,2029,6,50", "4,2030,5,50");

        Player.VipBuffs = [1, 2, 3, 4, 5];

        Assert.Equal(1.15f, Player.Cmd2029.money, 0.0001f);
        Assert.Equal(1, Player.Cmd2029.ululu);
        Assert.Equal(["錯誤貨幣種類 id=3, cmd_1_val_1=6"], Errors);
    }

    [Theory]
    [InlineData(0, "False", "False")]
    [InlineData(99998, "True", "False")]
    [InlineData(99999, "True", "True")]
    public void The_exp_vault_says_when_it_has_something_and_when_it_is_full(int exp, string any, string full)
    {
        var heard = Listen(EventID.SetExpVaultHint, EventID.SetExpVaultFullHint);
        // The total is split over two tanks so that their sum decides: 99999 becomes 49999 +
        // 50000, and only then is the vault full.
        Player.ExpTank = [new() { exp = exp / 2 }, new() { exp = exp - exp / 2 }];
        Assert.Equal([$"SetExpVaultHint {any}", $"SetExpVaultFullHint {full}"], heard);
    }
}
