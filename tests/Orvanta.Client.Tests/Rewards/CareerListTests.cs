/*
 * Checks which career goals are listed and in what order, when one can be claimed and which lead
 * to a screen. The rules are called directly with small hand-made rows, and no panel is opened.
 */
namespace Orvanta.Client.Tests.Rewards;

public sealed class CareerListTests
{
    /// <summary>
    /// Goals 1 to 3 form one chain through group_id 7, ranked by group_id_order; 4 to 6 have no
    /// group and are listed singly by order.
    /// </summary>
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
        // With 1, 2, 3 and 6 claimed the chain has nothing left to claim and shows its last goal,
        // 3. Unclaimed 5 (order 2) and 4 (order 5) come first, then claimed 6 (order 0) and 3
        // (order 1).
        var list = UICareerQuestPanel.GetQuestData(progress, claims, id => Array.Find(Goals, goal => goal.id == id));
        Assert.Equal(listed, string.Join(' ', list.Select(static goal => goal.id)));
    }

    /// <summary>
    /// The goal needs 3: a count beyond it, such as 9, is still claimable, and a claim of 1
    /// outweighs the count.
    /// </summary>
    [Theory]
    [InlineData(2, 0, UICareerQuestItem.EState.Progressing)]
    [InlineData(3, 0, UICareerQuestItem.EState.Receivable)]
    [InlineData(9, 0, UICareerQuestItem.EState.Receivable)]
    [InlineData(9, 1, UICareerQuestItem.EState.Recevied)]
    public void AGoalIsClaimableOnceItsCountIsReached(int count, int claim, UICareerQuestItem.EState state) =>
        Assert.Equal(state, UICareerQuestItem.GetQuestSate(new() { count = 3 }, count, claim));

    [Theory]
    [InlineData(9, 7500, false)] // no kind of quest has ids there
    [InlineData(9, 2002, true)]
    [InlineData(18, 950, false)]
    [InlineData(14, 0, false)] // the daily tab, which needs no screen
    public void AGoalLeadsOnlyWhereItsKindIsPlayed(int type, int param, bool leads) =>
        Assert.Equal(leads, CareerGoTo.Target(new() { type = type, param_1 = param }) is not null);
}
