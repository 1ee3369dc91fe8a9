using Orvanta.Client.Flow;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// The gacha: the mall's draw products in three tabs, a showcase of what the chosen product's lucky bag can give, the
/// price of one draw and of ten, and a mark on each tab that still has a free draw today. A draw opens the crystal
/// stage, where each drawn item waits inside a crystal until the player breaks it.
/// </summary>
public sealed partial class GachaUI : UICanvasBase
{
    public const string ASSET_NAME = "GachaUI";
    public const string KEY_LASTUPDATE_GACHAUI = "KEY_LASTUPDATE_GACHAUI";

    /// <summary>Single draws use crystal 0, ten draws crystals 1 to 10.</summary>
    public const int CrystalCount = 11;

    private const float FadeSeconds = 0.3f;
    private const float TenDrawScale = 0.4f;
    private const int DayTurnsAtUtcHour = 12;
    private const int FirstTabPosition = (int)MallPosition.Gacha_Job;
    private static readonly Vector3 TabMarkOffset = new(0, 50, 0);

    /// <summary>
    /// Where crystals 1 to 10 stand on the stage, two rows of five, and how far each is turned: each over its name plate
    /// of the results.
    /// </summary>
    private static readonly (Vector3 Place, float Yaw)[] TenDrawOrigins =
    [
        (new(-1.42f, 0.37f, 0), -30), (new(-0.77f, 0.45f, 0), -10), (new(0, 0.5f, 0), 0),
        (new(0.77f, 0.45f, 0), 10), (new(1.42f, 0.37f, 0), 30),
        (new(-1.42f, -0.47f, 0), -30), (new(-0.77f, -0.4f, 0), -10), (new(0, -0.32f, 0), 0),
        (new(0.77f, -0.4f, 0), 10), (new(1.42f, -0.47f, 0), 30),
    ];

    [Authored] private List<OrvantaTab> listTab = [];
    [Authored] private Node layoutScrollviewJob = null!;
    [Authored] private Node layoutScrollviewSpecial = null!;
    [Authored] private Node layoutScrollviewActivity = null!;
    [Authored] private RectNode contentJob = null!;
    [Authored] private RectNode contentSpecial = null!;
    [Authored] private RectNode contentActivity = null!;
    [Authored] private GachaItemUI goGachaItemUi = null!;
    [Authored] private GachaStageView cameraGacha = null!;
    [Authored] private Node layoutTitle = null!;
    [Authored] private Node layoutContent = null!;
    [Authored(Optional = true)] private UIHintButton? layoutHintBtn;

    private readonly List<GachaItemUI>[] bannerLists = [[], [], []];
    private readonly bool[] isSetup = new bool[3];
    private readonly List<GachaCrystalButton> listGachaCrystalButton = [];

    /// <summary>The stage's templates that have come, each held until the screen is destroyed.</summary>
    private readonly List<string> heldTemplates = [];
    private GachaStage? stage;
    private ItemDescriptionUI? itemDescriptionUI;

    /// <summary>The gacha's tabs, each listing the products of one mall position.</summary>
    public enum TabType
    {
        Job = 0,
        Special = 1,
        Activity = 2,
    }

    public TabType currentTabType { get; private set; } = TabType.Job;

    /// <summary>The crystals, once the screen has made them: 0 for a single draw, 1 to 10 for a ten draw.</summary>
    public IReadOnlyList<GachaCrystalButton> Crystals => listGachaCrystalButton;

    public GachaStageView StageView => cameraGacha;

    private static PlayerData Player => PlayerData.instance;

    /// <summary>The gacha's door in the table of screens: loads the screen and opens it at a tab.</summary>
    public static Routine Show(int tab) => LoadOrReuse<GachaUI>(ASSET_NAME, screen =>
        EventManager.Send(EventID.SetSceneUI, SceneUI.GachaUI, (TabType)tab));

