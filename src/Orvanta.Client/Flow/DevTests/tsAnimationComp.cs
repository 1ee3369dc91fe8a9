/*
 * Starts a burst of pooled animations after each delay for as long as Times is above zero.
 * PlayRepeatedly is the clock and Play is one burst. They run as separate routines that share
 * Times, so the clock does not wait for a burst to end.
 */
using Orvanta.Client.UI;

namespace Orvanta.Client.Flow.DevTests;

/// <summary>Plays bursts of pooled animations, as the damage numbers of a battle do.</summary>
public sealed class tsAnimationComp : Component
{
    private const float Spread = 100;
    private const float Interval = 0.2f;

    [Authored] private float DelayPlayTime = 3;
    [Authored] private int MaxCount = 10;
    [Authored] private int Times = 5;
    [Authored] private Node template = null!;

    protected override void OnFirstFrame() => RunBound(PlayRepeatedly());

    private Routine PlayRepeatedly()
    {
        while (true)
        {
            yield return Wait.Seconds(DelayPlayTime);
            if (Times > 0)
            {
                RunBound(Play());
            }
        }
    }

    private Routine Play()
    {
        for (int count = 0; count < MaxCount; count++)
        {
            if (PoolManager.DoInstantiate<AnimatorPlayer>(template, Node) is { } player)
            {
                player.Node.LocalPosition = new Vector3(Rng.Range(-Spread, Spread), 0, 0);
                player.Init();
                player.Play("DoPlay", 1, () => PoolManager.DoDestroy(player.Node));
            }

            yield return Wait.Seconds(Interval);
        }

        // Lowered once the burst is over. By default that is after 10 × 0.2 = 2 seconds, so the
        // clock's next check at 3 seconds sees the new count.
        Times--;
    }
}
