/*
 * Reads a purchase's results from strings that hold JSON, parsing on every read; missing coins or
 * limited products are logged as errors, while missing contracts, limits or history pass silently
 * as null.
 */
namespace Orvanta.Client.Network;

/// <summary>The player's balances and purchase counts after buying a product.</summary>
public abstract class DPurchase(int mode) : DMessageBase(mode)
{
    public Dictionary<string, int>? Coins => Required("coins").JsonText<Dictionary<string, int>>();
    public List<ContractData>? Contract => Optional("contract").JsonText<List<ContractData>>();
    public Dictionary<int, int>? PurchaseLimit => Optional("purchase_limit").JsonText<Dictionary<int, int>>();
    public Dictionary<int, int>? PurchaseHistory => Optional("purchase_history").JsonText<Dictionary<int, int>>();
    public List<LimitedBuyProduct>? LimitedProduct => Required("limited_product").JsonText<List<LimitedBuyProduct>>();
}
