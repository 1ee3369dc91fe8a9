/*
 * Fills a Deposit tab cell with what the pack holds, its bonus and its price, or turns it into an
 * advert slot when the deposit type is Maio. Setup writes the pack's lines first and ShowPrice
 * last, because the advert branch overwrites some of them. A tap leads to the store checkout or to
 * WatchTheAdvert, whose reward comes back in OnAdRewardGot. Both ways note the player's coins in
 * oldCoins beforehand, so that the gains can be worked out afterwards. Rebuild repeats Setup after
 * a purchase, a reward, a bonus event or the end of the countdown.
 */
using Orvanta.Client.Network;
using Orvanta.Client.Services;

namespace Orvanta.Client.UI;

/// <summary>
/// A diamond pack of the Deposit tab, bought in the store, or the advert that pays free diamonds once a while and
/// then counts down to the next one.
/// </summary>
public sealed class MallUIItemDiamond : MallUIItemBase
{
    private const int DiamondLine = 1029;
    private const int FreeDiamondLine = 1030;
    private const int WatchAdvert = 7562;
    private const int DiamondTip = 1089;
    private const int TopazTip = 1092;
    private const int VyrTip = 1095;
    private static readonly Vector3 TipAnchor = new(-300, 0, 0);

    [Authored] private Label textItem_0 = null!;
    [Authored] private Label textItem_1 = null!;
    [Authored] private Label textItem_2 = null!;
    [Authored] private Label textItem_3 = null!;
    [Authored(Optional = true)] private Node? textItemBonus_1;
    [Authored(Optional = true)] private Node? textItemBonus_2;
    [Authored(Optional = true)] private Node? textItemBonus_3;
    [Authored(Optional = true)] private TipButtonAdvanced? diamondTip_1;
    [Authored(Optional = true)] private TipButtonAdvanced? diamondTip_2;
    [Authored(Optional = true)] private TipButtonAdvanced? goldTip;
    [Authored(Optional = true)] private TipButtonAdvanced? vyrPoint;
    [Authored(Optional = true)] private Node? imageTag_0;
    [Authored(Optional = true)] private Node? imageTag_1;
    [Authored(Optional = true)] private Node? imageTag_2;

    /// <summary>
    /// The countdown to the next advert, kept so that a new Setup or the cell's end can stop it.
    /// </summary>
    private TaskHandle? _maioCDTimer;
    private bool listensForBonus;

    public override void Setup(ProductData data, Action<bool, ProductData> onPurchasedCallback, MallUI controllerRef)
    {
        base.Setup(data, onPurchasedCallback, controllerRef);
        // Of the deposit types, Normal alone is held back here when the store lacks the product.
        // The advert needs none, and None and MyCard go on with an empty price text if it is
        // missing.
        if (productDepositType == EDepositType.Normal && !HasStoreProduct("找不到store商品資訊: id={0}, product_id={1}"))
        {
            return;
        }

        textName.Text = data.name;
        ShowLine(textItem_0, data.diamond, Message(DiamondLine, Figures.Plain(data.diamond)));
        // Comes before ShowPrice, since for an advert ShowAdvert hides the tags set here and
        // replaces the bonus text with the advert's own diamonds.
        int bonus = ShowFirstPurchaseBonus(data);
        textItem_1.Text = Message(FreeDiamondLine, Figures.Plain(bonus));
        ShowLine(textItem_2, data.vyrpoint, $"x{Figures.Plain(data.vyrpoint)}");
        ShowLine(textItem_3, data.topaz, $"x{Figures.Plain(data.topaz)}");
        // A cell without a bonus has nothing to refresh on this event, so it doesn't listen. The
        // flag prevents a second registration when Setup repeats, and stays set after the bonus is
        // gone so that OnDestroyed still unregisters.
        if (isHasBonus && !listensForBonus)
        {
            listensForBonus = true;
            EventManager.RegisterEvent(EventID.PlayerDataBonusProduct, UpdateItemInfo);
        }

        textItemBonus_1?.Active = isHasBonus && bonus > 0;
        textItemBonus_2?.Active = isHasBonus && data.vyrpoint > 0;
        textItemBonus_3?.Active = isHasBonus && data.topaz > 0;
        ShowPrice(data);
        diamondTip_1?.SetupTextBoard(Message(DiamondTip), TipAnchor);
        diamondTip_2?.SetupTextBoard(Message(DiamondTip), TipAnchor);
        goldTip?.SetupTextBoard(Message(TopazTip), TipAnchor);
        vyrPoint?.SetupTextBoard(Message(VyrTip), TipAnchor);
        Activate();
    }

    public override void OnClickItem()
    {
        // Uses the same grouping as ShowPrice, so a new deposit type needs a case in both; one
        // without a case does nothing when tapped.
        switch (productDepositType)
        {
            case EDepositType.None or EDepositType.Normal or EDepositType.MyCard:
                PurchaseIapItem(productData);
                break;
            case EDepositType.Maio:
                WatchTheAdvert();
                break;
        }
    }

    public override void OnPurchased(bool isSuccess)
    {
        // The event makes each listening cell rebuild, this one included once its set-up has
        // registered, so a direct Rebuild is needed just for cells without a bonus. Either way the
        // cell is renewed before the mall's callback runs.
        if (isHasBonus)
        {
            EventManager.Send(EventID.PlayerDataBonusProduct);
        }
        else
        {
            Rebuild();
        }

        base.OnPurchased(isSuccess);
    }

    public void UpdateItemInfo(object[] args) => Rebuild();

