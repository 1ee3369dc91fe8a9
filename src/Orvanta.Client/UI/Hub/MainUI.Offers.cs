/*
 * Keeps the hub's three offer buttons in step with what the player can still buy. The
 * first-purchase button is checked on demand, while the limited and the recommended offer each
 * have a countdown routine that rewrites its clock and hides its button when time runs out. The
 * Setup methods start these routines, and the click handlers open the offers screen at the
 * matching layout.
 */
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

public sealed partial class MainUI
{
    private const float CountdownStep = 0.1f;

    [Authored] private Node psE81594_0 = null!;
    [Authored] private Node psE81594_1 = null!;
    [Authored] private Label textTimelimitProduct = null!;
    [Authored] private Node psE81594_2 = null!;
    [Authored] private Label textRecommendProduct = null!;

    /// <summary>
    /// Kept so that a new setup can stop the running countdown first; otherwise two loops would
    /// write to the same label.
    /// </summary>
    private TaskHandle? timelimitCountdown, recommendCountdown;

    public void SetupFirstBuyProduct() => psE81594_0.Active = Player.GetProductData(MallPosition.FirstBuy) is not null;

    public void SetupTimelimitProduct()
    {
        timelimitCountdown?.Stop();
        timelimitCountdown = RunBound(StartCountdownTimelimitProduct());
    }

    public void SetupRecommendProduct()
    {
        recommendCountdown?.Stop();
        recommendCountdown = RunBound(StartCountdownRecommendProduct());
    }

    /// <summary>The first purchase may have been bought elsewhere since the hub last looked: then the door goes instead.</summary>
    public void OnClickBtnFirstBuyProduct()
    {
        SetupFirstBuyProduct();
        if (psE81594_0.Active)
        {
            GoTo(ScreenRoutes.Offers, (int)TimelimitProductUI.LayoutType.FirstBuy);
        }
    }

    public void OnClickBtnLimitedBuyProduct() =>
        GoTo(ScreenRoutes.Offers, (int)TimelimitProductUI.LayoutType.LimitBuy_0);

    public void OnClickBtnRecommendProduct() =>
        GoTo(ScreenRoutes.Offers, (int)TimelimitProductUI.LayoutType.LimitBuy_1);

    /// <summary>Tells whether the offer still runs.</summary>
    private static bool ShowTimeLeft(LimitedBuyProduct offer, Node button, Label clock)
    {
        // With 1 second left the button still shows; at 0 or below it is hidden.
        int remaining = offer.deadline - OrvantaTime.Now;
        clock.Text = OrvantaTime.String_HHMMSS(remaining);
        return button.Active = remaining >= 1;
    }

    /// <summary>
    /// A mall id of 0 means that nothing is stored. A deadline equal to the current second still
    /// passes here, but ShowTimeLeft then finds 0 seconds left and the countdown drops the offer;
    /// once the clock moves past the deadline, this returns null and the countdown ends.
    /// </summary>
    private static LimitedBuyProduct? StoredRecommendation()
    {
        int mallId = Prefs.GetInt(OrvantaPPKey.RECOMMEND_PRODUCT_MALL_ID);
        int deadline = Prefs.GetInt(OrvantaPPKey.RECOMMEND_PRODUCT_DEADLINE);
        return mallId == 0 || deadline < OrvantaTime.Now ? null : new() { mall_id = mallId, deadline = deadline };
    }

    private Routine StartCountdownTimelimitProduct()
    {
        // Each pass looks at the head of the list again. An expired offer is removed, so the next
        // pass takes up the one behind it, and an empty list ends the loop.
        while (Player.LimitedBuyProductList is [var offer, ..])
        {
            if (!ShowTimeLeft(offer, psE81594_1, textTimelimitProduct))
            {
                Player.LimitedBuyProductList.RemoveAt(0);
            }

            yield return Wait.Seconds(CountdownStep);
        }

        Log.Info("沒有限購商品");
        psE81594_1.Active = false;
    }

    private Routine StartCountdownRecommendProduct()
    {
        // The offer in memory comes first; the stored one is read when that is null, including on
        // the pass after an offer has expired.
        while ((Player.RecommendProduct ??= StoredRecommendation()) is { } offer)
        {
            if (!ShowTimeLeft(offer, psE81594_2, textRecommendProduct))
            {
                Player.RecommendProduct = null;
            }

            yield return Wait.Seconds(CountdownStep);
        }

        Log.Info("沒有推薦商品");
        psE81594_2.Active = false;
    }
}
