/*
 * Asks for a topaz upgrade by mall id and reads back balances, contracts and purchase counts, the
 * last two of which may be absent without a log entry.
 */
namespace Orvanta.Client.Network;

/// <summary>Buys an upgrade with topaz.</summary>
public sealed class UUpgradeSellWithTopaz() : UMessageBase(MessageMode.U_UPGRADE_SELL_WITH_TOPAZ)
{
    public int Mall_Id { get => Get<int>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UUpgradeSellWithTopaz"/>.</summary>
public sealed class DUpgradeSellWithTopaz() : DMessageBase(MessageMode.D_UPGRADE_SELL_WITH_TOPAZ)
{
    public Dictionary<string, int>? Coins => Required("coins").JsonText<Dictionary<string, int>>();
    public List<ContractData>? Contract => Optional("contract").JsonText<List<ContractData>>();
    /// <summary>
    /// JSON keys are strings, so "12" becomes the key 12.
    /// </summary>
    public Dictionary<int, int>? PurchaseHistory => Optional("purchase_history").JsonText<Dictionary<int, int>>();
}