    /// <summary>Counts down to the next advert, hours shown; at the end the cell is rebuilt.</summary>
    public Routine ProductTimer(EDepositType _type, Action? _onFinished)
    {
        if (_type != EDepositType.Maio)
        {
            yield break;
        }

        while (true)
        {
            // With the next advert at 1000 and the clock at 940 this gives 60; at 1000 or later it
            // is held at 0, which ends the loop. Reading the clock on each turn keeps the
            // countdown right even if a wait runs longer than a second.
            int remaining = Math.Max(0, AdvertTime() - OrvantaTime.Now);
            textPrice.Text = OrvantaTime.String_HHMMSS(remaining);
            if (remaining == 0)
            {
                // The callback rebuilds the cell, and that Setup stops this very timer through
                // _maioCDTimer, so no work should be added after this call.
                _onFinished?.Invoke();
                yield break;
            }

            yield return Wait.Seconds(1);
        }
    }

    public void OnAdRewardGot(DGetAdReward _d)
    {
        // The gains are the reply's coins set against oldCoins, which WatchTheAdvert filled before
        // the advert played.
        StoreCheckout.ShowCoinGains(StoreCheckout.CoinGains(_d.Coins, oldCoins), mallUIRef.uiCanvas);
        OrvantaUIRoot.instance.SetConnectingUI(false);
        // Calls the mall directly instead of through OnPurchased, so no bonus event is sent for an
        // advert.
        onPurchasedCallback?.Invoke(true, productData);
        // Reads the advert time anew, so a time that now lies ahead starts the countdown and locks
        // the button.
        Rebuild();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (listensForBonus)
        {
            EventManager.UnRegisterEvent(EventID.PlayerDataBonusProduct, UpdateItemInfo);
        }

        // The countdown writes to this cell's label, so it must not outlive the cell.
        _maioCDTimer?.Stop();
    }

    private static string Message(int id, params object?[] args) => OrvantaTable.Message.GetString(id, args) ?? "";

    /// <summary>A line of what the pack holds, left out when it holds none of that.</summary>
    private static void ShowLine(Label line, int amount, string text)
    {
        line.Text = text;
        // Hides the label's parent, and with it whatever else stands in that row.
        line.Node.Parent?.Active = amount > 0;
    }

    /// <summary>
    /// Without advert data the time is 0, which has long passed, so the advert counts as ready.
    /// </summary>
    private static int AdvertTime() => PlayerData_JP.instance.AdTime?.maio ?? 0;

    private void Rebuild()
    {
        // Before the first Setup there is no callback and no product to show again.
        if (onPurchasedCallback is { } callback)
        {
            Setup(productData, callback, mallUIRef);
        }
    }

    /// <summary>The free diamonds that this purchase would add, with the count of purchases that still earn them.</summary>
    private int ShowFirstPurchaseBonus(ProductData data)
    {
        int bought = Player.PurchaseLimit.GetValueOrDefault(data.id);
        int bonus = MallRules.BonusFreeDiamonds(data.gift_coin_type, data.gift_time, data.gift_count, bought);
        bool shown = bonus > 0;
        imageTag_0?.Active = shown;
        imageTag_1?.Active = shown;
        // With gift_time 3 and one purchase made, the count reads "1/3". A bonus that is given
        // every time has no end to count towards, so its count is hidden, as it is when there is
        // no bonus.
        ShowCount(shown && data.gift_time != MallRules.BonusEveryTime ? $"{bought}/{data.gift_time}" : null);
        return bonus;
    }

    private void ShowPrice(ProductData data)
    {
        switch (productDepositType)
        {
            case EDepositType.None or EDepositType.Normal or EDepositType.MyCard:
                textPrice.Text = product?.PriceText ?? "";
                break;
            case EDepositType.Maio:
                ShowAdvert(data);
                break;
        }
    }

    private void ShowAdvert(ProductData data)
    {
        imageTag_0?.Active = false;
        imageTag_1?.Active = false;
        imageTag_2?.Active = true;
        textItem_1.Text = Message(FreeDiamondLine, Figures.Plain(data.diamondfree));
        // Setup can run while a countdown is going; without this stop, two timers would write to
        // the same label.
        _maioCDTimer?.Stop();
        if (OrvantaTime.Now < AdvertTime())
        {
            // Locked until the countdown's end, when the callback rebuilds the cell and unlocks
            // it.
            button.Interactable = false;
            _maioCDTimer = RunBound(ProductTimer(EDepositType.Maio, () =>
            {
                Rebuild();
                button.Interactable = true;
            }));
            return;
        }

        textPrice.Text = Message(WatchAdvert);
        button.Interactable = true;
    }

    /// <summary>
    /// Plays an advert and claims its reward when it was watched. The advert service answers even when it has no
    /// advert ready, so the indicator never stays up.
    /// </summary>
    private void WatchTheAdvert()
    {
        // The indicator is taken down here when the advert wasn't watched, and otherwise in
        // OnAdRewardGot once the reward reply is in.
        OrvantaUIRoot.instance.SetConnectingUI(true);
        // Must be taken before the reward is claimed, or the gains shown later would come out
        // wrong.
        oldCoins = Player.GetCoins();
        MaioManager.instance.ShowAd(watched =>
        {
            if (!watched)
            {
                OrvantaUIRoot.instance.SetConnectingUI(false);
                onPurchasedCallback?.Invoke(false, productData);
                return;
            }

            OrvantaMessageMgr.RequestGetAdReward(new UGetAdReward { mallID = productData.id }, OnAdRewardGot);
        });
    }
}
