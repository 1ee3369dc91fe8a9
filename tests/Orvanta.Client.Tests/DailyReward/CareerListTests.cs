namespace Orvanta.Client.Tests;

public sealed class CareerListTests
{
    private static readonly Entity_CareerQuest.Param[] Goals =
    [
        new() { id = 1, group_id = 7, group_id_order = 1, order = 1 },
        new() { id = 2, group_id = 7, group_id_order = 2, order = 1 },
        new() { id = 3, group_id = 7, group_id_order = 3, order = 1 },
        new() { id = 4, order = 5 },
        new() { id = 5, order = 2 },
        new() { id = 6, order = 0 },
    ];

    /// <summary>The ids listed for the claimed goals given: a chain shows one goal, claimed ones go last.</summary>
    [Theory]
    [InlineData(new int[0], "6 1 5 4")]
    [InlineData(new[] { 1 }, "6 2 5 4")]
    [InlineData(new[] { 1, 2, 3, 6 }, "5 4 6 3")]
    public void AChainShowsItsFirstUnclaimedGoalAndClaimedGoalsComeLast(int[] claimed, string listed)
    {
        var progress = Goals.ToDictionary(static goal => goal.id, static _ => 0);
        progress[99] = 0; // a goal without a row is left out
        var claims = Goals.ToDictionary(static goal => goal.id, goal => claimed.Contains(goal.id) ? 1 : 0);
        var list = UICareerQuestPanel.GetQuestData(progress, claims, id => Array.Find(Goals, goal => goal.id == id));
        Assert.Equal(listed, string.Join(' ', list.Select(static goal => goal.id)));
    }

    [Theory]
    [InlineData(2, 0, UICareerQuestItem.EState.Progressing)]
    [InlineData(3, 0, UICareerQuestItem.EState.Receivable)]
    [InlineData(9, 0, UICareerQuestItem.EState.Receivable)]
    [InlineData(9, 1, UICareerQuestItem.EState.Recevied)]
    public void AGoalIsClaimableOnceItsCountIsReached(int count, int claim, UICareerQuestItem.EState state) =>
        Assert.Equal(state, UICareerQuestItem.GetQuestSate(new() { count = 3 }, count, claim));

    /// <summary>Where a goal's go-to leads: the screen, and the mode it opens in; nowhere for ids of no kind.</summary>
    [Theory]
    [InlineData(9, 7500, null, 0)] // no kind of quest has ids there
    [InlineData(9, 2002, "UIStory", 0)]
    [InlineData(9, 9101, "UIStory", 2)] // the story map's second list
    [InlineData(19, 1001, "UIBoard", 0)]
    [InlineData(18, 950, null, 0)]
    [InlineData(14, 0, null, 0)] // the daily tab, which needs no screen
    public void AGoalLeadsOnlyWhereItsKindIsPlayed(int type, int param, string? screen, int tab)
    {
        var target = CareerGoTo.Target(new() { type = type, param_1 = param });
        Assert.Equal((screen, tab), (target?.Screen, target?.Tab ?? 0));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 5)]
    [InlineData(6, 25)]
    [InlineData(7, 35)]
    [InlineData(36, 1825)]
    public void AStarRankCostsThePointsOfEveryRankBelowIt(int rank, int points) =>
        Assert.Equal(points, UICareerQuestItem.GetStarRankPointRequire(rank));

    /// <summary>A star-rank goal counts the points within its last rank step; any goal stops at what it needs.</summary>
    [Theory]
    [InlineData(11, 7, 30, 0, 5, 10)]
    [InlineData(11, 7, 20, 0, 0, 10)]
    [InlineData(11, 2, 99, 0, 5, 5)]
    [InlineData(1, 0, 30, 7, 3, 3)]
    [InlineData(1, 0, 30, 2, 2, 3)]
    public void ARowShowsTheProgressOfItsKind(int type, int rank, int points, int count, int num, int numMax) =>
        Assert.Equal((num, numMax), UICareerQuestItem.ProgressShown(new() { type = type, param_1 = rank, count = 3 }, count, points));
}
