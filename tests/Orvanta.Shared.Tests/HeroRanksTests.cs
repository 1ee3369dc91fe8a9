namespace Orvanta.Shared.Tests;

public class HeroRanksTests
{
    // A hero of five levels, and one whose last level asks for nothing.
    private static readonly Entity_Hero Heroes = Table.Parse<Entity_Hero>([new("", """
        id,level_0,group_id,level_1
        0,0,0,0
        1,1,101,100
        2,2,101,150
        3,3,101,200
        4,4,101,250
        5,5,101,300
        6,1,102,50
        7,2,102,0
        """)]);

    [Theory]
    [InlineData(2, 249, false)]
    [InlineData(2, 250, true)]
    [InlineData(1, 100, true)]
    [InlineData(5, 100000, false)] // the last level never ranks up
    [InlineData(4, 700, true)]
    public void AHeroRanksUpOnceItsLevelIsFull(int level, int exp, bool ready) =>
        Assert.Equal(ready, HeroRanks.IsRankUpReady(Heroes, 101, level, exp));

    [Theory]
    [InlineData(101, 2, 180, 80 / 150f)]
    [InlineData(101, 1, 0, 0f)]
    [InlineData(101, 1, 500, 1f)]
    [InlineData(102, 2, 50, 1f)] // a level that needs nothing shows full, not a division by zero
    public void TheBarShowsTheShareOfThePresentLevel(int group, int level, int exp, float share) =>
        Assert.Equal(share, HeroRanks.LevelShare(Heroes, group, level, exp), 3);

    [Theory]
    [InlineData(2, "102:2 105:1", "105 102")]
    [InlineData(3, "101:1 102:3", "101 102")] // a gap closes
    [InlineData(2, "101:1 102:2 103:3", "101 102")] // a place beyond the VIP limit is not kept
    [InlineData(3, "101:0 102:-1 103:2", "103")]
    [InlineData(0, "101:1", "")]
    public void TheBattleOrderFollowsThePlacesWithinTheLimit(int places, string stored, string order)
    {
        var heroes = stored.Split(' ').Select(pair => pair.Split(':'))
            .Select(pair => KeyValuePair.Create(int.Parse(pair[0]), int.Parse(pair[1])));
        Assert.Equal(order, string.Join(' ', HeroRanks.BattleOrder(places, heroes)));
    }
}
