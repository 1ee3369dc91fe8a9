namespace Orvanta.Shared.Tests;

public class ImproveRulesTests
{
    // Star 1 improves in steps of 10, 30 and 60 exp, then has a row without a step: thresholds 10, 40 and 100.
    private static readonly Entity_Character Steps =
        Table.Parse<Entity_Character>([new("", "id,reinforce_exp\n0,0\n1,10\n2,30\n3,60\n4,0")]);

    private static readonly Entity_Parameter Prices = Table.Parse<Entity_Parameter>(
        [new("", "id,value\nREINFORCE_1,150.7\nREINFORCE_STAR_1,0.1\nREINFORCE_STAR_2,0.25\nADVANCED_1,50\nADVANCED_5,90\nADVANCED_6,120")]);

    /// <summary>Row 1 leads on to two pieces of the Item table, one that it lacks, and an empty place.</summary>
    private static readonly Entity_Drop RankUpDrops =
        Table.Parse<Entity_Drop>([new("", "id,item_id_1,item_id_2,item_id_3,item_id_4\n1,501,0,502,503")]);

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
        Assert.Equal(80 + gold, ImproveRules.DustSum(ItemCoinType.blueStar, purse)); // gold dust counts, green never
    }

    [Theory]
    [InlineData(1, 100)] // rows 1 to 10
    [InlineData(2, 1100)] // rows 11 to 20, the last of them included
    public void EachRankImprovesByItsOwnTenRows(int rank, int top)
    {
        // Rank 1's steps are 10 exp each, rank 2's 100 but for its tenth, which is 200.
        var rows = Enumerable.Range(0, 21).Select(id => $"{id},{id switch { 0 => 0, <= 10 => 10, < 20 => 100, _ => 200 }}");
        var steps = Table.Parse<Entity_Character>([new("", "id,reinforce_exp\n" + string.Join('\n', rows))]);
        var thresholds = ImproveRules.Thresholds(steps, rank);
        Assert.Equal((ImproveRules.MaxLevel, top), (thresholds.Count, thresholds[^1]));
        Assert.Equal(ImproveRules.MaxLevel, ImproveRules.LevelAt(steps, rank, top));
        Assert.Equal(ImproveRules.MaxLevel - 1, ImproveRules.LevelAt(steps, rank, top - 1));
    }

    [Theory]
    [InlineData(30, true, 0)] // exactly the exp of the level
    [InlineData(29, false, 1)] // one dust short: 0.1 diamonds, rounded up
    public void TheNextLevelIsPaidByDustThatHoldsExactlyItsExp(int dust, bool enough, int diamonds)
    {
        var next = ImproveRules.Next(
            new(Steps, Prices), new(Purse((ItemCoinType.greenStar, dust)), 150, 1), new ImprovedPiece(1, 1, 1, 10));
        Assert.Equal((30, enough, diamonds), (next.NeedExp, next.DustEnough, next.Diamonds));
    }

    [Theory]
    [InlineData(ItemType.ONE_HANDED_WEAPONS, 1, 5, 4, true)]
    [InlineData(ItemType.ONE_HANDED_WEAPONS, 1, 5, 5, false)] // fully enhanced
    [InlineData(ItemType.ONE_HANDED_WEAPONS, 1, 1, 1, false)] // and so at a limit of one
    [InlineData(ItemType.ONE_HANDED_WEAPONS, 1, 0, 9, true)] // a weapon without an enhance limit
    [InlineData(ItemType.ONE_HANDED_WEAPONS, 0, 5, 0, false)] // the last rank of its chain
    [InlineData(ItemType.ONE_HANDED_WEAPONS, 2, 5, 0, false)] // a Drop row that the table lacks
    [InlineData(ItemType.BODY_ARMOR, 1, 5, 0, false)]
    public void OnlyAWeaponWhoseDropRowLeadsOnAndThatIsNotFullyEnhancedRanksUp(
        ItemType type, int dropId, int advanceMax, int enhanceCount, bool ranksUp)
    {
        var row = new Entity_Item.Param { type = (int)type, info_01 = dropId, advance_max = advanceMax };
        Assert.Equal(ranksUp, ImproveRules.CanRankUp(RankUpDrops, row, enhanceCount));
    }

    [Fact]
    public void ARankUpMakesOnlyPiecesThatTheItemTableHolds()
    {
        var items = Table.Parse<Entity_Item>([new("", "id\n501\n503")]);
        Assert.Equal([501, 503], ImproveRules.RankUpChoices(RankUpDrops, items, 1));
        Assert.Empty(ImproveRules.RankUpChoices(RankUpDrops, items, 0));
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
