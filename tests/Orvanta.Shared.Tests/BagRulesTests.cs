/*
 * Checks what selling bag items pays and how bag room grows. The sale theory builds its own rows
 * and buffs, so its sums hold whatever the game's tables say. The other facts read the shared
 * Content tables, loaded once for the class, and so also fail when a table edit breaks a rule.
 */
namespace Orvanta.Shared.Tests;

public class BagRulesTests
{
    private static readonly TableSet Content = TableSet.Load(ProjectFolders.Tables);

    /// <summary>
    /// A buff names ululu as 5 where an item's des_type says 6, so the two numbers must not be
    /// compared directly.
    /// </summary>
    private static readonly Entity_Buff.Param[] Vip =
    [
        new() { id = 1, cmd_1 = 2029, cmd_1_val_1 = 1, cmd_1_val_2 = 40 },
        new() { id = 2, cmd_1 = 2029, cmd_1_val_1 = 1, cmd_1_val_2 = 10 },
        new() { id = 3, cmd_1 = 2029, cmd_1_val_1 = 5, cmd_1_val_2 = 10 },
        new() { id = 4, cmd_1 = 2028, cmd_1_val_1 = 1, cmd_1_val_2 = 90 },
    ];

    // Buffs 1 and 2 raise gold by 40% and 10%, 3 raises ululu by 10%, and 4 raises experience only.
    [Theory]
    [InlineData(1, 3, 4, "", 12, 0)]
    [InlineData(1, 3, 4, "1 2 4", 20, 0)]
    [InlineData(1, 10, 3, "2 3", 33, 0)]
    [InlineData(6, 10, 2, "2 3", 0, 22)]
    [InlineData(6, 3, 1, "1", 0, 3)]
    [InlineData(2, 50, 1, "1 2", 0, 0)]
    [InlineData(1, 1_000_000, 5_000, "", int.MaxValue, 0)]
    public void ASalePaysItsUnitPriceRoundedUpTimesTheCount(
        int coin, int unit, int count, string buffs, int gold, int ululu)
    {
        var ids = buffs.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // An id serves as an index here, so Vip must stay in id order from 1 without gaps.
        var held = ids.Select(id => Vip[int.Parse(id) - 1]).ToList();
        var row = new Entity_Item.Param { id = 300, des_type = coin, des_count = unit };
        // Percentages add up and the unit is rounded before it is multiplied: 3 at 50% is 4.5, so
        // 5, and four pay 20, not 18. A total past the int range stops at int.MaxValue.
        var totals = BagRules.SaleTotals([(row, count)], held);
        Assert.Equal((gold, ululu), (totals[ItemCoinType.money], totals[ItemCoinType.ululu]));
    }

    [Theory]
    [InlineData(1, 3, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 3, false)]
    public void OnlyAnItemWithBothASaleCoinAndAPriceIsForSale(int coin, int price, bool forSale) =>
        Assert.Equal(forSale, BagRules.HasPrice(new Entity_Item.Param { des_type = coin, des_count = price }));

    [Fact]
    public void EveryPricedItemOfTheGamePaysGoldOrUluluAtItsTablePrice()
    {
        var priced = Content.Item.param.Where(BagRules.HasPrice).ToList();
        Assert.NotEmpty(priced);
        Assert.All(priced, row => Assert.NotEqual(ItemCoinType.NONE, BagRules.SaleCoin(row)));
        // With a bonus of 0 the rounding must leave the table price as it is.
        Assert.All(priced, row => Assert.Equal(row.des_count, BagRules.UnitPrice(row, 0)));

        var lines = priced.Select(row => (row, 2)).ToList();
        var totals = BagRules.SaleTotals(lines, []);
        Assert.Equal(priced.Where(row => row.des_type == 1).Sum(row => 2L * row.des_count), totals[ItemCoinType.money]);
        Assert.Equal(priced.Where(row => row.des_type == 6).Sum(row => 2L * row.des_count), totals[ItemCoinType.ululu]);
    }

    [Fact]
    public void EachLevelOfRoomAddsItsPlacesUpToTheLast()
    {
        var parameters = Content.Parameter;
        int first = BagRules.Capacity(parameters, 0);
        Assert.Equal((int)parameters["INVENTORY_MAX_ITEM"].value, first);
        Assert.True(BagRules.UpgradePrice(parameters) > 0 && BagRules.MaxLevel(parameters) > 0);
        Assert.Equal(
            first + (BagRules.MaxLevel(parameters) * BagRules.UpgradeSpace(parameters)),
            BagRules.Capacity(parameters, BagRules.MaxLevel(parameters)));
    }
}