    /// <summary>The hall's screen event: the gacha opens for its own value and closes for any other.</summary>
    public void OnSetSceneUI(object[] args)
    {
        if (args is [SceneUI.GachaUI, ..])
        {
            if (args is [_, TabType tab, ..])
            {
                currentTabType = tab;
            }

            RunBound(StartOpen());
        }
        else if (Node.ActiveInHierarchy)
        {
            Tasks.Run(StartCloseAndUnload());
        }
    }

    public override Routine StartOpen()
    {
        Open();
        uiCanvasGroup.TweenAlpha(1, FadeSeconds);
        ShowShowcaseView();
        int today = GameDayOfMonth();
        if (Prefs.GetInt(KEY_LASTUPDATE_GACHAUI, 0) != today)
        {
            yield return Wait.Seconds(FadeSeconds);
            uiCanvasGroup.Alpha = 1;
            OrvantaMessageMgr.RequestApiGetMallList(reply =>
            {
                if (reply is { ReturnCode: EReturnCode.RETURN_SUCCESS } && this.IsAlive())
                {
                    OnClickBtnTab((int)TabType.Job);
                    Prefs.SetInt(KEY_LASTUPDATE_GACHAUI, today);
                }
            }, showErrorMsgbox: true);
        }
        else
        {
            OnClickBtnTab((int)currentTabType);
        }

        listTab[(int)TabType.Activity].Node.Active = Player.GetLimitedBuyProduct(MallPosition.Gacha_Activity) is not null;
        SetupPrompt();
        if (layoutHintBtn is not null)
        {
            layoutHintBtn.Id = HintId.Gacha;
            layoutHintBtn.CheckFirstTimeWhenStill();
        }

        yield return Wait.Seconds(FadeSeconds);
        uiCanvasGroup.Alpha = 1;
        yield return Wait.For(CreateCrystals());
        uiCanvasGroup.Interactable = true;
    }

