using System.Text.Json.Nodes;

namespace Orvanta.Tool;

/// <summary>What a player holds, as the server tells it: every coin, the experience and each item's total.</summary>
internal sealed record Holdings(string Coins, int Exp, string Items)
{
    /// <summary>A reply's coins, written as the balances in the order of their names, to compare.</summary>
    public static string CoinsOf(string coins) => string.Join(
        ",", JsonNode.Parse(coins)!.AsObject().OrderBy(coin => coin.Key, StringComparer.Ordinal)
            .Select(coin => $"{coin.Key}={coin.Value}"));

    public static Holdings Of(JsonNode user, JsonNode inventory)
    {
        var items = JsonNode.Parse((string)inventory["backpack"]!)!.AsArray()
            .GroupBy(item => (int)item!["item_id"]!, item => (int)item!["amount"]!)
            .OrderBy(group => group.Key).Select(group => $"{group.Key}x{group.Sum()}");
        return new Holdings(CoinsOf((string)user["coins"]!), (int)user["exp"]!, string.Join(",", items));
    }

    public override string ToString() => $"coins {Coins}; exp {Exp}; items {Items}";
}
