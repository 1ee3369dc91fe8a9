namespace Orvanta.Shared;

/// <summary>What a sweep of a cleared stage plays and costs: the stage panels preview it, and the server charges it.</summary>
public static class SweepRules
{
    /// <summary>The most plays that one sweep settles.</summary>
    public const int MaxPlays = 5;

    /// <summary>Knights this many levels or more above a stage pay the last price.</summary>
    public const int MaxLevelGap = 10;

    private const string PriceParameter = "SWEEP_DIFF_LEVEL_";

    /// <summary>The plays that a sweep asking for none settles: as many as are left today, up to the most.</summary>
    public static int PlaysFor(int playsLeft) => Math.Clamp(playsLeft, 0, MaxPlays);

    /// <summary>The diamonds of one play, by how far the knight's level stands above the stage's.</summary>
    public static int PriceEach(Entity_Parameter parameters, int knightLevel, int stageLevel) =>
        (int)parameters[PriceParameter + Math.Clamp(knightLevel - stageLevel, 0, MaxLevelGap)].value;

    public static int Price(Entity_Parameter parameters, int knightLevel, int stageLevel, int plays) =>
        plays * PriceEach(parameters, knightLevel, stageLevel);
}
