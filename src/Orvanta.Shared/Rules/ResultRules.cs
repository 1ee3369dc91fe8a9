namespace Orvanta.Shared;

/// <summary>
/// How the bounds of a reported battle follow from who fought it, and what a won battle must show: the same for the
/// arena, the towers, the daily hunt, team quests and the island.
/// </summary>
public static class ResultRules
{
    /// <summary>
    /// The most that one action of a side can deal: <paramref name="ceiling"/> times the strongest attack or magic of
    /// its knights' levels.
    /// </summary>
    public static long MostHit(Entity_Character levels, IEnumerable<int> knightLevels, double ceiling)
    {
        var strongest = knightLevels.Select(level => levels.param[Math.Clamp(level, 0, levels.param.Count - 1)])
            .Select(row => Math.Max(row.atk, row.matk)).DefaultIfEmpty(0).Max();
        return (long)Math.Min(int.MaxValue, ceiling * strongest);
    }

    /// <summary>The least that felling foes of these hit points takes: their share that no fight can leave out.</summary>
    public static long LeastToFell(double share, long hp) => (long)Math.Min(long.MaxValue / 2, share * hp);

    /// <summary>
    /// The most that foes of these hit points can lose before they fall: their share that heals, comebacks and
    /// summoned helpers raise them to. None where they have no hit points to count by.
    /// </summary>
    public static long? MostLife(double share, long hp) => hp <= 0 ? null : (long)Math.Min(long.MaxValue / 4, share * hp);

    /// <summary>
    /// Whether an arena fight reported as won can be one: a fitting log, and either every foe felled, at any count of
    /// actions up to the limit, or the limit reached with at least the damage that the foes dealt.
    /// </summary>
    public static bool AllowsArenaWin(ResultBounds bounds, BattleLog log) =>
        bounds.Fits(log) && log.total_command > 0
        && (bounds.Felled(log)
            || (log.total_command >= bounds.MostActions
                && ArenaRules.WinsOnTotals(log.total_user_dmg, log.total_mon_dmg)));
}
