namespace Orvanta.Harness;

/// <summary>The second tap of a player on a slow line, given while the first tap's request is on its way.</summary>
public static class SlowLineSteps
{
    private const float SecondsBetween = 0.3f;
    private const float SecondsAfter = 0.5f;

    /// <summary>
    /// Taps a control, answers the question that it asks when there is one, and taps it again while replies of that
    /// kind are held: the second tap must ask nothing. The reply comes after.
    /// </summary>
    public static void TapAgainWhileOnItsWay(this Player player, string control, int mode, string? answer = null)
    {
        player.WaitUntil(() => player.CanTap(control), control);
        var spot = Sight.Find(control).Select(Sight.AimAt).First(point => point is not null)!.Value;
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
}
