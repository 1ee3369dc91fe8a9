/*
 * Buys lucky bag draws and brings the player's items, coins and daily draw counts up to date. When
 * the reply has new counts, AnnounceLuckyBags works out from them whether a free draw is left and
 * tells the prompts and listeners.
 */
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestBuyGacha(UBuyGacha u, Action<DBuyGacha>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestBuyGacha]</b>  購買轉蛋。")
            .Applies(d =>
            {
                // Gained and spent items go through the same SetItems, with no subtraction here:
                // MinusItems has to carry the amounts that remain, not those used up.
                SetItems(d.Items);
                SetItems(d.MinusItems);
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

    private static void AnnounceLuckyBags()
    {
        // The store asks for the mall list before the login has brought today's draws.
        bool hasFreeDraw = Player.DailyLuckyBagCount is not null && Player.HasDailyLuckyBag;
        // The prompt is set before the event and the refresh, so that both find the new state.
        PromptCacheMgr.Instance.SetPrompt(PromptSet.Gacha_Free, hasFreeDraw);
        EventManager.Send(EventID.PlayerDataLuckyBag);
        Prompt2D.Refresh(PromptGet.Gacha);
    }
}
