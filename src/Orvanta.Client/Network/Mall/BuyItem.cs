/*
 * Carries a purchase from an NPC's shop as three numbers keyed by position, and reads back
 * balances and item changes from strings that hold JSON.
 */
namespace Orvanta.Client.Network;

/// <summary>Buys an item in an NPC's shop.</summary>
public sealed class UBuyItem() : UMessageBase(MessageMode.U_BUY_ITEM)
{
    public int ShopID { get => Get<int>(0); set => Set(0, value); }
    public int ItemID { get => Get<int>(1); set => Set(1, value); }
    public int Amount { get => Get<int>(2); set => Set(2, value); }
}

/// <summary>The reply to <see cref="UBuyItem"/>.</summary>
public sealed class DBuyItem() : DMessageBase(MessageMode.D_BUY_ITEM)
{
    public Dictionary<string, int>? Coins => Required("coins").JsonText<Dictionary<string, int>>();
    /// <summary>
    /// Null when absent or unreadable, after an error in the log.
    /// </summary>
    public List<ItemData>? AddItems => Required("add").JsonText<List<ItemData>>();
    public List<ItemData>? MinusItems => Required("minus").JsonText<List<ItemData>>();
}
