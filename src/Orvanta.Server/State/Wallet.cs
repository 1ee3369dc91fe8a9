namespace Orvanta.Server;

/// <summary>A player's balances, and how much of each currency they have earned in all.</summary>
internal sealed class Wallet
{
    private static readonly ItemCoinType[] Currencies =
        [.. Enum.GetValues<ItemCoinType>().Except([ItemCoinType.NONE, ItemCoinType.currency, ItemCoinType.item])];

    public Dictionary<ItemCoinType, int> Balances { get; init; } = [];
    public Dictionary<ItemCoinType, int> Earned { get; init; } = [];

    public int this[ItemCoinType coin] => Balances.GetValueOrDefault(coin);

    public static bool IsCurrency(ItemCoinType coin) => Currencies.Contains(coin);

    public void Earn(ItemCoinType coin, int amount)
    {
        Balances.Increase(coin, amount);
        Earned.Increase(coin, amount);
    }

    /// <summary>A price in free diamonds is made up with paid ones when the free ones run out.</summary>
    public void Pay(ItemCoinType coin, int price)
    {
        if (coin == ItemCoinType.diamondFree && price > this[coin])
        {
            Pay(ItemCoinType.diamond, price - this[coin]);
            price = this[coin];
        }

        Require(price >= 0 && price <= this[coin], NOT_ENOUGH_COIN);
        Balances[coin] = this[coin] - price;
    }

    /// <summary>The "coins" of a reply: the balance of every currency, also of those never held.</summary>
    public string ToWire() => Json.Text(Currencies.ToDictionary(coin => coin, coin => this[coin]));
}
