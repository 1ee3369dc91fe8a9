/*
 * Checks VipRules.Level and VipRules.Reached at each threshold of the loaded table, then on
 * hand-made rows whose points do not rise with their ids.
 */
namespace Orvanta.Shared.Tests;

/// <summary>The VIP level that points reach, over the game's own Vip table, which the server and both screens use.</summary>
public sealed class VipRulesTests
{
    private static readonly Entity_Vip Vip = TableSet.Load(ProjectFolders.Tables).Vip;

    [Fact]
    public void EachLevelIsReachedExactlyAtItsPointsAndNotOneSooner()
    {
        var rows = Vip.param.OrderBy(row => row.id).ToList();
        Assert.Equal(1, VipRules.Level(rows, 0));
        Assert.Equal(0, rows[0].vyrcoin);
        // Each pair is a level and the next one: a point short of the upper row's vyrcoin still
        // gives the lower level.
        foreach (var (below, row) in rows.Zip(rows.Skip(1)))
        {
            Assert.Equal(below.id, VipRules.Level(rows, row.vyrcoin - 1));
            Assert.Equal(row.id, VipRules.Level(rows, row.vyrcoin));
        }

        Assert.Equal(rows[^1].id, VipRules.Level(rows, int.MaxValue));
        Assert.Equal(rows.Count, VipRules.Reached(rows, rows[^1].vyrcoin).Count());
    }

    [Fact]
    public void RowsAreTakenInIdOrderUpToTheFirstThatNeedsMore()
    {
        var rows = Table.Parse<Entity_Vip>([new("", "id,vyrcoin\n3,50\n1,0\n2,100")]).param;
        // Row 2 needs 100, so 60 points stop there and row 3 is not reached, although it asks for
        // just 50.
        Assert.Equal([1], VipRules.Reached(rows, 60).Select(row => row.id));
        Assert.Equal(0, VipRules.Level([], 60));
    }
}
