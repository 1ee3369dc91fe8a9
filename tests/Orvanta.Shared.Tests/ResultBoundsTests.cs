namespace Orvanta.Shared.Tests;

/// <summary>The bounds that a battle's report must fit, each taken exactly at its edge and one past it.</summary>
public class ResultBoundsTests
{
    // Blows of 100 at most, 1000 hit points to fell, 30 actions, three actors a round that may each act twice.
    private static readonly ResultBounds Bounds = new(OwnHit: 100, OpposingHit: 50, LeastToFell: 1000, 30, 3);

    [Theory]
    [InlineData(1000, 200, 100, 5, 30, true)] // every bound met exactly
    [InlineData(1000, 200, 100, 5, 31, false)] // an action past the limit
    [InlineData(0, 0, 0, 0, -1, false)]
    [InlineData(0, 0, 0, 0, 0, true)]
    [InlineData(1000, 200, 100, 4, 25, false)] // four rounds hold 24 actions
    [InlineData(1000, 200, 100, 4, 24, true)]
    [InlineData(1000, 200, 101, 5, 30, false)] // a blow beyond the knights' most
    [InlineData(1000, 200, -1, 5, 30, false)]
    [InlineData(3001, 200, 100, 5, 30, false)] // more than 30 actions of 100 could deal
    [InlineData(-1, 200, 100, 5, 30, false)]
    [InlineData(1000, 1501, 100, 5, 30, false)] // more than the foes' 30 actions of 50 could deal
    [InlineData(1000, -1, 100, 5, 30, false)]
    public void ALogFitsUpToEachBoundAndNotBeyond(
        long dealt, long taken, long biggestHit, int rounds, int actions, bool fits) =>
        Assert.Equal(fits, Bounds.Fits(new BattleLog(0, dealt, taken, biggestHit, rounds, actions)));

    [Fact]
    public void DamageDealtOverMoreActionsThanTheLogCountsFitsThoseActions()
    {
        var climb = new BattleLog(0, 2500, 0, 100, 1, 5);
        Assert.False(Bounds.Fits(climb));
        Assert.True(Bounds.Fits(climb, dealingActions: 25));
        Assert.True(Bounds.Deals(2500, 25));
        Assert.False(Bounds.Deals(2501, 25));
    }

    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void TheFoesAreFelledByExactlyTheLeastThatItTakes(long dealt, bool felled) =>
        Assert.Equal(felled, Bounds.Felled(new BattleLog(0, dealt, 0, 0, 0, 0)));

    [Theory]
    [InlineData(10, 1500, 500, true)] // every foe felled early
    [InlineData(29, 900, 800, false)] // short of the limit, with the foes standing
    public void AnArenaWinNeedsTheFoesFelledOrTheLimitWithTheGreaterDamage(
        int actions, long dealt, long taken, bool wins)
    {
        var arena = new ResultBounds(OwnHit: 1000, OpposingHit: 1000, LeastToFell: 1500, ArenaRules.ActionLimit, 6);
        Assert.Equal(wins, ResultRules.AllowsArenaWin(arena, new BattleLog(0, dealt, taken, 100, 5, actions)));
    }

    /// <summary>
    /// A party's blow is bounded by its strongest knight, by attack or magic, whatever the order of the party; a level
    /// beyond the table counts as its last.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, 40)]
    [InlineData(new[] { 1, 2, 3 }, 100)]
    [InlineData(new[] { 3, 2, 1 }, 100)]
    [InlineData(new[] { 3, 1 }, 60)]
    [InlineData(new[] { 1, 9 }, 60)]
    [InlineData(new int[0], 0)]
    public void APartysMostBlowIsItsStrongestKnights(int[] levels, long most)
    {
        var table = Table.Parse<Entity_Character>([new("", "id,atk,matk\n0,0,0\n1,20,10\n2,10,50\n3,30,30")]);
        Assert.Equal(most, ResultRules.MostHit(table, levels, ceiling: 2));
    }
}
