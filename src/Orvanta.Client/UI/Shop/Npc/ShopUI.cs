using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// An NPC's shop: one row of the Shop table, by its place, with the keeper's greeting, the balances of its coins and
/// up to twenty goods, each bought one at a time. A good may wait for a monster to be defeated or for enough renown.
/// </summary>
public sealed partial class ShopUI : UICanvasBase
{
    public const string ASSET_NAME = "ShopUI";

    private const float RowHeight = 143;
    private const float SpeechPadding = 150;
    private const int LastCoin = (int)ItemCoinType.ululuPoint;
    private static readonly Vector3 CoinTipAnchor = new(-250, 0, 0);

    [Authored] private Label textShopName = null!;
    [Authored] private Node bgCoin_0 = null!;
    [Authored] private Node bgCoin_1 = null!;
    [Authored] private ItemIcon itemIconCoin_0 = null!;
    [Authored] private ItemIcon itemIconCoin_1 = null!;
    [Authored] private Label textCoin_0 = null!;
    [Authored] private Label textCoin_1 = null!;
    [Authored(Optional = true)] private UICoinConsumeEfx? coinIconFx_0;
    [Authored(Optional = true)] private UICoinConsumeEfx? coinIconFx_1;
    [Authored(Optional = true)] private UICoinConsumeEfx? coinTextFx_0;
    [Authored(Optional = true)] private UICoinConsumeEfx? coinTextFx_1;
    [Authored] private RectNode layout_message = null!;
    [Authored] private Label textMessage = null!;
    [Authored] private RectNode content = null!;
    [Authored] private ShopItemUIBuy scrollViewItemBuy = null!;
    [Authored] private ShopItemUILocked scrollViewItemLocked = null!;
    [Authored] private ShopItemUIPrestigeLocked scrollViewItemPrestigeLocked = null!;
    [Authored(Optional = true)] private UIHintButton? hintBtn;

    private readonly List<ShopItemUI> cells = [];
    private ItemDescriptionUI? itemDescriptionUI;
    private int currentShopId;
    private Entity_Shop.Param? currentShopParam;

    private static PlayerData Player => PlayerData.instance;

    /// <summary>Loads the shop of a place in the Shop table; the shops' door in the table of screens.</summary>
    public static Routine Show(int shop) =>
        LoadOrReuse<ShopUI>(ASSET_NAME, _ => EventManager.Send(EventID.SetSceneUI, SceneUI.ShopUI, shop));

    /// <summary>A price or display of 1 to 106 is a coin; a larger one is an item's id.</summary>
    public static bool IsCoin(int coinType) => coinType is >= (int)ItemCoinType.money and <= LastCoin;

    /// <summary>What the player holds of a coin or an item. Diamonds of both kinds pay a price in free diamonds.</summary>
    public static int Balance(int coinType) => coinType switch
    {
        (int)ItemCoinType.diamondFree => Player.DiamondAll,
        >= 1 and <= LastCoin => Player[(ItemCoinType)coinType],
        _ => Player.GetItemCount(coinType),
    };

    /// <summary>The open event: the shop opens for its own kind, and any other closes it.</summary>
    public void OnSetSceneUI(object[] args)
    {
        if (args is not [SceneUI.ShopUI, int shop, ..])
        {
            Tasks.Run(StartCloseAndUnload());
            return;
        }

        currentShopId = shop;
        RunBound(StartOpen());
    }

    public override Routine StartOpen()
    {
        currentShopParam = OrvantaTable.Shop.param.ElementAtOrDefault(currentShopId);
        if (currentShopParam is not { } shop)
        {
            Log.Error("沒有這間商店: " + currentShopId);
            yield break;
        }

        textShopName.Text = shop.name;
        ShowGreeting();
        OnPlayerDataCoins([]);
        Open();
        uiAnimator?.Enabled = true;
        uiAnimator?.Play(ANIM_OPEN);
        UITweener.Play();

        // An earlier opening's goods go first, so that a shop opened again lists each good once.
        cells.ForEach(static cell => cell.Node.Destroy());
        cells.Clear();
        for (int slot = 0; slot < ShopGoodsCount; slot++)
        {
            SetupScrollViewItem(slot, shop);
            yield return Wait.Frame;
        }

        content.Size = new Vector2(content.Size.X, cells.Count * RowHeight);
        uiCanvasGroup.Interactable = true;
        yield return Wait.Until(() => !UITweener.IsPlaying);
        hintBtn?.CheckFirstTime();
    }

