/*
 * Offers one item for sale and keeps its price display in step with the player's purse. Set looks
 * the item up, hides the node when there is none, and remembers the id that a later click buys. A
 * click checks the bag and the purse before it sends the request, and the reply shows the reward
 * and sets every offer under the same parent again.
 */
using System.Globalization;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>An item that might have turned a lost battle, with a button that buys it.</summary>
public sealed class BattleSuggestPurchaseItem : Component
{
    private const int NotEnoughMessage = 2007;

    [Authored] private ItemIcon itemIcon = null!, priceIcon = null!;
    [Authored] private Label itemNameText = null!, priceText = null!;

    private int itemIdCache;

    public void Set(int itemId)
    {
        var item = OrvantaTable.Item.dicParam.GetValueOrDefault(itemId);
        Node.Active = item is not null;
        if (item is not null)
        {
            itemIdCache = itemId;
            itemIcon.Set(itemId);
            itemNameText.Text = item.name;
            UpdatePriceInfo(item);
        }
    }

    /// <summary>
    /// Shared by the price's colour and the click, so that a red price and a refused purchase
    /// follow the same rule.
    /// </summary>
    private static bool CanAfford(Entity_Item.Param item) =>
        PlayerData.instance.IsCoinEnough((ItemCoinType)item.price_type, item.price_count);

    private void UpdatePriceInfo(Entity_Item.Param itemData)
    {
        var coin = (ItemCoinType)itemData.price_type;
        priceText.Text = itemData.price_count.ToString(CultureInfo.InvariantCulture);
        // Kinds from item upwards, and those without a name, are logged as errors. The amount is
        // already written by then, but the icon and the colour stay as they were.
        if (coin >= ItemCoinType.item || CoinNames.Of(coin) == "")
        {
            Log.Error("沒有處理此類coin: price_type=" + itemData.price_type);
            return;
        }

        priceIcon.Set(coin);
        priceText.SetColor(CanAfford(itemData) ? DefaultTextColor.White : DefaultTextColor.Red);
    }

    private void OnClickBuy()
    {
        if (OrvantaTable.Item.dicParam.GetValueOrDefault(itemIdCache) is not { } item)
        {
            return;
        }

        // The bag is checked before the purse, so a player short of both is told only about the
        // bag. Both are read at the click, as they may have changed since Set.
        if (PlayerData.instance.IsItemFull)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, NetworkMessage.InventoryFull);
        }
        else if (CanAfford(item))
        {
            OrvantaMessageMgr.RequestBuyItem(new UBuyItem { ShopID = 0, ItemID = item.id, Amount = 1 }, OnBought);
        }
        else
        {
            string coinName = CoinNames.Of((ItemCoinType)item.price_type);
            OrvantaUIRoot.instance.ShowMsgBox(false, coinName + OrvantaTable.Message.GetString(NotEnoughMessage));
        }
    }

    private void OnBought(DBuyItem reply)
    {
        // A failed reply, or one that adds no item, ends here without a tip or a refresh.
        if (!reply.Succeeded || reply.AddItems?.FirstOrDefault() is not { } bought)
        {
            return;
        }

        // The reply tells of the whole stack.
        bought.amount = 1;
        UICanvasBase.LoadDetached<RewardTipUI>(RewardTipUI.ASSET_NAME, tip => tip.Setup(bought, null));

        // The other suggestions may now be out of reach too.
        Node.Parent?.GetAllInChildren<BattleSuggestPurchaseItem>().ForEach(offer => offer.Set(offer.itemIdCache));
    }
}
