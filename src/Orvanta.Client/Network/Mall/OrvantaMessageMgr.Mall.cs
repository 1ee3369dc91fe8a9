/*
 * Sends the mall, store and shop requests and copies their replies into Player. A store purchase
 * takes two steps: RequestBuyProductWithIAP obtains a ticket, and a ticket check later sends that
 * ticket with the store's receipt to have the product credited. Purchases by coins and by ticket
 * share StorePurchase, to which StoreCheckedTicket adds the bonus products. As elsewhere in this
 * class, nothing goes out until Send.
 */
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestGetMallList(UGetMallList u, Action<DGetMallList>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestGetMallList]</b>  取得商城列表。")
            .Applies(StoreMallList)
            .FailureLog("<b>[RequestGetMallList]</b>  處理連線失敗，ReturnCode: {0}")
            .Send();

    /// <summary>
    /// Stores nothing, since no product is credited yet: the callback has to take the ticket from
    /// the reply and carry it to the check.
    /// </summary>
    public static void RequestBuyProductWithIAP(UBuyProductWithIAP u, Action<DBuyProductWithIAP>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestBuyProductWithIAP]</b> IAP購買，拿取充值票據。")
            .HandsOver([INVENTORY_SPACE_NOT_ENOUGH, PRODUCT_NOT_FOUND, PRODUCT_NOT_SALE])
            .HandsOver([IAP_PURCHASE_MAX, MYCARD_AUTH_ERROR])

            // The month's spending that the game knows may be behind a purchase made on another device.
            .HandsOver([USER_CASH_LIMIT])
            .Send();

    /// <summary>
    /// Unlike the Jp variant, it has no spending total to store and names no refusals to hand over.
    /// </summary>
    public static void RequestBuyProductCheckTicket(
        UBuyProductCheckTicket u, Action<DBuyProductCheckTicket>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestBuyProductCheckTicket]</b> 查詢票據記錄&IAP驗證&發放商品")
            .Applies(StoreCheckedTicket)
            .Send();

    public static void RequestBuyProductWithCoins(
        UBuyProductWithCoins u, Action<DBuyProductWithCoins>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestBuyProductWithCoins]</b> 商城購買，花遊戲貨幣")
            .Applies(StorePurchase)
            .HandsOver([PRODUCT_NOT_FOUND, PRODUCT_NOT_SALE])
            .Send();

    /// <summary>
    /// The reply is no DPurchase, so StorePurchase can't take it; PurchaseLimit and
    /// LimitedBuyProductList keep their values.
    /// </summary>
    public static void RequestUpgradeSellWithTopaz(
        UUpgradeSellWithTopaz u, Action<DUpgradeSellWithTopaz>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestUpgradeSellWithTopaz]</b> 契約升級，花黃寶石")
            .Applies(d =>
            {
                Player.SetCoins(d.Coins);
                Player.ListContract = d.Contract ?? [];
                Player.PurchaseHistory = d.PurchaseHistory ?? [];
            })
            .HandsOver([PRODUCT_NOT_FOUND, PRODUCT_NOT_SALE])
            .Send();

    public static void RequestBuyItem(UBuyItem u, Action<DBuyItem>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[DBuyItem]</b> 購買商店物品")
            .Applies(d =>
            {
                Player.SetCoins(d.Coins);
                SetItems(d.AddItems);
                SetItems(d.MinusItems);
            })
            .FailureLog("<b>[DBuyItem]</b> 處理連線失敗，ReturnCode: {0}")
            .Send();

    /// <summary>
    /// Shares TicketCheck with RecheckTicket, but shows the indicator and hands over only the
    /// refusals in NotCreditedCodes.
    /// </summary>
    public static void RequestJpBuyProductCheckTicket(
        UJpBuyProductCheckTicket u, Action<DJpBuyProductCheckTicket>? callback = null) =>
        TicketCheck(u, callback)
            .WithIndicator()
            .HandsOver(NotCreditedCodes)
            .Send();

    /// <summary>
    /// The refusals of a credit that no longer fits its order, for what the player holds by then: they stand however
    /// often the receipt is shown, so the store's purchase is let go and the player told why.
    /// </summary>
    internal static readonly EReturnCode[] NotCreditedCodes = [IAP_PURCHASE_MAX, PRODUCT_NOT_SALE, USER_CASH_LIMIT];

    /// <summary>Checks a purchase left over from an earlier session, where a refusal must not bar the login.</summary>
    internal static void RecheckTicket(UJpBuyProductCheckTicket u, Action<DJpBuyProductCheckTicket> callback) =>
        TicketCheck(u, callback).Otherwise(callback).Send();

    /// <summary>
    /// Builds the call without sending it, so that each caller can add its own handling of
    /// refusals. The name is passed explicitly, so both callers use that of the public request.
    /// </summary>
    private static ServerCall<DJpBuyProductCheckTicket> TicketCheck(
        UJpBuyProductCheckTicket u, Action<DJpBuyProductCheckTicket>? callback) =>
        Call(u, callback, nameof(RequestJpBuyProductCheckTicket))
            .Logs("<b>[RequestJpBuyProductCheckTicket]</b> 查詢票據記錄&IAP驗證&發放商品")
            .Applies(d =>
            {
                StoreCheckedTicket(d);
                // The server's sum replaces the old one and is not added to it: 3000 in the reply
                // sets 3000, whatever stood there before.
                Regional.CashSum = d.Cash_Sum;
            });

    /// <summary>
    /// Sorts by falling order, so 1, 5, 3 becomes 5, 3, 1, and equal orders keep the server's
    /// sequence. The announcement comes last, after both lists have been handled. TransList is left
    /// to the callback.
    /// </summary>
    private static void StoreMallList(DGetMallList d)
    {
        IfPresent(d.MallList, list => Player.ListProductData = [.. list.OrderByDescending(row => row.order)]);
        IfPresent(d.LuckyBag, list => Player.ListLuckyBag = [.. list.OrderByDescending(row => row.order)]);
        AnnounceLuckyBags();
    }

    /// <summary>
    /// Each property is read once, as every read parses again. An absent optional part empties its
    /// collection instead of leaving the old values.
    /// </summary>
    private static void StorePurchase(DPurchase d)
    {
        Player.SetCoins(d.Coins);
        Player.ListContract = d.Contract ?? [];
        Player.PurchaseLimit = d.PurchaseLimit ?? [];
        Player.PurchaseHistory = d.PurchaseHistory ?? [];
        Player.LimitedBuyProductList = d.LimitedProduct ?? [];
    }

    /// <summary>
    /// HasWeekly is not stored; a callback that needs it reads it from the reply.
    /// </summary>
    private static void StoreCheckedTicket(DTicketCheck d)
    {
        StorePurchase(d);
        Player.BonusProduct = d.BonusProduct ?? [];
    }
}
