using System.Text.Json;

namespace Orvanta.Server;

/// <summary>
/// A store's receipt as the game hands it on: the purchase's data as JSON text, and the store's signature of it. The
/// data names the store's own order, the product and the payload that the purchase carried, which is our ticket.
/// </summary>
internal sealed record StoreReceipt(string OrderId, string ProductId, string Payload)
{
    /// <summary>The mark of the store on this computer, which takes no money and has no key to sign with.</summary>
    public const string LocalSignature = "local";

    private sealed record Envelope(string? json, string? signature);

    private sealed record Data(string? orderId, string? productId, string? developerPayload);

    /// <summary>The receipt's data, or null when it is not a receipt that our store issued.</summary>
    public static StoreReceipt? Read(string? text)
    {
        try
        {
            var envelope = JsonSerializer.Deserialize<Envelope>(text ?? "");
            if (envelope is not { json: { } json, signature: LocalSignature })
            {
                return null;
            }

            return JsonSerializer.Deserialize<Data>(json) is
            {
                orderId: { Length: > 0 } order, productId: { } product,
                developerPayload: { } payload
            }
                ? new StoreReceipt(order, product, payload)
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
