namespace Orvanta.Shared;

/// <summary>
/// What a battle tells of itself at its end, under its wire names: the damage that each side dealt, the biggest hit
/// (the life that one blow took), the rounds, and the actions counted ("total_command": the knights' in a quest, those
/// of both sides in the arena).
/// </summary>
public sealed record BattleLog(
    int quest_id, long total_user_dmg, long total_mon_dmg, long onetime_dmg, int total_round, int total_command)
{
    /// <summary>A log read as a map of its keys to numbers; a key left out counts as 0.</summary>
    public static BattleLog Of(IReadOnlyDictionary<string, long> keys)
    {
        long Value(string key) => keys.GetValueOrDefault(key);
        int Count(string key) => (int)Math.Clamp(Value(key), int.MinValue, int.MaxValue);
        return new BattleLog(
            Count("quest_id"), Value("total_user_dmg"), Value("total_mon_dmg"), Value("onetime_dmg"),
            Count("total_round"), Count("total_command"));
    }
}
