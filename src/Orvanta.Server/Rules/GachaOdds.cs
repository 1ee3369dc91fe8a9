using System.Globalization;

namespace Orvanta.Server;

/// <summary>The odds of a lucky bag as its help page publishes them: the chance of each number of stars.</summary>
internal static class GachaOdds
{
    /// <summary>Such as "Knight's Call: 6 stars 2.0%, 5 stars 6.0%, 4 stars 20.0%, 3 stars 72.0%".</summary>
    public static string Line(string name, GachaBag bag, Dictionary<int, Entity_Item.Param> items)
    {
        double total = bag.Prizes.Sum(prize => prize.Weight);
        var shares = bag.Prizes
            .GroupBy(prize => items.GetValueOrDefault(prize.Item)?.star ?? 0)
            .OrderByDescending(group => group.Key)
            .Select(group => string.Create(
                CultureInfo.InvariantCulture, $"{group.Key} stars {group.Sum(prize => prize.Weight) / total:0.0%}"));
        return $"{name}: {string.Join(", ", shares)}";
    }

    /// <summary>Each prize's share of its bag's draws.</summary>
    public static Dictionary<int, double> Chances(GachaBag bag)
    {
        double total = bag.Prizes.Sum(prize => prize.Weight);
        return bag.Prizes.GroupBy(prize => prize.Item).ToDictionary(
            group => group.Key, group => group.Sum(prize => prize.Weight) / total);
    }
}
