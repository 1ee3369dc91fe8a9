/*
 * Asks the pop-up queue which windows are due, first for the event list hidden by a stored
 * preference, then for offers that go on sale. The answers depend on the player data, the
 * preferences and the clock, so each step changes one of these and asks again.
 */
namespace Orvanta.Client.Tests;

public sealed class PopUpCheckTests : PlayerTestBase
{
    private static UIQueueManager Queue => UIQueueManager.instance;

    [Fact]
    public void A_hidden_event_list_returns_after_the_daily_reset()
    {
        Assert.True(Queue.IsShowEvent());
        Prefs.SetInt(OrvantaPPKey.HIDE_EVENT_UI, 1);
        Assert.False(Queue.IsShowEvent());

        Now += 24 * 60 * 60;
        OrvantaTime.SetLoginTime((int)Now);
        // Asked twice in a row, because asking must not use the answer up, as it does for the
        // offers.
        Assert.True(Queue.IsShowEvent() && Queue.IsShowEvent());
    }

    [Fact]
    public void An_offer_on_sale_is_due_once()
    {
        var product = new ProductData { id = 5 };
        Player.ListProductData = [product];
        Player.RecommendProduct = new LimitedBuyProduct { mall_id = 5 };
        Player.LimitedBuyProductList = [Player.RecommendProduct];
        Assert.False(Queue.IsShowRecommend() || Queue.IsShowTimeLimit());

        product.on_sale = 1;
        Assert.True(Queue.IsShowRecommend() && Queue.IsShowTimeLimit());
        // The same questions now get no: the first yes counted as the showing.
        Assert.False(Queue.IsShowRecommend() || Queue.IsShowTimeLimit());

        Prefs.SetInt(OrvantaPPKey.RECOMMEND_PRODUCT_DEADLINE, Noon);
        Assert.True(Queue.IsShowRecommend());
    }
}
