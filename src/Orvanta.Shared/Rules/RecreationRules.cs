namespace Orvanta.Shared;

/// <summary>What it takes to make a knight anew: the creation screen quotes and refuses by it, the server charges.</summary>
public static class RecreationRules
{
    public const string JobPriceKey = "CHANGE_JOB_PRICE";
    public const string LooksPriceKey = "CHANGE_APPEARANCE_PRICE";
    public const string JobCooldownKey = "CHANGE_JOB_CDTIME";

    /// <summary>A knight below this level keeps its job.</summary>
    public const int JobChangeLevel = 30;

    /// <summary>Diamonds for what differs: each of the job and the looks costs only when it changes.</summary>
    public static int Price(Entity_Parameter parameters, bool newJob, bool newLooks) =>
        (newJob ? (int)parameters[JobPriceKey].value : 0) + (newLooks ? (int)parameters[LooksPriceKey].value : 0);

    /// <summary>The last second in which the job may not change again, after a change at this Unix time.</summary>
    public static int JobLockedUntil(Entity_Parameter parameters, int lastChange) =>
        lastChange + (int)parameters[JobCooldownKey].value;

    public static bool IsOldEnoughForANewJob(int level) => level >= JobChangeLevel;

    public static bool JobHasCooledDown(Entity_Parameter parameters, int lastChange, int now) =>
        now > JobLockedUntil(parameters, lastChange);
}
