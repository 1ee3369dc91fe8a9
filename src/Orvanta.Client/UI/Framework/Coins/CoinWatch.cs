namespace Orvanta.Client.UI;

/// <summary>Tells which of the player's balances has been set, until it is disposed of.</summary>
public sealed class CoinWatch : IDisposable
{
    private readonly Subscriptions subscriptions = new();

    public CoinWatch(Action<ItemCoinType> onSet)
    {
        foreach (var currency in Currency.All)
        {
            subscriptions.Add(currency.Changed, _ => onSet(currency.Type));
        }
    }

    public void Dispose() => subscriptions.Clear();
}
