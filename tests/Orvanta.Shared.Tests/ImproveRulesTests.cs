namespace Orvanta.Shared.Tests;

public class ImproveRulesTests
{
    // Star 1 improves in steps of 10, 30 and 60 exp, then has a row without a step: thresholds 10, 40 and 100.
    private static readonly Entity_Character Steps =
        Table.Parse<Entity_Character>([new("", "id,reinforce_exp\n0,0\n1,10\n2,30\n3,60\n4,0")]);

    private static readonly Entity_Parameter Prices = Table.Parse<Entity_Parameter>(
        [new("", "id,value\nREINFORCE_1,150.7\nREINFORCE_STAR_1,0.1\nREINFORCE_STAR_2,0.25\nADVANCED_1,50\nADVANCED_5,90\nADVANCED_6,120")]);

    [Theory]
    [InlineData(50, new[] { 30, 50, 0, 20 })] // each grade in turn, as far as the amount goes
    [InlineData(10, new[] { 40, 50, 0, 10 })] // the 10 that no grade holds fall to the start grade, for diamonds
    public void DustIsTakenFromTheStartGradeUpward(int gold, int[] taken)
    {
        var purse = Purse((ItemCoinType.blueStar, 30), (ItemCoinType.orangeStar, 50), (ItemCoinType.goldStar, gold));
        var took = ImproveRules.TakeDust(ItemCoinType.blueStar, 100, purse);
        Assert.Equal([0, .. taken], RefineRules.Dusts.Select(dust => took[dust]));
        var held = ImproveRules.TakeDust(ItemCoinType.blueStar, 100, purse, withShortfall: false);
        Assert.Equal(30, held[ItemCoinType.blueStar]);
    }

    [Theory]
    [InlineData(0, 10, 0, 0f)]
    [InlineData(25, 15, 1, 1.5f)] // halfway through the second step
    [InlineData(100, 0, 3, 10f)] // the rank is full: nothing is needed and no button can improve
    public void ExpReachesLevelsByTheRunningSumsOfTheRanksSteps(int exp, int need, int level, float bar)
    {
        Assert.Equal(need, ImproveRules.NeedExp(Steps, 1, exp));
        Assert.Equal(level, ImproveRules.LevelAt(Steps, 1, exp));
        Assert.Equal(bar, ImproveRules.Progress(Steps, 1, exp), 3);
    }

    [Fact]
    public void AFastImproveWithoutDustForALevelOffersTheTopWithDiamonds()
    {
        var tables = new ImproveTables(Steps, Prices);
        var piece = new ImprovedPiece(0, 1, 1, 10);

        // 45 dust pays the 30 exp to level 2, not the 90 to level 3.
        var some = ImproveRules.Fast(tables, new(Purse((ItemCoinType.greenStar, 45)), 400, 1), piece);
        Assert.Equal((2, true, 150, 30, 0), (some.Target, some.DustEnough, some.Money, some.Exp, some.Diamonds));

        // 5 dust pays no level: every level to the last step, 85 missing dust at 0.1 a diamond.
        var none = ImproveRules.Fast(tables, new(Purse((ItemCoinType.greenStar, 5)), 1000, 1), piece);
        Assert.Equal((3, false, 300, 90, 9), (none.Target, none.DustEnough, none.Money, none.Exp, none.Diamonds));
        Assert.Equal(90, none.Taken[ItemCoinType.greenStar]);
    }

    [Theory]
    [InlineData(0f, 0, 0f, 150)] // the row's fraction is dropped before the factor
    [InlineData(-10f, 0, 0f, 135)]
    [InlineData(15f, 0, 0f, 173)] // 172.5 rounds up
    [InlineData(10f, ImproveRules.CoinCommand, 5f, 173)] // both commands of a row count
    [InlineData(15f, 2029, 50f, 173)] // and only those that change the improve's money
    public void AnImproveLevelCostsTheRanksGoldTimesTheBuffsFactor(float percent, int second, float value, int gold)
    {
        Entity_Buff.Param[] buffs =
            [new() { cmd_1 = ImproveRules.CoinCommand, cmd_1_val_1 = percent, cmd_2 = second, cmd_2_val_1 = value }, new()];
        Assert.Equal(gold, ImproveRules.MoneyPerLevel(Prices, 1, ImproveRules.CoinFactor(buffs)));
    }

    [Fact]
    public void ARankWithoutAPriceNeedsNoDust()
    {
        Assert.Equal((50, 90), (ImproveRules.RankDust(Prices, 1), ImproveRules.RankDust(Prices, 5)));
        Assert.Equal(0, ImproveRules.RankDust(Prices, 0));
        Assert.Equal(0, ImproveRules.RankDust(Prices, 6)); // no rank ranks up past the fifth, whatever the table holds
    }

    private static Func<ItemCoinType, int> Purse(params (ItemCoinType Dust, int Amount)[] held) =>
        dust => held.FirstOrDefault(entry => entry.Dust == dust).Amount;
}
