using Orvanta.Client.Network;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>
/// The mall: five tabs of products for real money, diamonds, free diamonds, topaz and adverts, with the balances in
/// the title bar and a strip of adverts. Each tab's cells are made once, one a frame, the first time it is shown.
/// </summary>
public sealed partial class MallUI : UICanvasBase
{
    public const string ASSET_NAME = "MallUI";

    /// <summary>The content width that every three cells take.</summary>
    public const float ITEM_WIDTH = 880;

    private const float FadeSeconds = 0.3f;
    private const float FadeFrom = 0.1f;

    [Authored] private ScrollView layoutTabDeposit = null!;
    [Authored] private ScrollView layoutTabCash = null!;
    [Authored] private ScrollView layoutTabDiamond = null!;
    [Authored] private ScrollView layoutTabDiamondFree = null!;
    [Authored] private ScrollView layoutTabTopaz = null!;
    [Authored] private MallUIItemDiamond itemDeposit = null!;
    [Authored] private MallUIItemContract itemCash = null!;
    [Authored] private MallUIItemGift itemDiamond = null!;
    [Authored] private MallUIItemGift itemDiamondFree = null!;
    [Authored] private MallUIItemSpecial itemTopaz = null!;
    [Authored] private List<OrvantaToggle> mToggles = [];
    [Authored] private OrvantaToggleGroup mToggleGroup = null!;
    [Authored(Optional = true)] private UIHintButton? hintBtn;
    [Authored(Optional = true)] private List<MallShowcase> showcases = [];

    [Authored] private ItemIcon coinitem_0 = null!;
    [Authored] private Label textCoinitem_0 = null!;
    [Authored] private Node imageCoinitem_0 = null!;
    [Authored] private ItemIcon coinitem_1 = null!;
    [Authored] private Label textCoinitem_1 = null!;

    private readonly List<MallUIItemBase> listItemDeposit = [];
    private readonly List<MallUIItemBase> listItemCash = [];
    private readonly List<MallUIItemBase> listItemDiamond = [];
    private readonly List<MallUIItemBase> listItemDiamondFree = [];
    private readonly List<MallUIItemBase> listItemTopaz = [];
    private readonly bool[] isSetup = new bool[TabCount];
    private readonly TaskHandle?[] buildTasks = new TaskHandle?[TabCount];

    private bool _needNotifyToggles = true;

    /// <summary>The pages of the mall.</summary>
    public enum TabType
    {
        Deposit,
        Cash,
        Diamond,
        DiamondFree,
        Topaz,
    }

    public TabType currentTabType { get; private set; }

    /// <summary>Opens the mall at a tab over whatever screen asks.</summary>
    public static void OpenWithTab(TabType tab) => ScreenRoutes.Go(ScreenRoutes.Mall, (int)tab);

    /// <summary>Loads the mall and hands it over unopened, to a screen that opens it at the mall's start when it is ready.</summary>
    public static Routine LoadThen(Action<MallUI> loaded) => LoadOrReuse<MallUI>(ASSET_NAME, loaded);

    /// <summary>The door's tab for the mall's own start: its first tab, with its help the first time.</summary>
    public const int AtStart = -1;

    /// <summary>Loads the mall and opens it at a tab, or at its start; the mall's door in the table of screens.</summary>
    public static Routine Show(int tab) => LoadOrReuse<MallUI>(
        ASSET_NAME, mall => mall.RunBound(tab == AtStart ? mall.StartOpen() : mall.StartOpenWithTab((TabType)tab)));

    /// <summary>A deposit product's kind, by the hundreds of its id; products of other tabs have none.</summary>
    public static EDepositType DepositType(int _productID, int _position) =>
        (EDepositType)MallRules.DepositKind(_productID, _position);

    public Routine StartOpenWithTab(TabType tabType)
    {
        EventManager.Send(EventID.SetBlurCamera, InstanceID);
        OnSetupLayoutTitle([]);
        uiCanvasGroup.Interactable = false;
        Open();
        uiCanvasGroup.Alpha = FadeFrom;
        uiCanvasGroup.FadeTo(1, FadeSeconds).OnComplete(() => uiCanvasGroup.Alpha = 1);
        if (PlayerData.instance.ListProductData is not null)
        {
            OnToggleTabLayout((int)tabType);
            uiCanvasGroup.Interactable = true;
        }
        else
        {
            OrvantaMessageMgr.RequestApiGetMallList(reply => ShowFetched(reply, tabType), showErrorMsgbox: true);
        }

        for (int tab = 0; tab < mToggles.Count; tab++)
        {
            PromptCacheMgr.Instance.UpdatePromptMark(PromptGet.Mall_Page, mToggles[tab].Node, PromptCacheMgr.CornerOf(mToggles[tab].Node), tab + 1);
        }

        PromptCacheMgr.Instance.SetPrompt(PromptSet.Mall_FirstOpen, false);
        _needNotifyToggles = true;
        if (advertTask is not { IsRunning: true })
        {
            SetupLayoutAdvertise();
        }

        yield break;
    }

    /// <summary>Opens on the Deposit tab, and offers the help the first time.</summary>
    public override Routine StartOpen()
    {
        _needNotifyToggles = false;
        RunBound(StartOpenWithTab(TabType.Deposit));
        yield return Wait.Seconds(FadeSeconds);
        if (hintBtn is not null)
        {
            hintBtn.Id = HintId.Mall;
            hintBtn.CheckFirstTime();
        }
    }

    public override Routine StartClose()
    {
        EventManager.Send(EventID.SetBlurCamera, 0);
        uiCanvasGroup.Interactable = false;
        uiCanvasGroup.FadeTo(0, FadeSeconds);
        Prompt2D.Refresh(PromptGet.Mall_Out);
        yield return Wait.Seconds(FadeSeconds);
        Close();
    }

    public void OnClickBtnClose() => Tasks.Run(StartCloseAndUnload());

    public override void OnClickReturn() => OnClickBtnClose();

    public override void OnBackKey() => OnClickBtnClose();

    /// <summary>Every cell's end of a purchase: a success may have brought mail.</summary>
    public void OnItemPurchased(bool isSuccess, ProductData data)
    {
        Log.Info("OnItemPurchased  " + isSuccess);
        if (isSuccess)
        {
            EventManager.Send(EventID.UpdateLoungeBarSceneMail);
        }
    }

    /// <summary>The balances that the tab is priced in: diamonds of both kinds, or topaz.</summary>
    public void OnSetupLayoutTitle(object[] args)
    {
        var player = PlayerData.instance;
        bool topaz = currentTabType == TabType.Topaz;
        imageCoinitem_0.Active = !topaz;
        coinitem_0.Set(ItemCoinType.diamond);
        textCoinitem_0.Text = Figures.Count(player.Diamond);
        coinitem_1.Set(topaz ? ItemCoinType.topaz : ItemCoinType.diamondFree);
        textCoinitem_1.Text = Figures.Count(topaz ? player.Topaz : player.DiamondFree);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.UpdateBlurTexture, OnUpdateBlurTexture);
        SubscribeEvent(EventID.UpdateBlurUITexture, OnUpdateBlurUITexture);
        SubscribeEvent(EventID.PlayerDataCoins, OnSetupLayoutTitle);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        advertTask?.Stop();
        foreach (var task in buildTasks)
        {
            task?.Stop();
        }
    }

    private void ShowFetched(DGetMallList? reply, TabType tabType)
    {
        uiCanvasGroup.Interactable = true;
        if (reply is { Succeeded: true })
        {
            OnToggleTabLayout((int)tabType);
        }
    }
}
