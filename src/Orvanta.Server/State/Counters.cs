namespace Orvanta.Server;

/// <summary>Counting in dictionaries.</summary>
internal static class Counters
{
    /// <summary>Adds to a count, stopping at the largest number that the wire can carry.</summary>
    public static void Increase<TKey>(this Dictionary<TKey, int> counts, TKey key, int amount = 1)
        where TKey : notnull =>
        counts[key] = int.CreateSaturating((long)counts.GetValueOrDefault(key) + amount);
}
