namespace Orvanta.Client.Services;

/// <summary>A store of consumable products. It answers on the main thread.</summary>
public interface IStore
{
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>The purchases not yet consumed, those of earlier runs included.</summary>
    IReadOnlyList<StorePurchase> Pending { get; }

    void Initialize(IReadOnlyList<StoreListing> listings, Action onReady, Action<StoreFailure> onFailed);

    /// <summary>Sells a product; <paramref name="payload"/> is kept with the purchase and put in its receipt.</summary>
    void Purchase(
        StoreProduct product,
        string payload,
        Action<StorePurchase> onDelivered,
        Action<PurchaseFailureReason> onFailed);

    /// <summary>What is wrong with a purchase's receipt; null when nothing is.</summary>
    string? FindFault(StorePurchase purchase);

    void Consume(StorePurchase purchase);
}