    public override Routine StartClose()
    {
        uiCanvasGroup.Interactable = false;
        uiCanvasGroup.TweenAlpha(0, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        Close();
    }

    /// <summary>Shows a tab and the products of its mall position, choosing the first.</summary>
    public void OnClickBtnTab(int tabIndex)
    {
        currentTabType = (TabType)tabIndex;
        listTab[tabIndex].Group?.NotifyToggleOn(listTab[tabIndex]);
        for (int i = 0; i < listTab.Count; i++)
        {
            TabLayout((TabType)i).Active = false;
        }

        // A tab left while its banners are being made goes on making them: it is marked built from its first one.
        RunBound(StartSetupScrollView(tabIndex));
    }

    public void OnClickBtnClose() => EventManager.Send(EventID.SetSceneUI, SceneUI.NONE);

    public override void OnClickReturn() => OnClickBtnClose();

    /// <summary>The back key leaves the stage for the showcase first, and the showcase leaves the gacha.</summary>
    public override void OnBackKey()
    {
        if (stage is { IsShown: true })
        {
            OnClickBtnGachaOk();
            return;
        }

        OnClickBtnClose();
    }

    public override bool BackKeyLeaves => stage is not { IsShown: true };

    /// <summary>Marks each tab whose products still have a free draw today.</summary>
    public void SetupPrompt()
    {
        var prompts = PromptCacheMgr.Instance;
        for (int i = 0; i < listTab.Count; i++)
        {
            int position = FirstTabPosition + i;
            bool shown = prompts.IsShowPrompt(PromptGet.Gacha_BtnTab, position);
            prompts.SetPrompt(PromptSet.Gacha_BtnTab, shown, i);
            prompts.UpdatePromptMark(PromptGet.Gacha_BtnTab, listTab[i].Node, TabMarkOffset, position);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.SetSceneUI, OnSetSceneUI);
        uiCanvasGroup.Interactable = false;
        uiCanvasGroup.Alpha = 0;
        goGachaItemUi.Node.Active = false;
        HideResults();
        LoadDetached<ItemDescriptionUI>(ItemDescriptionUI.ASSET_NAME, screen =>
        {
            itemDescriptionUI = screen;
            screen.Close();
        });
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        listGachaCrystalButton.ForEach(static crystal => crystal.Node.Destroy());
        listGachaCrystalButton.Clear();
        stage?.Node.Destroy();
        DestroyModelCamera();
        itemDescriptionUI?.Unload();
        heldTemplates.ForEach(static asset => ResourceManager.instance.Unload(GachaStage.AB_NAME, asset));
        heldTemplates.Clear();
    }

    private Node TabLayout(TabType tab) => tab switch
    {
        TabType.Job => layoutScrollviewJob,
        TabType.Special => layoutScrollviewSpecial,
        _ => layoutScrollviewActivity,
    };

    private RectNode TabContent(TabType tab) => tab switch
    {
        TabType.Job => contentJob,
        TabType.Special => contentSpecial,
        _ => contentActivity,
    };

    /// <summary>The day of the month by which the gacha refreshes its list: the UTC day, turning at noon.</summary>
    private static int GameDayOfMonth() => OrvantaTime.DateTimeNow.AddHours(DayTurnsAtUtcHour).Day;

    private const string CrystalAsset = "GachaCrystal";

    /// <summary>The stage and its eleven crystals, one a frame, in the current scene.</summary>
    private Routine CreateCrystals()
    {
        Node? stageTemplate = null;
        Node? crystalTemplate = null;
        yield return Wait.For(LoadTemplate(GachaStage.ASSET_NAME, loaded => stageTemplate = loaded));
        yield return Wait.For(LoadTemplate(CrystalAsset, loaded => crystalTemplate = loaded));
        if (stageTemplate is null || crystalTemplate is null)
        {
            Log.Error("GachaUI: the stage could not be loaded");
            yield break;
        }

        var parent = OrvantaSceneManager.instance.CurScene?.Node;
        stage = stageTemplate.Instantiate(GachaStage.Place, Quaternion.Identity, parent).Require<GachaStage>();
        stage.SetShown(false);
        cameraGacha.Show(stage);
        for (int index = 0; index < CrystalCount; index++)
        {
            var crystal = crystalTemplate.Instantiate(stage.CrystalRoot).Require<GachaCrystalButton>();
            crystal.Node.Name = $"Crystal{index}";
            crystal.SetActive(false);
            if (index > 0)
            {
                var (place, yaw) = TenDrawOrigins[index - 1];
                crystal.Node.LocalScale = new Vector3(TenDrawScale);
                crystal.SetupOrgin(place, Rotations.Euler(0, yaw, 0));
            }

            listGachaCrystalButton.Add(crystal);
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Loads a template of the stage. A screen closed while it sets up is gone before its loads are, so the load calls
    /// back whatever has become of the screen: a template that comes too late is given back at once, and one that never
    /// came is never given back.
    /// </summary>
    private Routine LoadTemplate(string asset, Action<Node> loaded)
    {
        bool isDone = false;
        ResourceManager.instance.Load<Node>(GachaStage.AB_NAME, asset, (_, _, template) =>
        {
            isDone = true;
            if (template is null)
            {
                return;
            }

            if (IsDestroyed)
            {
                ResourceManager.instance.Unload(GachaStage.AB_NAME, asset);
                return;
            }

            heldTemplates.Add(asset);
            loaded(template);
        });
        yield return Wait.Until(() => isDone);
    }

    private Routine StartSetupScrollView(int tab)
    {
        TabLayout((TabType)tab).Active = true;
        var banners = bannerLists[tab];
        if (isSetup[tab])
        {
            OnClickGachaItemUI(banners.Find(static banner => banner.Node.Active));
            yield break;
        }

        isSetup[tab] = true;
        int position = FirstTabPosition + tab;
        var products = (Player.ListProductData ?? []).FindAll(product => product.position == position);
        for (int i = 0; i < products.Count; i++)
        {
            var banner = goGachaItemUi.ShowCopy(TabContent((TabType)tab));
            banners.Add(banner);
            banner.Setup(products[i], OnClickGachaItemUI, defaultEnable: i == 0);
            yield return Wait.Frame;
        }
    }
}
