namespace Orvanta.Client.Data;

/// <summary>The state of a guild's current boss.</summary>
public sealed class BossData
{
    public int level;
    public bool lock_boss;
    public int count;
    public long dps;

    /// <summary>Above 0 once the boss is defeated.</summary>
    public int dead_time;
}
