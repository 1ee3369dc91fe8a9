namespace Orvanta.Client.UI;

/// <summary>A good that can be bought: its price, red while the player cannot pay it, and the buy button.</summary>
public sealed class ShopItemUIBuy : ShopItemUI
{
    [Authored] private ItemIcon itemCoin = null!;
    [Authored] private OrvantaTextMesh textPrice = null!;

    public override void Setup(
        ShopUI shop,
        int message,
        Entity_Item.Param item,
        Action<ShopItemUI>? onClickItem,
        Action<ShopItemUI>? onClickItemBtn,
        Action<ShopItemUI>? onClickIconBtn)
    {
        base.Setup(shop, message, item, onClickItem, onClickItemBtn, onClickIconBtn);
        textPrice.SetText(Figures.Count(item.price_count));
        if (ShopUI.IsCoin(item.price_type))
        {
            itemCoin.Set((ItemCoinType)item.price_type);
        }
        else if (item.price_type != 0)
        {
            itemCoin.Set(item.price_type);
        }

        UpdatePriceTextColor();
    }

    /// <summary>Red while the price is more than the player holds of its coin or item; redrawn as balances change.</summary>
    public void UpdatePriceTextColor(params object[] args)
    {
        if (itemParam is not { } item)
        {
            return;
        }

        if (item.price_type == 0)
        {
            Log.Error("沒有處理此類coin: price_type=" + item.price_type);
            return;
        }

        bool short_ = item.price_count > ShopUI.Balance(item.price_type);
        textPrice.SetColor(short_ ? DefaultTextColor.Red : DefaultTextColor.White);
    }

    protected override void OnCreated() => EventManager.RegisterEvent(EventID.PlayerDataCoins, UpdatePriceTextColor);

    protected override void OnDestroyed() => EventManager.UnRegisterEvent(EventID.PlayerDataCoins, UpdatePriceTextColor);
}
