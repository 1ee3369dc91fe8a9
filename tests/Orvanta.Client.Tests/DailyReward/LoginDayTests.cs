using static Orvanta.Client.UI.DailyRewardLoginItemUI.DayState;

namespace Orvanta.Client.Tests;

public sealed class LoginDayTests
{
    private const int Deadline = 1000;

    /// <summary>Each day's state for the login days' marks, at the deadline and just after it.</summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, Deadline, "Open Open Open")]
    [InlineData(new[] { 0, 0, 0 }, Deadline + 1, "Claimable Open Open")]
    [InlineData(new[] { 1, 0, 0 }, Deadline, "Claimed Open Open")]
    [InlineData(new[] { 1, 0, 0 }, Deadline + 1, "Claimed Claimable Open")]
    [InlineData(new[] { 2, 0, 0 }, Deadline + 1, "Claimed Open Open")] // only a mark of exactly 1 opens the next day
    [InlineData(new[] { 1, 1, 1 }, Deadline, "Claimed Claimed Claimed")]
    [InlineData(new[] { 1, 1, 1 }, Deadline + 1, "Claimable Open Open")] // a finished cycle starts again
    [InlineData(new[] { 1, 1, 0 }, Deadline + 1, "Claimed Claimed Claimable")]
    [InlineData(new[] { 1, 0, 1, 0 }, Deadline + 1, "Claimed Claimable Claimed Open")] // one day at a time, as paid
    public void ADayIsDueAfterTheDeadlineOnceTheDayBeforeItIsClaimed(int[] marks, int now, string states)
    {
        var login = new DailyReward { deadline = Deadline, reward_list = marks };
        var shown = Enumerable.Range(0, marks.Length).Select(day => DailyRewardLoginItemUI.StateOf(login, day, now));
        Assert.Equal(states, string.Join(' ', shown));
    }

    [Fact]
    public void AnEmptyListIsAFinishedCycleWithNothingDue()
    {
        var empty = new DailyReward { deadline = 0 };
        Assert.True(DailyRewardUI.IsDailyRewardLoop(empty));
        Assert.False(DailyRewardUI.IsDailyLoginRewardReceivable(empty));
    }
}
