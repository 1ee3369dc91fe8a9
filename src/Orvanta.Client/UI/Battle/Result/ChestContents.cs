namespace Orvanta.Client.UI;

/// <summary>The dropped items that come in one kind of chest.</summary>
public sealed record ChestContents(string ModelName, List<(Entity_Item.Param Item, int Count)> Rewards)
{
    private static readonly (string MapIcon, string Model)[] Kinds =
        [("g00001", "o00101"), ("g00002", "o00102"), ("g00003", "o00103"), ("g00004", "o00104")];

    /// <summary>The plainest chest comes first. Items that do not stack come out one by one.</summary>
    /// <param name="drops">Counts by item id. An item that names no kind of chest is in none.</param>
    public static List<ChestContents> Pack(IReadOnlyDictionary<string, int> drops)
    {
        List<(Entity_Item.Param Item, int Count)> rewards = [];
        foreach (var (key, count) in drops)
        {
            if (int.TryParse(key, out int id) && OrvantaTable.Item.Get(id) is { } item)
            {
                rewards.AddRange(item.limit == 0 ? Enumerable.Repeat((item, 1), Math.Max(count, 0)) : [(item, count)]);
            }
        }

        return [.. Kinds
            .Select(
                kind => new ChestContents(kind.Model, rewards.FindAll(reward => reward.Item.map_icon == kind.MapIcon)))
            .Where(chest => chest.Rewards.Count > 0)];
    }
}
