namespace Orvanta.Server;

/// <summary>How the heroes of the round table join the player and grow fond of them.</summary>
internal static class Heroes
{
    public const int MaxInBattle = 3;

    /// <summary>A new hero joins battles at once while there is a place.</summary>
    public static void Recruit(TableSet tables, Progress progress, int group)
    {
        if (group > 0 && tables.Hero.param.Exists(row => row.group_id == group))
        {
            var fighting = progress.Heroes.Values.Count(hero => hero.join_battle > 0);
            progress.Heroes.TryAdd(group, new Hero { join_battle = fighting < MaxInBattle ? fighting + 1 : 0 });
        }
    }

    /// <summary>The experience at which the hero's present level is full; only a rank-up goes beyond it.</summary>
    public static int FullExp(TableSet tables, int group, Hero hero) =>
        HeroRanks.FullExp(tables.Hero, group, hero.level);

    public static void AddExp(TableSet tables, int group, Hero hero, int amount) =>
        hero.exp = Math.Min(hero.exp + amount, FullExp(tables, group, hero));
}
