namespace Orvanta.Client.Battle;

/// <summary>The status with which the result screen is opened.</summary>
public enum BattleOutcome
{
    Lost = 0,
    Won = 1,

    /// <summary>Won without a knight falling.</summary>
    Flawless = 2,
}
