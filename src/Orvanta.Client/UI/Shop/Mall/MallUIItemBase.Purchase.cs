using Orvanta.Client.Network;
using Orvanta.Client.Services;
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.UI;

public abstract partial class MallUIItemBase
{
    /// <summary>Buys for real money, the age asked first. The purchase ends in <see cref="OnPurchased"/>.</summary>
    public void PurchaseIapItem(ProductData productData) => StoreCheckout.Start(
        productData, product, new StoreCheckout.Steps(() => oldCoins = Player.GetCoins(), OnCheckingCallback, OnPurchased));

    /// <summary>The server credited the purchase: a diamond pack lists what it brought, anything else says so.</summary>
    public void OnCheckingCallback(CheckTicketData _ticketData)
    {
        if (productData.position == (int)MallPosition.Deposit)
        {
            StoreCheckout.ShowCoinGains(StoreCheckout.CoinGains(_ticketData.Ticket?.Coins, oldCoins), mallUIRef.uiCanvas);
        }
        else
        {
            SetupMsgBox(GetPurchaseSuccessMsgByMallType(productData), checkVipUpgrade: true);
        }

        AppEventsManager.instance.OnPaymentInfoAdded(_ticketData);
    }

    /// <summary>Buys with one of the game's currencies; the cell has asked the player first.</summary>
    public void PurchaseMallItem(int amount)
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        var request = new UBuyProductWithCoins { Mall_Id = productData.id, Amount = amount };
        OrvantaMessageMgr.RequestBuyProductWithCoins(request, reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            SetupMsgBox(Outcome(reply, productData), checkVipUpgrade: false);
            OnPurchased(reply.Succeeded);
        });
    }

    /// <summary>Upgrades the running contract with topaz, for the days that it has left.</summary>
    public void PurchaseMallSpecial()
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestUpgradeSellWithTopaz(new UUpgradeSellWithTopaz { Mall_Id = productData.id }, reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            SetupMsgBox(Outcome(reply, productData), checkVipUpgrade: reply.Succeeded);
            OnPurchased(reply.Succeeded);
        });
    }

    public void SetupMsgBox(string? msg, bool checkVipUpgrade) => StoreCheckout.ShowResult(msg, checkVipUpgrade);

    public string GetPurchaseSuccessMsgByMallType(ProductData data) => StoreCheckout.SuccessText(data);

    private static string? Outcome(DMessageBase reply, ProductData product) => reply.Succeeded
        ? StoreCheckout.SuccessText(product)
        : StoreCheckout.RefusalText(reply.ReturnCode is PRODUCT_NOT_FOUND or PRODUCT_NOT_SALE
            ? reply.ReturnCode
            : PRODUCT_NOT_SALE);
}
