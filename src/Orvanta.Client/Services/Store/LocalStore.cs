/*
 * Sells products after a question to the player and holds each purchase in a file until it is
 * consumed. Initialize must come first to fill Products from the mall's listings. Purchase asks,
 * then Sell builds the receipt and saves the purchase before it is delivered. FindFault rebuilds
 * the receipt from the purchase's own fields and compares, and Consume takes the purchase off the
 * file.
 */
using Orvanta.Client.Flow;
using Orvanta.Client.Network;

namespace Orvanta.Client.Services;

/// <summary>A store on this computer: it asks, takes no money, and keeps its pending purchases in a file.</summary>
public sealed class LocalStore : IStore
{
    private const string FileName = "local-store.json";
    private const string Signature = "local";

    // The currency in which the mall's prices and the younger players' monthly limits are set.
    private const string Currency = "JPY";
    private const string CurrencySign = "¥";

    public IReadOnlyList<StoreProduct> Products { get; private set; } = [];

    /// <summary>
    /// Read from the file on each access, so purchases of earlier runs appear; an empty list stands
    /// for no readable record.
    /// </summary>
    public IReadOnlyList<StorePurchase> Pending => Json.Read<List<StorePurchase>>(Files.ReadText(FileName)) ?? [];

    /// <summary>While set, every purchase that the player takes fails for this reason, as a declined card would.</summary>
    public PurchaseFailureReason? Failure { get; set; }

    public void Initialize(IReadOnlyList<StoreListing> listings, Action onReady, Action<StoreFailure> onFailed)
    {
        // The price text has no decimals: 1200 becomes ¥1,200 where the culture groups digits with
        // commas.
        Products = [.. listings.Select(item => new StoreProduct(
            item.Id, item.Title, item.Description, item.Price, $"{CurrencySign}{item.Price:N0}", Currency, IsAvailable: true))];
        onReady();
    }

    public void Purchase(
        StoreProduct product, string payload, Action<StorePurchase> onDelivered, Action<PurchaseFailureReason> onFailed)
    {
        SessionScreens.Current.AskToBuy(product, accepted =>
        {
            if (!accepted)
            {
                onFailed(PurchaseFailureReason.UserCancelled);
            }
            else if (Failure is { } reason)
            {
                // Checked only after the player accepts, so a refusal is still reported as
                // UserCancelled while Failure is set.
                onFailed(reason);
            }
            else if (Sell(product, payload) is { } purchase)
            {
                onDelivered(purchase);
            }
            else
            {
                onFailed(PurchaseFailureReason.PurchasingUnavailable);
            }
        });
    }

    public string? FindFault(StorePurchase purchase) =>
        purchase.Receipt == ReceiptOf(purchase.TransactionId, purchase.ProductId, purchase.Payload)
            ? null
            : "The local store did not issue this receipt.";

    /// <summary>
    /// Matched by transaction id, so another pending purchase of the same product is kept.
    /// </summary>
    public void Consume(StorePurchase purchase) =>
        Save(Pending.Where(held => held.TransactionId != purchase.TransactionId));

    private static bool Save(IEnumerable<StorePurchase> pending) => Files.WriteText(FileName, Json.Write(pending));

    /// <summary>
    /// The order is serialized to a string and placed inside a second JSON object. FindFault
    /// compares the whole text, so renaming or reordering these properties would make receipts
    /// already on file fail.
    /// </summary>
    private static string ReceiptOf(string orderId, string productId, string developerPayload) =>
        Json.Write(new { json = Json.Write(new { orderId, productId, developerPayload }), signature = Signature });

    private StorePurchase? Sell(StoreProduct product, string payload)
    {
        var orderId = Guid.NewGuid().ToString("N");
        var receipt = ReceiptOf(orderId, product.Id, payload);
        var purchase = new StorePurchase(orderId, product.Id, App.UtcNow.ToUnixTimeSeconds(), payload, receipt);
        // A purchase that could not be written returns null, and Purchase then reports
        // PurchasingUnavailable instead of delivering something that Pending would not list.
        return Save([.. Pending, purchase]) ? purchase : null;
    }
}
