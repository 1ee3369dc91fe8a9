using Orvanta.Client.Network;
using Orvanta.Client.Services;

namespace Orvanta.Client.UI;

public sealed partial class TimelimitProductUI
{
    /// <summary>By price coin: the balance that pays it and the question asked before it does.</summary>
    private static readonly Dictionary<ItemCoinType, (Func<int> Balance, int Ask)> CoinPrices = new()
    {
        [ItemCoinType.diamond] = (() => Player.Diamond, 13207),
        [ItemCoinType.topaz] = (() => Player.Topaz, 13208),
        [ItemCoinType.diamondFree] = (() => Player.DiamondAll, 13206),
    };

    private Dictionary<string, int> oldCoins = [];

    public void OnClickBtnCurrencyBuy()
    {
        if (productData is { } shown)
        {
            PurchaseIapItem(shown, product);
        }
    }

    public void OnClickBtnCoinBuy()
    {
        if (productData is not { } shown)
        {
            return;
        }

        if (shown.price_type == 0)
        {
            PurchaseIapItem(shown, product);
            return;
        }

        if (!CoinPrices.TryGetValue((ItemCoinType)shown.price_type, out var price))
        {
            Log.Error("無法使用此類貨幣購買商城物品 type=" + shown.price_type);
            return;
        }

        if (price.Balance() < shown.price_count)
        {
            OrvantaUIRoot.instance.ShowMallMsgBox(MallUI.TabType.Deposit, () =>
            {
                EventManager.Send(EventID.SetSceneUI, SceneUI.NONE);
                Unload();
            });
            return;
        }

        OrvantaUIRoot.instance.ShowMsgBox(true, PurchaseMallItem, null, price.Ask, shown.price_count);
    }

    /// <summary>The end of every attempt: the pop-up closes, and a success may have brought mail.</summary>
    public void OnPurchased(bool isSuccess)
    {
        if (isSuccess)
        {
            EventManager.Send(EventID.UpdateLoungeBarSceneMail);
        }

        OnClickReturn();
    }

    /// <summary>The server credited the purchase; only now is the offer used up.</summary>
    public void OnCheckingCallback(CheckTicketData ticketData)
    {
        if (limitedBuyProduct is { } offer)
        {
            Player.LimitedBuyProductList.RemoveAll(held => held.mall_id == offer.mall_id);
        }

        RemoveRecommendProduct();
        if (productData?.position == (int)MallPosition.Deposit)
        {
            StoreCheckout.ShowCoinGains(StoreCheckout.CoinGains(ticketData.Ticket?.Coins, oldCoins), null);
        }
        else if (productData is { } bought)
        {
            SetupMsgBox(GetPurchaseSuccessMsgByMallType(bought), checkVipUpgrade: true);
        }

        AppEventsManager.instance.OnPaymentInfoAdded(ticketData);
    }

    /// <summary>Forgets the recommended offer, which only its own layout shows.</summary>
    public void RemoveRecommendProduct()
    {
        if (_layoutType == LayoutType.LimitBuy_1)
        {
            Player.RecommendProduct = null;
            Prefs.SetInt(OrvantaPPKey.RECOMMEND_PRODUCT_MALL_ID, 0);
        }
    }

    public void SetupMsgBox(string? msg, bool checkVipUpgrade) => StoreCheckout.ShowResult(msg, checkVipUpgrade);

    public string GetPurchaseSuccessMsgByMallType(ProductData product) => StoreCheckout.SuccessText(product);

    /// <summary>
    /// The store purchase, the age asked first. The recommended offer is forgotten once the server has credited it,
    /// not when the order opens, so that a purchase given up in the store leaves the offer standing.
    /// </summary>
    private void PurchaseIapItem(ProductData shown, StoreProduct? storeProduct) => StoreCheckout.Start(
        shown, storeProduct, new StoreCheckout.Steps(() => oldCoins = Player.GetCoins(), OnCheckingCallback, OnPurchased));

    private void PurchaseMallItem()
    {
        if (productData is not { } shown)
        {
            return;
        }

        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestBuyProductWithCoins(new UBuyProductWithCoins { Mall_Id = shown.id, Amount = 1 }, reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            if (reply.Succeeded)
            {
                SetupMsgBox(GetPurchaseSuccessMsgByMallType(shown), checkVipUpgrade: false);
                RemoveRecommendProduct();
            }
            else
            {
                SetupMsgBox(StoreCheckout.RefusalText(reply.ReturnCode), checkVipUpgrade: false);
            }

            OnPurchased(reply.Succeeded);
        });
    }
}
