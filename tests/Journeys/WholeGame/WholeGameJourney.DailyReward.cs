using Orvanta.Client.UI;

namespace Orvanta.Journeys;

// What the daily rewards hand out for coming back: the login tab's day.
public sealed partial class WholeGameJourney
{
    /// <summary>The login tab claims the day by itself once it opens, and pays that day once.</summary>
    private void ClaimTheLoginDay()
    {
        player.Expect(
            DailyRewardUI.IsDailyLoginRewardReceivable(Me.DailyReward), $"a day of the login tab due on day {day}");
        var paid = ledger.Pays($"the login tab's day {day}", () =>
        {
            player.Tap("MainUI/btnDailyReward");
            player.WaitFor<DailyRewardUI>();
            player.WaitUntil(
                () => !DailyRewardUI.IsDailyLoginRewardReceivable(Me.DailyReward), "the day to be claimed");
            player.Wait(1);
            player.Tap("DailyRewardUI/Close");
            player.WaitUntilGone<DailyRewardUI>();
        });
        player.Expect(paid.Coins.Count + paid.Items.Count > 0, $"the login tab's day {day} to pay something");
    }
}
