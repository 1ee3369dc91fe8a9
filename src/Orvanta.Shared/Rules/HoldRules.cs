namespace Orvanta.Shared;

/// <summary>How much of one coin, or of one item in a stack, a player can hold: every payment must fit in full.</summary>
public static class HoldRules
{
    /// <summary>
    /// The most of one coin or one stack. It stays one short of the largest whole number, so that a total which had to
    /// saturate on the way never passes for one that fits.
    /// </summary>
    public const int Most = int.MaxValue - 1;

    /// <summary>Whether a gain fits on top of what is held.</summary>
    public static bool Fits(int held, long gain) => gain >= 0 && held + gain <= Most;
}
