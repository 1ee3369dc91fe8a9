/*
 * Checks how refining turns items into star dust: what may be refined, how much each entry yields,
 * how buffs raise it and where the limit caps it. Made-up stones and buffs pin the arithmetic, and
 * the game's own tables then show that the real content obeys the same rules. The usual path is
 * that YieldPercent sums the bonus of the active buffs, and Yields applies it to each entry and
 * adds the results up by grade.
 */
namespace Orvanta.Shared.Tests;

public class RefineRulesTests
{
    private static readonly TableSet Content = TableSet.Load(ProjectFolders.Tables);

    /// <summary>
    /// Shared by the tests, which change it only through copies made by "with", so no case can
    /// disturb another.
    /// </summary>
    private static readonly Entity_Item.Param Stone = new() { id = 1, type = (int)ItemType.IMPROVE_STONE, info_02 = 7 };

    /// <summary>
    /// Both slots carry the same percent, but the second counts only if its command is the yield
    /// command. With second left at 0, Refiner(15) therefore gives 15 and not 30.
    /// </summary>
    private static Entity_Buff.Param Refiner(float percent, int second = 0) =>
        new() { cmd_1 = RefineRules.YieldCommand, cmd_1_val_1 = percent, cmd_2 = second, cmd_2_val_1 = percent };

    /// <summary>
    /// Dust times amount is raised by the percent and then cut to a whole number: 7 * 5 = 35, and
    /// 15% more is 40.25, so 40. At -200% the sum would be -15, and the yield stops at 0.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 0, 35)] // a stack of five white stones
    [InlineData(7, 5, 15, 40)] // 40.25, the fraction dropped
    [InlineData(20, 1, 15, 23)] // 23 exactly: single precision would make it 22
    [InlineData(0, 9, 50, 0)]
    [InlineData(5, 3, -200, 0)] // a negative bonus never takes dust away
    public void AnEntryYieldsItsDustTimesItsAmountRaisedByTheBonus(int dust, int amount, int percent, int yield) =>
        Assert.Equal(yield, RefineRules.Yield(Stone with { info_02 = dust }, amount, percent));

    [Fact]
    public void TheBonusAddsBothRefineCommandsOfARowAndNothingElse()
    {
        Assert.Equal(15, RefineRules.YieldPercent([Refiner(15)]));
        Assert.Equal(30, RefineRules.YieldPercent([Refiner(15, RefineRules.YieldCommand)]));
        Assert.Equal(25, RefineRules.YieldPercent([Refiner(15), Refiner(10)])); // and every active buff's
        // A value under another command adds nothing, even on an active buff.
        Assert.Equal(0, RefineRules.YieldPercent([new Entity_Buff.Param { cmd_1 = 2029, cmd_1_val_1 = 15 }]));
    }

    [Fact]
    public void EachEntryIsTruncatedOnItsOwnAndWhiteAndGreenShareTheirGrade()
    {
        // At 50% each stone of 3 dust gives 4.5, cut to 4 before the two are added. Cutting after
        // the sum would give 9.
        var yields = RefineRules.Yields(
            [(Stone with { color = 0, info_02 = 3 }, 1), (Stone with { color = 1, info_02 = 3 }, 1),
                (Stone with { color = 4, info_02 = 10 }, 1), (Stone with { color = 9, info_02 = 10 }, 1)], 50);
        Assert.Equal(8, yields[ItemCoinType.greenStar]); // 4.5 + 4.5 counts as 4 + 4
        Assert.Equal(15, yields[ItemCoinType.purpleStar]);
        // The result holds a key for each dust grade, even one that gained nothing, so a caller
        // can index any of them.
        Assert.Equal(RefineRules.Dusts, yields.Keys);
        // 8 green and 15 purple make 23, so the entry of color 9, which has no grade, has added
        // nothing and raised no error.
        Assert.Equal(23, yields.Values.Sum());
    }

    [Fact]
    public void TheLimitCapsTheGainAndOnlyMoreThanItIsOver()
    {
        var limit = RefineRules.Limit(Content.Parameter);
        // A gain past the limit is cut down to it.
        Assert.Equal(limit, RefineRules.Gain(limit + 1, limit));
        Assert.False(RefineRules.IsOverLimit(new() { [ItemCoinType.blueStar] = limit }, limit));
        Assert.True(RefineRules.IsOverLimit(new() { [ItemCoinType.blueStar] = limit + 1 }, limit));
        // One grade over the limit is enough, whatever the others hold.
        Assert.True(RefineRules.IsOverLimit(new() { [ItemCoinType.greenStar] = 0, [ItemCoinType.blueStar] = limit + 1 }, limit));
    }

    /// <summary>Over every refinable item and refine bonus of the game, as client and server both use them.</summary>
    [Fact]
    public void EveryRefinableItemOfTheGameYieldsOnlyItsGradeAndABonusNeverLess()
    {
        var refinable = Content.Item.param.Where(row => RefineRules.CanRefine(row, false, false)).ToList();
        // Both kinds must be present, or the loop below could pass without having tried one of
        // them.
        Assert.Contains(refinable, RefineRules.IsStone);
        Assert.Contains(refinable, row => !RefineRules.IsStone(row));
        // Each buff is measured alone, and those without a refine bonus are dropped.
        var bonuses = Content.Buff.param.Select(buff => RefineRules.YieldPercent([buff])).Where(p => p != 0).Distinct();
        foreach (var row in refinable.Where(row => row.info_02 > 0))
        {
            var grade = RefineRules.DustOf(row.color);
            Assert.Equal(row.info_02 * 3, RefineRules.Yields([(row, 3)], 0)[grade]);
            foreach (var percent in bonuses)
            {
                var yields = RefineRules.Yields([(row, 3)], percent);
                Assert.True(yields[grade] >= row.info_02 * 3, $"{row.id} at {percent}%");
                // The grade's dust equals the total, so none has leaked into another grade.
                Assert.Equal(yields[grade], yields.Values.Sum());
            }
        }
    }

    [Theory]
    [InlineData(13401, false, ItemCoinType.greenStar, 60)] // three green shards of 20 dust
    [InlineData(13401, true, ItemCoinType.greenStar, 69)] // the refiner's favour adds 15%
    [InlineData(13405, true, ItemCoinType.goldStar, 69)]
    public void ThreeShardsOfTheGameYieldWhatTheyPromise(int shard, bool favour, ItemCoinType grade, int yield)
    {
        // The ids are rows of the game's tables, so a change to their dust or bonus there changes
        // the numbers expected here.
        var percent = favour ? RefineRules.YieldPercent([Content.Buff[820008]]) : 0;
        Assert.Equal(yield, RefineRules.Yields([(Content.Item[shard], 3)], percent)[grade]);
    }

    [Fact]
    public void WornLockedAndWorthlessWeaponsStayButStonesAlwaysGo()
    {
        var weapon = Content.Item.param.First(row => ((ItemType)row.type).IsWeapon() && row.info_02 > 0);
        Assert.True(RefineRules.CanRefine(weapon, worn: false, locked: false));
        Assert.False(RefineRules.CanRefine(weapon, worn: true, locked: false));
        Assert.False(RefineRules.CanRefine(weapon, worn: false, locked: true));
        Assert.False(RefineRules.CanRefine(weapon with { info_02 = 0 }, worn: false, locked: false));
        Assert.True(RefineRules.CanRefine(weapon with { info_02 = 1 }, worn: false, locked: false));
        // The same two conditions that stop a weapon, a lock and a worth of 0, do not stop a
        // stone.
        Assert.True(RefineRules.CanRefine(Stone with { info_02 = 0 }, worn: false, locked: true));
    }
}
