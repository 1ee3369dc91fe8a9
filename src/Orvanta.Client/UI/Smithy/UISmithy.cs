using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>The smithy: its four tabs, the player's money and diamonds, and the door of its model.</summary>
public sealed partial class UISmithy : UICanvasBase
{
    public const string ASSET_NAME = "UISmithy";

    /// <summary>The guide after which help pages open by themselves.</summary>
    private const int SmithyGuide = 7;

    private static readonly Vector3 CraftMarkOffset = new(62, 34.5f, 0);

    [Authored(Optional = true)] private SmithyButton? _btn;
    [Authored] private Label Money = null!;
    [Authored] private Label Diamond = null!;
    [Authored] private Node ItemRefine = null!;
    [Authored] private Node ItemEnhance = null!;
    [Authored] private Node ItemCreate = null!;
    [Authored] private Node ItemRemodel = null!;
    [Authored] private Node PanelRefine = null!;
    [Authored] private Node PanelEnhance = null!;
    [Authored] private Node PanelCreate = null!;
    [Authored] private Node PanelRemodel = null!;
    [Authored] private Node PanelInstantCreate = null!;
    [Authored] private List<RawImage> Models = [];
    [Authored] private UIHintButton HintBtn = null!;
    [Authored] private OrvantaTab RefineTab = null!;
    [Authored] private OrvantaTab EnhanceTab = null!;
    [Authored] private OrvantaTab CraftTab = null!;
    [Authored] private OrvantaTab RemodelTab = null!;

    /// <summary>Whether the help page opens by itself on a first visit: once the player has been through its guide.</summary>
    public static bool IsGuideFinished => PlayerData.instance.HasFollowedGuide(SmithyGuide);

    /// <summary>Opens the smithy in the castle hall, going there first from elsewhere.</summary>
    public static void Show() => S003.Visit(ASSET_NAME, SceneUI.Smithy);

    public override void Open()
    {
        base.Open();
        WeaponCam?.SetActive(true);
        if (_btn is not null && PlayerData.instance.ListForgingItemData.Count == 0)
        {
            _btn.OpenDoor();
        }

        if (IsGuideFinished && OrvantaCamera.instance.MoveTween is { IsPlaying: true } move)
        {
            move.OnComplete(HintBtn.CheckFirstTime);
        }

        UpdateCraftMark();
    }

    public override void Close()
    {
        base.Close();
        WeaponCam?.SetActive(false);
        _btn?.CloseDoor();
    }

    public void OnSetSceneUI(object[] args)
    {
        if ((SceneUI)args[0] == SceneUI.Smithy)
        {
            Open();
        }
        else if (Node.ActiveInHierarchy && Enabled)
        {
            Close();
        }
    }

    public void OnPlayerDataMoney(object[] args) => Money.Text = Figures.Count(PlayerData.instance.Money);

    public void OnPlayerDataDiamond(object[] args) => Diamond.Text = Figures.Count(PlayerData.instance.DiamondAll);

    public void OnCraftComplete(object[] args)
    {
        PromptCacheMgr.Instance.SetPrompt(PromptSet.Smithy_HasCompleted, true, CraftPage);
        UpdateCraftMark();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.SetSceneUI, OnSetSceneUI);
        SubscribeEvent(EventID.PlayerDataMoney, OnPlayerDataMoney);
        SubscribeEvent(EventID.PlayerDataDiamond, OnPlayerDataDiamond);
        SubscribeEvent(EventID.PlayerDataDiamondFree, OnPlayerDataDiamond);
        SubscribeEvent(EventID.CraftComplete, OnCraftComplete);
        OnPlayerDataMoney([]);
        OnPlayerDataDiamond([]);
        _btn = SmithyButton.InScene();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        ShowModels();
        ItemRefine.Active = true;
        ItemEnhance.Active = ItemCreate.Active = ItemRemodel.Active = false;
        PanelRefine.Active = true;
        PanelCreate.Active = PanelRemodel.Active = PanelInstantCreate.Active = false;
        HintBtn.Id = HintId.Smithy_Refine;
        RegisterTabs();
    }

    private void UpdateCraftMark() =>
        PromptCacheMgr.Instance.UpdatePromptMark(PromptGet.Smithy_Page, CraftTab.Node, CraftMarkOffset, CraftPage);
}
