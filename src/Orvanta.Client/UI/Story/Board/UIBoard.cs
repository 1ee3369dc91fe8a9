using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>
/// The lounge bar's quest board: the player's team quests, the quests of the bar's own board and the coop quests,
/// each on a tab, and the panel of the one chosen. It opens on the team quests, and again after a battle begun here.
/// </summary>
public sealed partial class UIBoard : UICanvasBase
{
    public const string ASSET_NAME = "UIBoard";
    public const int MAX_QUEST_COUNT = 5;

    private const int TabIndexAt = 8;

    private int _group;
    private List<Entity_Quest.Param> _questList = [];
    private ObjectPool<Quest> _questPool = null!;
    private ObjectPool<TeamQuest> _teamQuestPool = null!;

    [Authored] private UIBoardQuestInfo _questInfo = null!;
    [Authored] private UIBoardTeamQuestInfo _teamQuestInfo = null!;
    [Authored] private TeamQuestDamageInfo _teamDamage = null!;
    [Authored] private Quest _questModel = null!;
    [Authored] private TeamQuest _teamQuestModel = null!;
    [Authored] private ScrollView _scrollRect = null!;
    [Authored] private UIHintButton _hintBtn = null!;

    /// <summary>Says why a tab's list is empty; one text for each tab, in the tabs' order.</summary>
    [Authored] private Label _emptyHint = null!;
    [Authored] private List<string> _emptyTexts = [];

    public BoardQuestType currentTab { get; private set; } = BoardQuestType.Coop;

    private bool IsEmpty => _questPool.Active.Count + _teamQuestPool.Active.Count == 0;

    /// <summary>The board's quests of a group that the player may take: its prerequisite won and its item held.</summary>
    public static List<Entity_Quest.Param> GetQuestList(int group)
    {
        var player = PlayerData.instance;
        var rows = group == 0
            ? OrvantaTable.Quest.param.FindAll(row => row is { type: (int)QuestType.BOARD, group: > 0 })
            : OrvantaTable.Quest.GetQuestByGroup(group);
        return rows.FindAll(row => row.type == (int)QuestType.BOARD
            && row.IsOffered(player.RecordData.QuestList)
            && (row.item_id < 1 || player.GetItemCount(row.item_id) > 0));
    }

    /// <summary>Lights the board's mark while a board quest has tries left or the player has any team quest.</summary>
    public static void RefreshPrompt(int group)
    {
        var player = PlayerData.instance;
        bool available = GetQuestList(group)
            .Exists(row => row.count > 0 && player.BoardQuestCount.GetValueOrDefault(row.id) < row.count);
        PromptCacheMgr.Instance.SetPrompt(PromptSet.UIBoard_QuestAvalible, available || player.TeamQuest.Count > 0);
        PromptCacheMgr.Instance.UpdatePromptMark(PromptGet.UIBoard, null, Vector3.Zero);
    }

    public new void Open()
    {
        Init();
        base.Open();
    }

    public void OnClickTypeTab(OrvantaToggle toggle)
    {
        if (!toggle.isOn)
        {
            return;
        }

        var name = toggle.Node.Name;
        int index = name.Length > TabIndexAt && int.TryParse(name[TabIndexAt..], out var read) ? read : -1;
        (currentTab, int group) = index switch
        {
            0 => (BoardQuestType.Coop, (int)BoardQuestType.Coop),
            1 => (BoardQuestType.UniteCoop, (int)BoardQuestType.UniteCoop),
            2 => (BoardQuestType.Branch, _group),
            _ => (currentTab, 0),
        };
        _questList = GetQuestList(group);
        ReleaseEntries();
        Init();
    }

    public void OnReturnClick() => EventManager.Send(EventID.SetSceneUI, SceneUI.NONE);

    public override void OnClickReturn() => OnReturnClick();

    public override void OnBackKey()
    {
        if (_teamDamage.Node.Active)
        {
            _teamDamage.Close();
            return;
        }

        OnReturnClick();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.SetSceneUI, OnSetSceneUI);
        _questPool = new ObjectPool<Quest>(_questModel, _scrollRect.Content, static entry => entry.OnClick.RemoveAllListeners());
        _teamQuestPool = new ObjectPool<TeamQuest>(
            _teamQuestModel, _scrollRect.Content, static entry => entry.OnClick.RemoveAllListeners());
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _hintBtn.Id = HintId.Board;
        _hintBtn.CheckFirstTimeOnArrival();
    }

    protected override void OnDeactivated() => ReleaseEntries();

    private void OnSetSceneUI(object[] args)
    {
        if (args is not [SceneUI.BoardUI, int group, ..])
        {
            Tasks.Run(StartCloseAndUnload());
            return;
        }

        _group = group;
        _questList = GetQuestList(_group);
        Open();
    }

    private void ReleaseEntries()
    {
        _questPool.ReleaseAll();
        _teamQuestPool.ReleaseAll();
    }
}
