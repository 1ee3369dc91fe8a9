namespace Orvanta.Client.UI;

/// <summary>One career goal: its progress, its reward, and a button that claims it or goes where it is advanced.</summary>
public sealed partial class UICareerQuestItem : Component
{
    private const int ProgressMessage = 7007;
    private const int GoMessage = 293;
    private const int ClaimMessage = 13402;
    private const int ClaimedMessage = 13403;
    private const string NoCountLog = "取得任務次數紀錄失敗 mode = {0}, id = {1}";

    [Authored] private Label m_textName = null!;
    [Authored] private Label m_textContent = null!;
    [Authored] private Label m_textCount = null!;
    [Authored] private Label m_textQuantity = null!;
    [Authored] private Label m_buttonText = null!;
    [Authored] private Button m_button = null!;
    [Authored] private Button m_btnData = null!;
    [Authored] private Button m_btnReceive = null!;
    [Authored] private ItemIcon m_rewardIcon = null!;
    [Authored] private Group m_imgRecevie = null!;
    [Authored] private Group m_imgRecevieText = null!;
    [Authored] private UIBar? m_progressBar;

    private int m_count;
    private int m_num;
    private int m_numMax;
    private int m_isReceived;

    /// <summary>What a goal's row offers.</summary>
    public enum EState
    {
        Progressing = 0,
        Receivable = 1,
        ItemFull = 2,
        Recevied = 3,
    }

    public Entity_CareerQuest.Param Data { get; private set; } = null!;

    public EState State { get; private set; }

    /// <summary>The row's fade, which a chain plays when it swaps a claimed goal for the next.</summary>
    public Group CanvasGroup { get; private set; } = null!;

    /// <summary>Told the goal that follows a claimed one in its chain.</summary>
    public Action<int>? OnGetNextQuest { get; set; }

    /// <summary>Told the goal whose help button was pressed.</summary>
    public Action<Entity_CareerQuest.Param>? OnClickDataInfo { get; set; }

    public UICareerQuestPanel Panel { get; set; } = null!;

    /// <summary>A goal's state from the player's progress and claims.</summary>
    public static EState GetQuestSate(Entity_CareerQuest.Param goal, int count, int claim) =>
        claim != 0 ? EState.Recevied : count >= goal.count ? EState.Receivable : EState.Progressing;

    /// <summary>How far the player has come with a goal of a kind; an unknown kind has no count.</summary>
    public static int GetQuestCount(CareerQuestMode mode, int id)
    {
        if (!Enum.IsDefined(mode))
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoCountLog, (int)mode, id));
            return -1;
        }

        return UICareerQuestPanel.StateOf(mode).Progress.GetValueOrDefault(id);
    }

    /// <summary>The attribute points from the first star rank to the one given.</summary>
    public static int GetStarRankPointRequire(int starRank) => Progression.StarRankPointRequire(starRank);

    /// <summary>
    /// The progress a row shows: a star-rank goal shows the points within its last rank step, the others their count;
    /// never more than the goal needs.
    /// </summary>
    public static (int Num, int NumMax) ProgressShown(Entity_CareerQuest.Param goal, int count, int attributePoints)
    {
        var (num, numMax) = (count, goal.count);
        if (goal.type == (int)CareerQuestType.Level)
        {
            int stepStart = GetStarRankPointRequire(goal.param_1 - 1);
            (num, numMax) = (attributePoints - stepStart, GetStarRankPointRequire(goal.param_1) - stepStart);
        }

        return (Math.Clamp(num, 0, Math.Max(numMax, 0)), numMax);
    }

    public void Set(Entity_CareerQuest.Param goal, Action<Entity_CareerQuest.Param>? onClickData = null)
    {
        Data = goal;
        m_count = GetQuestCount((CareerQuestMode)goal.mode, goal.id);
        State = GetQuestSate(goal);
        (m_imgRecevie.Node.Active, m_imgRecevieText.Node.Active) = (false, false);
        (m_imgRecevie.Alpha, m_imgRecevieText.Alpha) = (1, 1);
        m_textName.Text = goal.name;
        m_textContent.Text = goal.content;
        m_textQuantity.Text = $"x{Figures.Plain(goal.reward_quantity)}";
        OnClickDataInfo = onClickData ?? OnClickDataInfo;
        m_btnData.Node.Active = goal.data != 0;
        SetRewardIcon(goal);
        (m_num, m_numMax) = ProgressShown(goal, m_count, OrvantaFormula.AttributePoint(PlayerData.instance.Stats));
        m_textCount.Text = OrvantaTable.Message.GetString(ProgressMessage, m_num, m_numMax);
        m_progressBar?.SetValue(m_numMax > 0 ? Math.Min((float)m_num / m_numMax, 1) : 1);
        SetButtons();
    }

    /// <summary>Shows the goal's help.</summary>
    public void OnClickData() => OnClickDataInfo?.Invoke(Data);

    /// <summary>Takes the player where the goal is advanced.</summary>
    public void OnClickGotoMission() => CareerGoTo.Go(Panel.Screen, Data);

    protected override void OnCreated()
    {
        base.OnCreated();
        CanvasGroup = Node.Require<Group>();
    }

    private EState GetQuestSate(Entity_CareerQuest.Param goal)
    {
        if (Enum.IsDefined((CareerQuestMode)goal.mode))
        {
            m_isReceived = UICareerQuestPanel.StateOf((CareerQuestMode)goal.mode).Claims.GetValueOrDefault(goal.id);
        }

        return GetQuestSate(goal, m_count, m_isReceived);
    }

    private void SetRewardIcon(Entity_CareerQuest.Param goal)
    {
        if (goal.reward_type == (int)CareerQuestRewardType.Coin)
        {
            m_rewardIcon.Set((ItemCoinType)goal.reward_id);
        }
        else if (goal.reward_type == (int)CareerQuestRewardType.Item)
        {
            m_rewardIcon.Set(goal.reward_id);
        }
    }

    private void SetButtons()
    {
        m_button.Click.RemoveAllListeners();
        m_btnReceive.Node.Active = false;
        switch (State)
        {
            case EState.Recevied:
                m_button.Interactable = false;
                m_buttonText.Text = OrvantaTable.Message.GetString(ClaimedMessage);
                (m_imgRecevie.Node.Active, m_imgRecevieText.Node.Active) = (true, true);
                break;
            case EState.Receivable:
                Node.MoveToFirst();
                m_button.Interactable = true;
                m_buttonText.Text = OrvantaTable.Message.GetString(ClaimMessage);
                if (Data.reward_type == (int)CareerQuestRewardType.Item && PlayerData.instance.IsItemFull)
                {
                    m_button.Click.AddListener(OnClickItemFullMessage);
                }
                else
                {
                    m_btnReceive.Node.Active = true;
                    m_btnReceive.Interactable = true;
                }

                break;
            case EState.Progressing:
                m_button.Interactable = true;
                m_buttonText.Text = OrvantaTable.Message.GetString(GoMessage);
                m_button.Click.AddListener(OnClickGotoMission);
                break;
        }
    }
}
