using System.Text.Json.Nodes;

namespace Orvanta.Journeys;

/// <summary>What a knight owns, counted one way: every currency, every item by id, and the experience earned.</summary>
public sealed record Holdings(
    IReadOnlyDictionary<ItemCoinType, int> Coins, IReadOnlyDictionary<int, int> Items, int Exp)
{
    /// <summary>What the screens were told.</summary>
    public static Holdings OfClient()
    {
        var me = PlayerData.instance;
        return new(
            me.Coins.Where(coin => coin.Value != 0).ToDictionary(),
            me.ListItemData.GroupBy(item => item.item_id)
                .ToDictionary(group => group.Key, group => group.Sum(item => item.amount)),
            me.Exp);
    }

    /// <summary>What the server has stored, read from its own data.</summary>
    public static Holdings OfServer(JsonNode state)
    {
        var balances = state["Wallet"]!["Balances"]!.AsObject();
        var items = state["Inventory"]!["Items"]!.AsArray();
        return new(
            balances.Select(coin => (Coin: Enum.Parse<ItemCoinType>(coin.Key), Amount: (int)coin.Value!))
                .Where(coin => coin.Amount != 0).ToDictionary(coin => coin.Coin, coin => coin.Amount),
            items.GroupBy(item => (int)item!["ItemId"]!)
                .ToDictionary(group => group.Key, group => group.Sum(item => (int)item!["Amount"]!)),
            (int)state["Exp"]!);
    }

    public int this[ItemCoinType coin] => Coins.GetValueOrDefault(coin);

    /// <summary>The balances and stacks that are below nothing.</summary>
    public IEnumerable<string> Negatives() =>
        Coins.Where(coin => coin.Value < 0).Select(coin => $"{coin.Key} {coin.Value}")
            .Concat(Items.Where(item => item.Value < 0).Select(item => $"item {item.Key} x{item.Value}"));

    /// <summary>Where two counts differ, as "what: this / that".</summary>
    public IEnumerable<string> Differences(Holdings other) =>
        Coins.Keys.Union(other.Coins.Keys).Where(coin => this[coin] != other[coin])
            .Select(coin => $"{coin}: {this[coin]} / {other[coin]}")
            .Concat(Items.Keys.Union(other.Items.Keys)
                .Where(id => Items.GetValueOrDefault(id) != other.Items.GetValueOrDefault(id))
                .Select(id => $"item {id}: {Items.GetValueOrDefault(id)} / {other.Items.GetValueOrDefault(id)}"))
            .Concat(Exp == other.Exp ? [] : [$"exp: {Exp} / {other.Exp}"]);

    /// <summary>What changed from an earlier count to this one, by currency and item; nothing that stayed.</summary>
    public Holdings Since(Holdings before) => new(
        Coins.Keys.Union(before.Coins.Keys).Select(coin => (coin, this[coin] - before[coin]))
            .Where(change => change.Item2 != 0).ToDictionary(),
        Items.Keys.Union(before.Items.Keys)
            .Select(id => (id, Items.GetValueOrDefault(id) - before.Items.GetValueOrDefault(id)))
            .Where(change => change.Item2 != 0).ToDictionary(),
        Exp - before.Exp);

    public override string ToString() => string.Join(
        ", ",
        Coins.Select(coin => $"{coin.Key} {coin.Value:+#;-#}")
            .Concat(Items.Select(item => $"item {item.Key} {item.Value:+#;-#}"))
            .Append($"exp {Exp:+#;-#;0}"));
}
