using Orvanta.Client.UI;

namespace Orvanta.Journeys;

// What the game hands out for coming back: the calendar's day.
public sealed partial class WholeGameJourney
{
    /// <summary>The calendar claims the day by itself once it opens, and pays that day once.</summary>
    private void ClaimTheCalendar()
    {
        player.Expect(
            DailyRewardUI.IsDailyLoginRewardReceivable(Me.DailyReward), $"a day of the calendar due on day {day}");
        var paid = ledger.Pays($"the calendar's day {day}", () =>
        {
            player.Tap("MainUI/btnDailyReward");
            player.WaitFor<DailyRewardUI>();
            player.WaitUntil(
                () => !DailyRewardUI.IsDailyLoginRewardReceivable(Me.DailyReward), "the day to be claimed");
            player.Wait(1);
            player.Tap("DailyRewardUI/Close");
            player.WaitUntilGone<DailyRewardUI>();
        });
        player.Expect(paid.Coins.Count + paid.Items.Count > 0, $"the calendar's day {day} to pay something");
    }
}
