/*
 * Draws BuyCount times from the bag MallID. Items and MinusItems update the inventory and
 * LuckyBagCount the day's draws, all in RequestBuyGacha, whereas DiffItems and LegendRepeatMsg are
 * not stored there and serve the callback.
 */
namespace Orvanta.Client.Network;

/// <summary>Draws from a lucky bag.</summary>
public sealed class UBuyGacha() : UMessageBase(MessageMode.U_BUY_GACHA)
{
    public int MallID { get => Get<int>(0); set => Set(0, value); }
    public int BuyCount { get => Get<int>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UBuyGacha"/>.</summary>
public sealed class DBuyGacha() : DMessageBase(MessageMode.D_BUY_GACHA)
{
    /// <summary>
    /// Coins and MinusItems are read with Usual where the other fields use Required, so code that
    /// uses them should expect null.
    /// </summary>
    public Dictionary<string, int>? Coins => Usual("coins").JsonText<Dictionary<string, int>>();
    public List<ItemData>? MinusItems => Usual("minus_item").JsonText<List<ItemData>>();
    public List<ItemData>? Items => Required("items").JsonText<List<ItemData>>();

    /// <summary>The amounts by item id, draw by draw.</summary>
    public List<Dictionary<int, int>>? DiffItems => Required("diffItems").JsonText<List<Dictionary<int, int>>>();

    public Dictionary<int, int>? LuckyBagCount => Required("lucky_bag_count").JsonText<Dictionary<int, int>>();
    public bool LegendRepeatMsg => Required("legendRepeatMsg").Flag();
}