    public override Routine StartClose()
    {
        uiCanvasGroup.Interactable = false;
        UITweener.Play(forward: false);
        yield return Wait.Seconds(0.3f);
        uiAnimator?.Enabled = true;
        uiAnimator?.Play(ANIM_CLOSE);
        yield return Wait.Until(() => !UITweener.IsPlaying);
        Close();
    }

    public void OnClickClose() => EventManager.Send(EventID.SetSceneUI, SceneUI.NONE);

    public override void OnClickReturn() => OnClickClose();

    public override void OnBackKey() => OnClickClose();

    public void OnClickDialogBtn() => ShowGreeting();

    /// <summary>Redraws the balances of the shop's one or two coins.</summary>
    public void OnPlayerDataCoins(object[] args)
    {
        if (currentShopParam is not { } shop)
        {
            return;
        }

        ShowCoin(shop.coin_1, bgCoin_0, itemIconCoin_0, textCoin_0, coinIconFx_0, coinTextFx_0);
        ShowCoin(shop.coin_2, bgCoin_1, itemIconCoin_1, textCoin_1, coinIconFx_1, coinTextFx_1);
    }

    /// <summary>Writes a coin's balance; diamonds count both kinds here, as the purse does.</summary>
    public void SetupLayoutCoinText(int coinType, Label text)
    {
        if (IsCoin(coinType))
        {
            int held = coinType == (int)ItemCoinType.diamond ? Player.DiamondAll : Balance(coinType);
            text.Text = Figures.Count(held);
        }
    }

    /// <summary>For the template: a coin's tip button shows what the coin is for.</summary>
    public void SetItemTip(int coinType, TipButtonAdvanced tip)
    {
        int message = coinType switch
        {
            1 => 1038,
            2 or 8 => 1037,
            3 => 1041,
            4 => 1043,
            5 => 1042,
            6 => 1039,
            7 => 1044,
            >= 101 and <= 106 => 1045 + coinType - 101,
            _ => 0,
        };
        string text = message == 0 ? "" : OrvantaTable.Message.Get(message)?.message ?? "";
        tip.SetupBigIconBoard(text, CoinTipAnchor);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.SetSceneUI, OnSetSceneUI);
        SubscribeEvent(EventID.PlayerDataCoins, OnPlayerDataCoins);
        LoadDetached<ItemDescriptionUI>(ItemDescriptionUI.ASSET_NAME, screen =>
        {
            itemDescriptionUI = screen;
            screen.Close();
        });
        foreach (var template in new ShopItemUI[] { scrollViewItemBuy, scrollViewItemLocked, scrollViewItemPrestigeLocked })
        {
            template.Node.Active = false;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        itemDescriptionUI?.Unload();
    }

    private void ShowCoin(
        int coin, Node background, ItemIcon icon, Label text, UICoinConsumeEfx? iconFx, UICoinConsumeEfx? textFx)
    {
        background.Active = coin != 0;
        if (coin == 0)
        {
            return;
        }

        if (!IsCoin(coin))
        {
            icon.Set(coin);
            text.Text = Figures.Plain(Player.GetItemCount(coin));
            return;
        }

        icon.Set(SignOf((ItemCoinType)coin));
        SetupLayoutCoinText(coin, text);
        iconFx?.Setup((ItemCoinType)coin);
        textFx?.Setup((ItemCoinType)coin);
    }

    /// <summary>
    /// The sign beside a balance. The diamonds' balance counts both kinds, so it carries the sign that the purse gives
    /// that sum, not the paid diamonds' own.
    /// </summary>
    public static ItemCoinType SignOf(ItemCoinType coin) =>
        coin == ItemCoinType.diamond ? UICoinDisplay.DiamondsSign : coin;

    /// <summary>The shop's greeting; one that the Dialog table lacks is a fault of the content, logged.</summary>
    private void ShowGreeting()
    {
        if (currentShopParam is { } shop && !SayLine(shop.dialog_id) && shop.dialog_id != 0)
        {
            Log.Error("dialog表沒有找到對話 dialog_id=" + shop.dialog_id);
        }
    }

    /// <summary>
    /// The keeper says a line of the Dialog table, and tells whether it did. A shop or good without a line (0), or
    /// whose line the table lacks, leaves the keeper quiet and the last words in the box.
    /// </summary>
    private bool SayLine(int dialogId)
    {
        if (dialogId == 0 || OrvantaTable.Dialog.Get(dialogId) is not { } line)
        {
            return false;
        }

        Say(OrvantaTableUtility.WithPlayerName(line.dialog_a));
        return true;
    }

    private void Say(string text)
    {
        textMessage.Text = text;
        layout_message.Size = new Vector2(layout_message.Size.X, textMessage.PreferredHeight + SpeechPadding);
    }
}
