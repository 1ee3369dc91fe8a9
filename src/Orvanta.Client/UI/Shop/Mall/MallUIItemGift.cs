/*
 * Sells goods either for a game currency or, when price_type is 0, through the store. For a
 * currency, a tap opens SelectAmountUI, whose answer reaches OnSelectAmountOk; that checks the
 * balance and asks for consent before PurchaseMallItem sends the request. Both ways end in
 * OnPurchased, which sets the cell up again so that its purchase limit is current.
 */
namespace Orvanta.Client.UI;

/// <summary>
/// Goods of the Diamond and DiamondFree tabs. A currency price asks how many first; a store price buys one at once,
/// since the store sells one at a time.
/// </summary>
public sealed class MallUIItemGift : MallUIItemBase
{
    [Authored] private ItemIcon itemIconBuy = null!;

    /// <summary>By price coin: the balance that pays it, the box when it is short, and the question when it is not.</summary>
    private static readonly Dictionary<ItemCoinType, (Func<int> Balance, int Short, int Ask)> Prices = new()
    {
        [ItemCoinType.diamond] = (() => Player.Diamond, 13211, 13207),
        [ItemCoinType.topaz] = (() => Player.Topaz, 13210, 13208),
        [ItemCoinType.diamondFree] = (() => Player.DiamondAll, 13209, 13206),
    };

    public override void Setup(ProductData data, Action<bool, ProductData> onPurchasedCallback, MallUI controllerRef)
    {
        base.Setup(data, onPurchasedCallback, controllerRef);
        if (data.price_type != 0)
        {
            textName.Text = data.name;
            textDes?.Text = data.tip;
            itemIconBuy.Node.Active = true;
            itemIconBuy.Set((ItemCoinType)data.price_type);
            // A currency missing from Prices shows its number above the figure, such as 9 over 50;
            // OnSelectAmountOk refuses to buy with it.
            textPrice.Text = Prices.ContainsKey((ItemCoinType)data.price_type)
                ? Figures.Plain(data.price_count)
                : $"{data.price_type}\n{Figures.Plain(data.price_count)}";
        }
        else if (!HasStoreProduct("Product disabled: id={0}, product_id={1}"))
        {
            // Hidden outright, since a rebuild may find the cell already showing.
            Node.Active = false;
            return;
        }
        else
        {
            textName.Text = data.name;
            textDes?.Text = data.tip;
            itemIconBuy.Node.Active = false;
            textPrice.Text = product?.PriceText ?? "";
        }

        if (ShowPurchaseLimit())
        {
            Activate();
        }
    }

    public override void OnClickItem()
    {
        if (productData.price_type == 0)
        {
            PurchaseIapItem(productData);
            return;
        }

        UICanvasBase.LoadDetached<SelectAmountUI>(SelectAmountUI.ASSET_NAME, chooser =>
        {
            chooser.Setup(productData, OnSelectAmountOk, null);
            // One above the mall's own canvas, so that the chooser isn't covered by it.
            chooser.OverrideSortingOrder(mallUIRef.uiCanvas.SortingOrder + 1);
        });
    }

    public override void OnPurchased(bool isSuccess)
    {
        if (onPurchasedCallback is { } callback && this.IsAlive())
        {
            // Done before the mall is told; a product that has now reached its limit hides itself
            // here.
            Setup(productData, callback, mallUIRef);
        }

        base.OnPurchased(isSuccess);
    }

    public void OnSelectAmountOk(int amount)
    {
        if (productData.price_type == 0)
        {
            PurchaseIapItem(productData);
            return;
        }

        if (!Prices.TryGetValue((ItemCoinType)productData.price_type, out var price))
        {
            Log.Error("無法使用此類貨幣購買商城物品 type=" + productData.price_type);
            return;
        }

        int total = amount * productData.price_count;
        var root = OrvantaUIRoot.instance;
        // The balance is read at this moment, not at Setup. Three at 120 make 360, and a balance
        // of exactly 360 is enough.
        if (price.Balance() < total)
        {
            root.ShowMsgBox(false, price.Short, OnDiamondNotEnoughMethod);
            return;
        }

        // Nothing is sent until the player agrees. The total is just for the question; the request
        // carries the amount.
        root.ShowMsgBox(true, () => PurchaseMallItem(amount), null, price.Ask, total);
    }
}
