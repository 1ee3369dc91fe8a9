namespace Orvanta.Client.Data;

/// <summary>The state of the daily login reward.</summary>
public sealed class DailyReward
{
    /// <summary>The Unix time after which the next reward can be claimed.</summary>
    public int deadline;

    /// <summary>One entry for each day of the cycle; not 0 once that day's reward was taken.</summary>
    public int[] reward_list = [];
}
