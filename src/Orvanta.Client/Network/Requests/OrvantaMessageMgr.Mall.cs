/*
 * Sends the store's requests: the mall list, purchases with real money, coins or topaz, gacha
 * draws, shop items and the converter. On a good reply the Applies step writes to Player before
 * the callback runs, so callers find the new state there. A real-money purchase takes two calls:
 * RequestBuyProductWithIAP fetches a ticket, then RequestBuyProductCheckTicket has it verified and
 * the goods delivered. A code without a rule in its method opens the network box for a resend,
 * except in the two converter reward methods, which drop it.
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
    /// Stores nothing, as the goods arrive only with the ticket check. Six refusal codes reach the
    /// callback without a box, so it must test ReturnCode before it uses the ticket.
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

    public static void RequestUpgradeSellWithTopaz(
        UUpgradeSellWithTopaz u, Action<DUpgradeSellWithTopaz>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestUpgradeSellWithTopaz]</b> 契約升級，花黃寶石")
            .Applies(d =>
            {
                Player.SetCoins(d.Coins);
                // A missing list empties the player's list here. Unlike StorePurchase, this leaves
                // PurchaseLimit and LimitedBuyProductList as they were.
                Player.ListContract = d.Contract ?? [];
                Player.PurchaseHistory = d.PurchaseHistory ?? [];
            })
            .HandsOver([PRODUCT_NOT_FOUND, PRODUCT_NOT_SALE])
            .Send();

    public static void RequestBuyGacha(UBuyGacha u, Action<DBuyGacha>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestBuyGacha]</b>  購買轉蛋。")
            .Applies(d =>
            {
                SetItems(d.Items);
                SetItems(d.MinusItems);
                // A reply without counts keeps the known ones. New counts must be stored before
                // the announcement, which works out the free draw from Player.
                if (d.LuckyBagCount is { } counts)
                {
                    Player.DailyLuckyBagCount = counts;
                    AnnounceLuckyBags();
                }

                Player.SetCoins(d.Coins);
            })
            .FailureLog("<b>[RequestBuyGacha]</b>  處理連線失敗，ReturnCode: {0}")
            .BoxThenHandsOver(PRODUCT_NOT_SALE, NetworkMessage.ProductNotOnSale)
            .BoxThenHandsOver(PRODUCT_NOT_FOUND, NetworkMessage.ProductNotFound)
            .BoxThenHandsOver(INVENTORY_SPACE_NOT_ENOUGH, NetworkMessage.InventoryFull)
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
    /// Takes away only the items spent; what was won is stored by RequestGetTransReward or
    /// RequestChkTrans.
    /// </summary>
    public static void RequestBuyTrans(UBuyTrans u, Action<DBuyTrans>? callback = null) =>
        Call(u, callback).Logs("<b>[RequestBuyTrans]</b> 轉換器抽獎").Applies(d => SetItems(d.MinusItems)).Send();

    /// <summary>
    /// A failure is logged but shows no box and never reaches the callback, so a caller must not
    /// wait for it to leave a busy state.
    /// </summary>
    public static void RequestGetTransReward(UGetTransReward u, Action<DGetTransReward>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestGetTransReward]</b> 領取轉換器獎勵")
            .Applies(d => SetItems(d.Items))
            .OtherwiseDrops()
            .Send();

    /// <summary>
    /// TRANS_NOTFOUND is an ordinary answer here, so it goes to the callback unlogged; other
    /// failures are logged and dropped.
    /// </summary>
    public static void RequestChkTrans(UChkTrans u, Action<DChkTrans>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestChkTrans]</b> 檢查是否未領取的轉換器獎勵")
            .Applies(d => SetItems(d.Items))
            .HandsOver([TRANS_NOTFOUND], logged: false)
            .OtherwiseDrops()
            .Send();

    private static void StoreMallList(DGetMallList d)
    {
        // A missing list keeps the old one. Rows are sorted with the highest order first, so
        // orders 1, 3, 2 become 3, 2, 1, and equal orders keep the reply's sequence.
        IfPresent(d.MallList, list => Player.ListProductData = [.. list.OrderByDescending(row => row.order)]);
        IfPresent(d.LuckyBag, list => Player.ListLuckyBag = [.. list.OrderByDescending(row => row.order)]);
        AnnounceLuckyBags();
    }

    /// <summary>
    /// Callers write their new bags or counts to Player first, since the flag is computed from
    /// there.
    /// </summary>
    private static void AnnounceLuckyBags()
    {
        // The store asks for the mall list before the login has brought today's draws.
        bool hasFreeDraw = Player.DailyLuckyBagCount is not null && Player.HasDailyLuckyBag;
        PromptCacheMgr.Instance.SetPrompt(PromptSet.Gacha_Free, hasFreeDraw);
        EventManager.Send(EventID.PlayerDataLuckyBag);
        Prompt2D.Refresh(PromptGet.Gacha);
    }

    private static void StorePurchase(DPurchase d)
    {
        Player.SetCoins(d.Coins);
        // A list missing from the reply is emptied, not kept, so the reply is taken as the whole
        // state after the purchase.
        Player.ListContract = d.Contract ?? [];
        Player.PurchaseLimit = d.PurchaseLimit ?? [];
        Player.PurchaseHistory = d.PurchaseHistory ?? [];
        Player.LimitedBuyProductList = d.LimitedProduct ?? [];
    }

    /// <summary>
    /// Also used by the ticket check in the regional requests, which adds the cash sum after it.
    /// </summary>
    private static void StoreCheckedTicket(DTicketCheck d)
    {
        StorePurchase(d);
        Player.BonusProduct = d.BonusProduct ?? [];
    }
}
