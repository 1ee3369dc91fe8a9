namespace Orvanta.Harness;

/// <summary>The second tap of a player on a slow line, given while the first tap's request is on its way.</summary>
public static class SlowLineSteps
{
    private const float SecondsBetween = 0.3f;
    private const float SecondsAfter = 0.5f;
    private const float SecondsSettled = 1;

    /// <summary>
    /// Taps a control, answers the question that it asks when there is one, and taps it again while replies of that
    /// kind are held: the second tap must ask nothing. The reply comes after.
    /// </summary>
    public static void TapAgainWhileOnItsWay(this Player player, string control, int mode, string? answer = null)
    {
        var spot = SpotOf(player, control);
        player.WithRepliesHeld(
            () =>
            {
                player.TapAt(spot);
                if (answer is not null)
                {
                    player.Tap(answer);
                }

                player.Wait(SecondsBetween);
                player.TapAt(spot);
                player.Wait(SecondsAfter);
                player.Expect(player.Visible<MsgBox>() is null, $"no second question from {control} on its way");
            },
            mode);
    }

    /// <summary>
    /// Taps a control twice while replies of that kind are held, with the waiting indicator hidden between the taps as
    /// the reply to another request hides it, since the indicator is one for every request: the control must send its
    /// request once. <paramref name="request"/> names what it sends, for the report.
    /// </summary>
    public static void TapTwiceWhileOnItsWay(this Player player, string control, int mode, string request)
    {
        var sent = player.Network.WatchModes();
        var spot = SpotOf(player, control);
        player.WithRepliesHeld(
            () =>
            {
                player.TapAt(spot);
                OrvantaUIRoot.instance.SetConnectingUI(false);
                player.TapAt(spot);
                player.Wait(SecondsAfter);
            },
            mode);
        player.Wait(SecondsSettled);
        int times = sent.Count(each => each == mode);
        player.Expect(times == 1, $"one {request} sent, not {times}");
    }

    private static Vector2 SpotOf(Player player, string control)
    {
        player.WaitUntil(() => player.CanTap(control), control);
        return Sight.Find(control).Select(Sight.AimAt).First(point => point is not null)!.Value;
    }
}
