namespace Orvanta.Shared;

/// <summary>
/// Which of a monster's phases holds at a share of its hit points: the battle picks the monster's skills by it, and the
/// guild lobby shows the boss's. Each phase after the first takes over once the share has fallen to its threshold.
/// </summary>
public static class MonsterPhases
{
    /// <summary>The index of the phase that holds, given the thresholds of the monster's phases in their order.</summary>
    public static int Of(IReadOnlyList<float> thresholds, float share)
    {
        for (var phase = thresholds.Count - 1; phase > 0; phase--)
        {
            if (thresholds[phase] > 0 && share <= thresholds[phase])
            {
                return phase;
            }
        }

        return 0;
    }
}
