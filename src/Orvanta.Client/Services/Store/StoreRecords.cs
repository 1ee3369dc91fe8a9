namespace Orvanta.Client.Services;

/// <summary>A product as the mall describes it; a store with a catalogue of its own needs only the id.</summary>
public sealed record StoreListing(string Id, string Title, string Description, decimal Price);

/// <summary>A product as the store offers it, priced in the player's currency.</summary>
public sealed record StoreProduct(
    string Id,
    string Title,
    string Description,
    decimal Price,
    string PriceText,
    string CurrencyCode,
    bool IsAvailable);

/// <summary>A product that has been paid for, with the order ticket as its payload.</summary>
public sealed record StorePurchase(string TransactionId, string ProductId, long Time, string Payload, string Receipt);

/// <summary>Why a store could not be opened.</summary>
public enum StoreFailure
{
    Unavailable,
    NoProducts,
    AppNotKnown,
}

/// <summary>Why a purchase did not happen. The player sees the name.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
