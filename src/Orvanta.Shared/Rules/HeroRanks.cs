namespace Orvanta.Shared;

/// <summary>How a hero's intimacy turns into ranks, and how the battle list reads. Client and server must agree.</summary>
public static class HeroRanks
{
    /// <summary>The cumulative intimacy at which the hero's present level is full.</summary>
    public static int FullExp(Entity_Hero table, int group, int level) =>
        table.param.Where(row => row.group_id == group && row.level_0 <= level).Sum(row => row.level_1);

    /// <summary>Intimacy that the present level asks for on its own.</summary>
    public static int Need(Entity_Hero table, int group, int level) =>
        table.param.Find(row => row.group_id == group && row.level_0 == level)?.level_1 ?? 0;

    /// <summary>A hero below its last level whose level is full may rank up; the last level never does.</summary>
    public static bool IsRankUpReady(Entity_Hero table, int group, int level, int exp) =>
        level < table.param.Count(row => row.group_id == group) && exp >= FullExp(table, group, level);

    /// <summary>The share of the present level earned, from 0 to 1; a level that needs nothing is full.</summary>
    public static float LevelShare(Entity_Hero table, int group, int level, int exp)
    {
        int need = Need(table, group, level);
        if (need <= 0)
        {
            return 1;
        }

        return Math.Clamp((need + exp - FullExp(table, group, level)) / (float)need, 0, 1);
    }

    /// <summary>
    /// The heroes in battle order, gaps closed. A stored place beyond the places there are (after the VIP level fell)
    /// goes to the end of the list while room is left, and is dropped otherwise, so the list never outgrows its places.
    /// </summary>
    public static List<int> BattleOrder(int places, IEnumerable<KeyValuePair<int, int>> groupPlaces)
    {
        var fighting = groupPlaces.Where(hero => hero.Value >= 1).OrderBy(hero => hero.Value).ThenBy(hero => hero.Key);
        return [.. fighting.Select(hero => hero.Key).Take(Math.Max(places, 0))];
    }
}
