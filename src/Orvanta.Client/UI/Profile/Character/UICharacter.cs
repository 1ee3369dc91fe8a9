using Orvanta.Client.Flow;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>The knight's own screen: six tabs, each with its page, and the way back to the creation screen.</summary>
public sealed partial class UICharacter : UICanvasBase
{
    public const string ASSET_NAME = "UICharacter";

    /// <summary>The stage of the garden's pots, which the castle hall brings with it.</summary>
    public const string GardenAsset = "UIFlowerpotCam";

    /// <summary>The stage of the knight's sword for the skill tab, which the castle hall brings too.</summary>
    public const string SwordAsset = "UISwordCam";

    private const int KnowledgeFlag = 3;
    private const int SkillFlag = 5;
    private const float ExplainFadeSeconds = 0.3f;

    [Authored] private OrvantaToggleGroup orvantaToggleGroup = null!;
    [Authored] private UICharacterTab StatisticTab = null!;
    [Authored] private UICharacterTab DialogTab = null!;
    [Authored] private UICharacterTab CareerTab = null!;
    [Authored] private UICharacterTab KnowledgeTab = null!;
    [Authored] private UICharacterTab AttributeTab = null!;
    [Authored] private UICharacterTab SkillTab = null!;
    [Authored] private RectNode KnowledgeTabHintTrans = null!;
    [Authored] private RectNode SkillTabHintTrans = null!;
    [Authored] private Node ExitDialogCheck = null!;
    [Authored] private Group Explanation = null!;

    /// <summary>The camera of the garden's pots, once the hall has it; the attribute rows reach it here.</summary>
    public static UIFlowerpotCam? FlowerpotCam => S003.Instance?.FlowerpotCam;

    /// <summary>The camera of the knight's sword, once the hall has it; the skill tab reaches it here.</summary>
    public static UISwordCam? SwordCam => S003.Instance?.SwordCam;

    /// <summary>The tabs in the order of their marks, which only the knowledge and skill tabs carry.</summary>
    public IReadOnlyList<UICharacterTab> Tabs => [StatisticTab, DialogTab, CareerTab, KnowledgeTab, AttributeTab, SkillTab];

    public override void Open()
    {
        base.Open();
        var prompts = PromptCacheMgr.Instance;
        prompts.SetPrompt(
            PromptSet.Character_Learning,
            KnightLearning.CanUpgradeKnowledge() && ProgressLock.instance.IsOpen(ProgressLockType.Knowledge),
            KnowledgeFlag);
        prompts.SetPrompt(PromptSet.Character_Learning, KnightLearning.CanUpgradeSkill(), SkillFlag);
        prompts.UpdatePromptMark(PromptGet.Character_Page, KnowledgeTabHintTrans, Vector3.Zero, KnowledgeFlag);
        prompts.UpdatePromptMark(PromptGet.Character_Page, SkillTabHintTrans, Vector3.Zero, SkillFlag);
    }

    public override void OnClickReturn()
    {
        base.OnClickReturn();
        S003.Instance?.StandPlayer();
        PromptCacheMgr.Instance.UpdatePromptMark(PromptGet.Character_Out, null, Vector3.Zero);
    }

    public override void OnBackKey() => OnClickReturn();

    public void OnClickRecreateCharacterBtn() => OrvantaUIRoot.instance.SetLoadingUI(true, true, static () =>
        OrvantaSceneManager.instance.LoadScene(SceneName.createcharacter, new CreateCharacterSceneArgs(true)));

    public void OnActiveExplain(bool active)
    {
        Explanation.Node.Active = active;
        if (active)
        {
            float shown = Explanation.Alpha;
            Explanation.Alpha = 0;
            Explanation.TweenAlpha(shown, ExplainFadeSeconds);
        }
        else
        {
            Tweens.Complete(Explanation);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.SetSceneUI, OnSetSceneUI);
        Tasks.Run(LoadKnight());
    }

    protected override void OnActivated()
    {
        var player = PlayerData.instance;
        EventManager.Send(EventID.PlayerDataStats, player.Stats, player.Uid, true);
        ExitDialogCheck.Active = false;
    }

    public void OnSetSceneUI(object[] args)
    {
        if (args is not [SceneUI.Character, ..])
        {
            if (Node.ActiveInHierarchy && Enabled)
            {
                Close();
            }

            return;
        }

        Open();
        if (args is [_, ItemType type])
        {
            SetupDefaultTab(type);
        }

        OrvantaUIRoot.instance.SetLoadingUI(false, false, null);
    }

    private void SetupDefaultTab(ItemType type)
    {
        UICharacterTab? tab = type switch
        {
            ItemType.SKILL_BOOK => SkillTab,
            ItemType.KNOWLEDGE_FRAGMENT => KnowledgeTab,
            ItemType.ATTRIBUTE_STONE => AttributeTab,
            _ => null,
        };
        if (tab is not null && tab.IsProgressOpen())
        {
            orvantaToggleGroup.NotifyToggleOn(tab);
        }
    }
}
