namespace Orvanta.Client.Data;

/// <summary>An amount of one currency.</summary>
public readonly record struct CoinData(ItemCoinType Type, int Amount)
{
    /// <param name="key">The currency's key in the server's coin maps.</param>
    /// <param name="amount">How much of it.</param>
    public CoinData(string? key, int amount) : this(TypeOf(key), amount)
    {
    }

    public override string ToString() => $"type: {Type}\namount: {Amount}";

    private static ItemCoinType TypeOf(string? key)
    {
        if (Currency.All.FirstOrDefault(currency => currency.Key == key) is { } known)
        {
            return known.Type;
        }

        Log.Info($"沒有這種coin type={key}");
        return ItemCoinType.money;
    }
}
