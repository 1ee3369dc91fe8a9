using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

/// <summary>
/// Where the player picks up to five knights for a battle, and their suits, while they gather on the field.
/// </summary>
public sealed partial class RoleSelectionUI : UICanvasBase
{
    public const int MaxMembers = QuestRules.PartySize;

    private const int LoadingMessage = 444;

    [Authored] private ScrollView selectionScroll = null!;
    [Authored] private Node listGridRef = null!;
    [Authored] private RoleSelectionItem contentRef = null!;
    [Authored] private Node loadingArea = null!;
    [Authored] private Node loadingEffect = null!;
    [Authored] private Label loadingText = null!;
    [Authored] private Button leaveBtn = null!;
    [Authored] private Button confirmBtn = null!;
    [Authored] private Toggle initToggle = null!;
    [Authored] private Node TitlePanel = null!;
    [Authored] private Node SelectionPanel = null!;
    [Authored] private Node InfoPanel = null!;
    [Authored] private Toggle StopAutoStartWhenGetItemBtn = null!;
    [Authored] private Toggle AutoStartBtn = null!;
    [Authored] private Button ViewSkillBtn = null!;
    [Authored] private Button ViewEquipBtn = null!;
    [Authored] private Label QuestNameText = null!;
    [Authored] private Label QuestInfoText = null!;
    [Authored] private Node emptyHint = null!;

    private bool isInit = true;

    /// <summary>Set by the battle before this screen's first frame.</summary>
    public QuestBattle battleMainRef { get; set; } = null!;

    /// <summary>The chosen user ids, in the order of choosing.</summary>
    public List<string> selectList { get; } = [];

    /// <summary>The scene is in view, so the spinner may show.</summary>
    public bool BigLoadingFinish { get; set; }

    private static PlayerData Player => PlayerData.instance;

    private Entity_Quest.Param Quest => OrvantaTable.Quest[battleMainRef.args.questId];

    private bool IsOpeningQuest => battleMainRef.args.questId == QuestBattle.OpeningQuestId;

    public void SetTitleActive(bool active) => TitlePanel.Active = active;

    public void SetSelectionActive(bool active) => SelectionPanel.Active = active;

    public void SetLoading(bool active)
    {
        loadingArea.Active = active;
        if (active)
        {
            RunBound(ShowSpinner());
        }
    }

    public void SetLoadingText(string content) =>
        loadingText.Text = content == "" ? $"{OrvantaTable.Message.GetString(LoadingMessage)}..." : content;

    public override void OnClickReturn() => battleMainRef.battleUIRef.OnClickLeaveBattleBtnDir();

    /// <summary>Has the remembered party built, and ends when all of it stands on the field.</summary>
    public Routine SetupSavedAvatar()
    {
        // A party that came over from the quest before (a climb's next floor) is not chosen again.
        yield return Wait.While(() =>
            !battleMainRef.IsAlive() || (isInit && battleMainRef.args is { stageNum: 0, initDone: false }));

        BattleManager.LogStep("Load Avatars");
        Log.Info("selectList.Count = " + selectList.Count);
        selectList.RemoveAll(uid => BattleMember.Find(uid) is null);
        battleMainRef.AvatarLoadingCount = selectList.Count;
        foreach (string uid in selectList)
        {
            battleMainRef.isPreloadAvatarLoading = true;
            battleMainRef.PreloadKnight(uid);
        }

        yield return Wait.Until(() => battleMainRef.AvatarLoadingCount < 1);
        BattleManager.LogStep("Avatars Loaded");
    }

    /// <summary>Builds a member's knight again, after a change of suit.</summary>
    public Routine RefreshAvatar(string uid)
    {
        // A knight who was unchosen is kept out of sight, and would come back in the old suit.
        yield return Wait.For(battleMainRef.UnloadUnusedAvatar(uid));
        if (selectList.Contains(uid))
        {
            battleMainRef.isPreloadAvatarLoading = true;
            battleMainRef.AvatarLoadingCount++;
            battleMainRef.ReloadKnightForChangeSuit(selectList.IndexOf(uid), uid);
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (IsOpeningQuest)
        {
            LendCompanions(battleMainRef.args.fakeFriendList);
        }

        CloneData();
        InfoPanel.Active = !IsOpeningQuest;
        leaveBtn.Node.Active = !IsOpeningQuest && Quest.type != (int)QuestType.CHALLENGE;
        QuestNameText.Text = Quest.name;
        QuestInfoText.Text = Quest.content;
        InitSettingToggles(Quest);
        SetLoadingText("");
    }

    /// <summary>The companions of the first battle cannot lose it, and act in the order of the list.</summary>
    private static void LendCompanions(List<FriendData> companions)
    {
        Player.FriendData = companions;
        foreach (var (index, friend) in companions.Index())
        {
            friend.EquipmentData = new EquipmentData();
            friend.Stats.MaxHpMonster = 10000;
            friend.Stats.PatkMonster = friend.Stats.MatkMonster = 40000;
            friend.Stats.WillpowerMonster = friend.Stats.DodgeMonster = 100;
            friend.Stats.ActionMonster = 1000 - (100 * index);
        }
    }

    private void SetStopAutoStartWhenGetItemToggle(bool isOn) =>
        OrvantaSettingsBase.StopAutoStartBattleWhenGetSubjectItem = isOn;

    private void SetAutoStartToggle(bool isOn) => OrvantaSettingsBase.AutoStartBattleOn = isOn;

    private void InitSettingToggles(Entity_Quest.Param quest)
    {
        StopAutoStartWhenGetItemBtn.Interactable = AutoStartBtn.Interactable =
            !IsOpeningQuest && battleMainRef.IsCurQuestCompleted && quest.type == (int)QuestType.MAIN;
        StopAutoStartWhenGetItemBtn.IsOn = OrvantaSettingsBase.StopAutoStartBattleWhenGetSubjectItem;
        AutoStartBtn.IsOn = OrvantaSettingsBase.AutoStartBattleOn;
    }

    private Routine ShowSpinner()
    {
        loadingEffect.Active = BigLoadingFinish;
        yield return Wait.Until(() => BigLoadingFinish);
        loadingEffect.Active = true;
    }
}
