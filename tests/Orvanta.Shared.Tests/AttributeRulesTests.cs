namespace Orvanta.Shared.Tests;

public class AttributeRulesTests
{
    private static readonly Entity_Character Costs =
        Table.Parse<Entity_Character>([new("", "id,attribute_p1\n0,2\n1,3\n2,5")]);

    [Theory]
    [InlineData(9, 10, 1)]
    [InlineData(10, 10, 2)]
    [InlineData(12, 10, 5)]
    public void ThePointAboveAValueCostsItsRowOrOneBelowTheStart(int value, int start, int cost) =>
        Assert.Equal(cost, AttributeRules.NextCost(Costs, value, start));

    [Fact]
    public void GivingBackTwoPointsAcrossTheStartReturnsOneAndTheFirstRow() =>
        Assert.Equal(1 + 2, AttributeRules.ReturnedStones(Costs, value: 11, count: 2, start: 10));

    /// <summary>
    /// The stones an attribute holds are those that giving back all its grown points returns. A job's share above the
    /// start stands on rows that cost more than one stone, and none of those stones was ever paid.
    /// </summary>
    [Theory]
    [InlineData(8, 3, 3)] // below the start: one stone a point
    [InlineData(12, 4, 1 + 1 + 2 + 3)] // grown from below the start to two above it
    [InlineData(12, 0, 0)] // all the job's: nothing grown, nothing held
    [InlineData(12, 1, 3)] // the job's share reaches past the first row: only the one grown point counts
    [InlineData(14, 2, 5 + 5)] // beyond the last row each point costs the last row
    public void AnAttributeHoldsTheStonesOfItsGrownPointsAlone(int value, int improved, int stones) =>
        Assert.Equal(stones, AttributeRules.StonesHeld(Costs, value, improved, start: 10));

    // Half a point goes to the even neighbour: 12.5 is 12 and 37.5 is 38.
    [Fact]
    public void AJobGivesThePointsOfEachOfItsFactorsBeyondOne()
    {
        var job = new Entity_Job.Param { atk = 0.25f, constitution = 0.5f, mp = 0.125f, speed = -0.1f, dex = 0.375f };
        Assert.Equal([25, 0, 50, 12, -10, 38], AttributeRules.JobFactors(job).Select(AttributeRules.JobPoints));
    }

    [Fact]
    public void TheTotalFloorsEachPartMultipliedIn32Bits() =>
        Assert.Equal(52, AttributeRules.TotalPoints([0.53f, 0, 0, 0, 0, 0]));

    /// <summary>Over the game's own tables: what a point costs, giving it back returns, at every value up to the cap.</summary>
    [Fact]
    public void EveryPointOfTheContentReturnsWhatItCost()
    {
        var tables = TableSet.Load(ProjectFolders.Tables);
        var (start, max) = (AttributeRules.StartOffset(tables.Parameter), AttributeRules.MaxValue(tables.Parameter));
        Assert.True(tables.Character.param.Count >= max - start, "the Character table ends before the cap");
        Assert.Equal(AttributeRules.Count, AttributeRules.StoneIds(tables.Item).Length);

        for (var value = 0; value < max; value++)
        {
            var cost = AttributeRules.NextCost(tables.Character, value, start);
            Assert.True(cost >= 1, $"the point above {value} costs nothing");
            Assert.Equal(cost, AttributeRules.ReturnedStones(tables.Character, value + 1, 1, start));
            var improved = Math.Max(value - start, 0);
            Assert.Equal(
                AttributeRules.StonesHeld(tables.Character, value, improved, start) + cost,
                AttributeRules.StonesHeld(tables.Character, value + 1, improved + 1, start));
        }
    }
}
