namespace Orvanta.Shared.Tests;

/// <summary>What the arena's fight reports at its limit, against the bounds by which the server judges that report.</summary>
public class ArenaRulesTests
{
    private static readonly ResultBounds Bounds =
        new(OwnHit: 1000, OpposingHit: 1000, LeastToFell: 50000, ArenaRules.ActionLimit, 2 * ArenaRules.TeamSize);

    // The fight counts the action that would begin after the last, and ends there: its report must not count it.
    [Theory]
    [InlineData(30, 30)]
    [InlineData(31, 30)]
    [InlineData(12, 12)]
    public void AFightReportsNoMoreActionsThanItsLimit(int counted, int reported) =>
        Assert.Equal(reported, ArenaRules.ActionsReported(counted));

    [Theory]
    [InlineData(900, 900, true)]
    [InlineData(900, 899, true)]
    [InlineData(899, 900, false)]
    public void AtTheLimitTheServerDecidesAsTheFightDid(long dealt, long taken, bool wins)
    {
        var log = new BattleLog(QuestRules.ArenaQuestId, dealt, taken, 100, 5, ArenaRules.ActionsReported(31));
        Assert.Equal(wins, ArenaRules.WinsOnTotals((float)dealt, (float)taken));
        Assert.Equal(wins, ResultRules.AllowsArenaWin(Bounds, log));
    }

    // The fight ends when the action after the last begins, with none left on the counter.
    [Theory]
    [InlineData(1, 30, false)]
    [InlineData(30, 1, false)]
    [InlineData(31, 0, true)]
    public void TheActionsLeftCountTheOneUnderWayAndTheFightEndsPastTheLast(int begun, int left, bool over) =>
        Assert.Equal((left, over), (ArenaRules.ActionsLeft(begun), ArenaRules.IsPastLimit(begun)));

    // A friendly fight looks for names of 2 to 12 units, as the game's own Parameters say, without the spaces around.
    [Theory]
    [InlineData("Bo", true)]
    [InlineData("B", false)]
    [InlineData("Bartholomew1", true)]
    [InlineData("Bartholomew12", false)]
    [InlineData("  Bo  ", true)]
    [InlineData(" B ", false)]
    [InlineData("", false)]
    public void AFriendlyFightLooksForANameOfTheLengthsThatTheParametersAllow(string name, bool allowed)
    {
        var parameters = Table.Parse<Entity_Parameter>(
            [new("", $"id,value\n{ArenaRules.FriendlyNameShortestKey},2\n{ArenaRules.FriendlyNameLongestKey},12")]);
        Assert.Equal(allowed, ArenaRules.MaySearch(parameters, name));
    }
}
