using System.Globalization;

namespace Orvanta.Server;

/// <summary>The odds of a lucky bag as its help page publishes them: the chance of each number of stars.</summary>
internal static class GachaOdds
{
    /// <summary>
    /// Such as "Knight's Call: 2.0%, 6.0%, 20.0%, 72.0%": the shares in the order of <see cref="Stars"/>, which heads the
    /// paragraph that lists them.
    /// </summary>
    public static string Line(string name, GachaBag bag, Dictionary<int, Entity_Item.Param> items)
    {
        double total = bag.Prizes.Sum(prize => prize.Weight);
        var shares = ByStars(bag, items).Select(group => string.Create(
            CultureInfo.InvariantCulture, $"{group.Sum(prize => prize.Weight) / total:0.0%}"));
        return $"{name}: {string.Join(", ", shares)}";
    }

    /// <summary>Such as "6, 5, 4 or 3 stars": the numbers of stars that a bag gives, most first.</summary>
    public static string Stars(GachaBag bag, Dictionary<int, Entity_Item.Param> items)
    {
        var stars = ByStars(bag, items).Select(static group => group.Key.ToString(CultureInfo.InvariantCulture)).ToList();
        return stars.Count == 1 ? $"{stars[0]} stars" : $"{string.Join(", ", stars[..^1])} or {stars[^1]} stars";
    }

    /// <summary>Each prize's share of its bag's draws.</summary>
    public static Dictionary<int, double> Chances(GachaBag bag)
    {
        double total = bag.Prizes.Sum(prize => prize.Weight);
        return bag.Prizes.GroupBy(prize => prize.Item).ToDictionary(
            group => group.Key, group => group.Sum(prize => prize.Weight) / total);
    }

    private static IEnumerable<IGrouping<int, GachaPrize>> ByStars(GachaBag bag, Dictionary<int, Entity_Item.Param> items) =>
        bag.Prizes.GroupBy(prize => items.GetValueOrDefault(prize.Item)?.star ?? 0).OrderByDescending(group => group.Key);
}
