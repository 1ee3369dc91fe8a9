namespace Orvanta.Server;

/// <summary>
/// A subscription to an NPC's daily gift, under its wire names. "daily_reward_list" has a claim mark for each day.
/// </summary>
internal sealed record Contract(
    int mall_id,
    string name,
    int type,
    int deadline,
    int npc_id,
    int[] buff_list,
    int daily_reward_group_id,
    int[] daily_reward_list)
{
    public const int WeeklyType = 3;
    public const int LifetimeType = 4;

    public int LastGiftDay { get; set; }

    public bool IsForLife() => type == LifetimeType;

    public bool IsRunning(int now) => IsForLife() || deadline > now;
}
