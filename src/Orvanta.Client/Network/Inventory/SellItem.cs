/*
 * Sells several items in one request, whose single argument is the list of sale lines as JSON; the
 * reply gives the items and coins that RequestInventorySellItem stores.
 */
namespace Orvanta.Client.Network;

/// <summary>Sells items.</summary>
public sealed class USellItem() : UMessageBase(MessageMode.U_SELL_ITEM)
{
    public List<SellData>? SellList { get => GetJson<List<SellData>>(0); set => SetJson(0, value); }

    /// <summary>
    /// Builds a new list each time, so a second call replaces the earlier lines. The amount is the
    /// count to sell from the pair.
    /// </summary>
    public void SetSellList(IEnumerable<(ItemData itemData, int count)> lines) => SellList =
    [
        .. lines.Select(line => new SellData
        {
            uid = line.itemData.uid,
            item_id = line.itemData.item_id,
            amount = line.count,
        }),
    ];
}

/// <summary>The reply to <see cref="USellItem"/>.</summary>
public sealed class DSellItem() : DMessageBase(MessageMode.D_SELL_ITEM)
{
    public Dictionary<string, int>? Coins => Required("coins", loggedAs: "Coins").JsonText<Dictionary<string, int>>();
    public List<ItemData>? Items => Required("items").JsonText<List<ItemData>>();
}
