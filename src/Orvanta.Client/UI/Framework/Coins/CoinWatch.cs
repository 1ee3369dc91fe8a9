namespace Orvanta.Client.UI;

/// <summary>Tells which of the player's balances has been set, until it is disposed of.</summary>
public sealed class CoinWatch : IDisposable
{
    private readonly Dictionary<EventID, EventManager.EventCallback> callbacks = [];

    public CoinWatch(Action<ItemCoinType> onSet)
    {
        foreach (var currency in Currency.All)
        {
            callbacks[currency.Changed] = _ => onSet(currency.Type);
            EventManager.RegisterEvent(currency.Changed, callbacks[currency.Changed]);
        }
    }

    public void Dispose()
    {
        foreach (var (changed, callback) in callbacks)
        {
            EventManager.UnRegisterEvent(changed, callback);
        }
    }
}
