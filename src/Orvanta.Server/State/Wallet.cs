namespace Orvanta.Server;

/// <summary>A player's balances, and how much of each currency they have earned in all.</summary>
internal sealed class Wallet
{
    private static readonly ItemCoinType[] Currencies =
        [.. Enum.GetValues<ItemCoinType>().Except([ItemCoinType.NONE, ItemCoinType.currency, ItemCoinType.item])];

    /// <summary>
    /// The refusal of a payment that does not fit. No code says so of coins; the game's words for this one say that no
    /// more can be carried.
    /// </summary>
    public const EReturnCode NoRoom = MAILBOX_INVENTORY_ITEM_LIMIT;

    public Dictionary<ItemCoinType, int> Balances { get; init; } = [];
    public Dictionary<ItemCoinType, int> Earned { get; init; } = [];

    public int this[ItemCoinType coin] => Balances.GetValueOrDefault(coin);

    public static bool IsCurrency(ItemCoinType coin) => Currencies.Contains(coin);

    /// <summary>Refuses, rather than pay in part, what would not fit on top of the balance.</summary>
    public void Earn(ItemCoinType coin, int amount)
    {
        Require(HoldRules.Fits(this[coin], amount), NoRoom);
        Balances.Increase(coin, amount);
        Earned.Increase(coin, amount);
    }

    /// <summary>Whether <see cref="Pay"/> takes the price.</summary>
    public bool CanPay(ItemCoinType coin, int price) =>
        price >= 0 && price <= this[coin] + (coin == ItemCoinType.diamondFree ? this[ItemCoinType.diamond] : 0);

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
