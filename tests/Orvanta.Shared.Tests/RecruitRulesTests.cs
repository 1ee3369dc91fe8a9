namespace Orvanta.Shared.Tests;

public class RecruitRulesTests
{
    private static readonly Entity_Parameter Parameters = TableSet.Load(ProjectFolders.Tables).Parameter;

    // The game lets a knight call for new guests five times a day for nothing, then asks ten diamonds a time.
    [Theory]
    [InlineData(1, 40, 0)]
    [InlineData(19, 5, 0)]
    [InlineData(20, 0, 0)]
    [InlineData(20, 4, 0)]
    [InlineData(20, 5, 10)]
    [InlineData(60, 99, 10)]
    public void NewGuestsAreFreeBelowLevelTwentyAndForTheFirstCallsOfADay(int level, int calls, int diamonds) =>
        Assert.Equal(diamonds, RecruitRules.Price(Parameters, level, calls));
}
