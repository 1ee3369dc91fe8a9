/*
 * Opens the store with the mall's real-money products and runs purchases against it.
 * StartInitialize waits for the mall list, Initialize hands the listings to the store, and
 * OnInitialized or OnInitializeFailed sets isInitialized, which ends the wait. Purchase ends in
 * ProcessPurchase or OnPurchaseFailed, which free the way for the next one and report to the
 * caller. The caller must call Consume itself once the server has credited a purchase.
 */
using Orvanta.Client.Services;

namespace Orvanta.Client.Network;

/// <summary>The game's side of the store: registers the mall's real-money products and buys one at a time.</summary>
public sealed class OrvantaIAP : TSingleton<OrvantaIAP>
{
    private const int RealMoneyPriceType = 0;

    /// <summary>
    /// Null until the store has opened, and after a failed opening too; products and pending
    /// purchases then read as empty, and Consume does nothing.
    /// </summary>
    private IStore? m_Controller;
    private bool m_PurchaseInProgress;
    /// <summary>
    /// True once the store has answered, whether it opened or failed; m_Controller tells the two
    /// apart.
    /// </summary>
    private bool isInitialized;

    /// <summary>What has been paid for and not yet credited by the server.</summary>
    public IReadOnlyList<StorePurchase> PendingPurchases => m_Controller?.Pending ?? [];

    /// <summary>Fetches the mall list if need be and waits until the store has opened or failed to.</summary>
    public Routine StartInitialize()
    {
        // Each return to the title passes here again, and finds the store open already.
        if (isInitialized)
        {
            Log.Info("不能重複初始化IAP");
            yield break;
        }

        Log.Info("StartInitialize OrvantaIAP");
        // Repeats the request for as long as the list is null. The answered flag holds back the
        // next request until the current one has been answered. An empty list is not null, so it
        // ends the loop.
        while (PlayerData.instance.ListProductData == null)
        {
            var answered = false;
            OrvantaMessageMgr.RequestApiGetMallList(_ => answered = true, showErrorMsgbox: false);
            yield return Wait.Until(() => answered);
        }

        Initialize();
        yield return Wait.Until(() => isInitialized);
    }

    public void Initialize()
    {
        // Rows without a product_id cannot be registered, and rows that share one are listed once:
        // ids "a", "a" and "" give a single listing.
        var listings = (PlayerData.instance.ListProductData ?? [])
            .Where(product => product.price_type == RealMoneyPriceType && !string.IsNullOrEmpty(product.product_id))
            .DistinctBy(product => product.product_id)
            .Select(product => new StoreListing(product.product_id, product.name, product.tip, product.price_count));
        var store = PlatformServices.Store;
        store.Initialize([.. listings], () => OnInitialized(store), OnInitializeFailed);
    }

    public StoreProduct? GetProduct(string? productId) =>
        m_Controller?.Products.FirstOrDefault(product => product.Id == productId);

    /// <summary>Buys a product. The purchase stays pending in the store until <see cref="Consume"/>.</summary>
    public void Purchase(
        StoreProduct product, string payload, Action<StorePurchase> onSucceed, Action<PurchaseFailureReason> onFail)
    {
        if (m_PurchaseInProgress)
        {
            Log.Info("Please wait, purchase in progress");
            return;
        }

        if (m_Controller is not { } store)
        {
            Log.Error("Purchasing is not initialized");
            return;
        }

        // Set before the call, because a store that answers at once clears the flag inside
        // Purchase; set afterwards, it would stay true and block later purchases.
        m_PurchaseInProgress = true;
        store.Purchase(
            product,
            payload,
            purchase => ProcessPurchase(store, purchase, onSucceed, onFail),
            reason => OnPurchaseFailed(product, reason, onFail));
    }

    /// <summary>Tells the store that the goods have been credited.</summary>
    public void Consume(StorePurchase purchase) => m_Controller?.Consume(purchase);

    public void LogProductDefinitions()
    {
        foreach (var product in m_Controller?.Products ?? [])
        {
            string state = product.IsAvailable ? "enabled" : "disabled";
            Log.Info($"id: {product.Id}\nstore-specific id: {product.Id}\ntype: Consumable\nenabled: {state}\n");
        }
    }

    private void OnInitialized(IStore store)
    {
        m_Controller = store;
        isInitialized = true;
        Log.Info("Available items:");
        foreach (var item in store.Products.Where(product => product.IsAvailable))
        {
            Log.Info(string.Join(" - ", item.Id, item.Title, item.Description, item.CurrencyCode, item.PriceText));
        }

        LogProductDefinitions();
    }

    private void OnInitializeFailed(StoreFailure reason)
    {
        // A failure also counts as an answer: StartInitialize waits for this flag and would
        // otherwise never end.
        isInitialized = true;
        Log.Info("Billing failed to initialize!");
        if (reason == StoreFailure.AppNotKnown)
        {
            Log.Error("Is your App correctly uploaded on the relevant publisher console?");
            return;
        }

        Log.Info(reason == StoreFailure.NoProducts ? "No products available for purchase!" : "Billing disabled!");
    }

    private void ProcessPurchase(
        IStore store, StorePurchase purchase, Action<StorePurchase> onSucceed, Action<PurchaseFailureReason> onFail)
    {
        Log.Info("Purchase OK: " + purchase.ProductId);
        // Cleared before either callback runs, so that a callback can start another purchase.
        m_PurchaseInProgress = false;
        if (store.FindFault(purchase) is { } fault)
        {
            Log.Info("Invalid receipt, not unlocking content. " + fault);
            // Consumed although nothing is credited, so that the faulty purchase does not stay
            // pending and get presented to the server again.
            store.Consume(purchase);
            onFail(PurchaseFailureReason.Unknown);
            return;
        }

        Log.Info($"Receipt is valid. Contents: {purchase.ProductId}, {purchase.Time}");
        onSucceed(purchase);
    }

    private void OnPurchaseFailed(
        StoreProduct product, PurchaseFailureReason reason, Action<PurchaseFailureReason> onFail)
    {
        Log.Info($"Purchase failed: {product.Id}\n{reason}");
        m_PurchaseInProgress = false;
        onFail(reason);
    }
}
