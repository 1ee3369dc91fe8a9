namespace Orvanta.Client.UI;

/// <summary>
/// The career goals of one kind: a row for each, the goals of a chain one at a time, unclaimed goals first in their
/// order and the claimable ones at the top. A goal's help opens below the list, and a tap anywhere puts it away.
/// </summary>
public sealed class UICareerQuestPanel : Component, ITapHandler
{
    [Authored] private ScrollView m_scrollRect = null!;
    [Authored] private Node m_content = null!;
    [Authored] private UICareerQuestItem m_itemModel = null!;
    [Authored] private UICareerQuestItemGroup m_groupModel = null!;
    [Authored] private Node m_empty = null!;
    [Authored] private Node m_tip = null!;
    [Authored] private Label m_textTipTitle = null!;
    [Authored] private Label m_textTipContent = null!;

    private ObjectPool<UICareerQuestItem> m_itemPool = null!;
    private ObjectPool<UICareerQuestItemGroup> m_groupPool = null!;
    private List<Entity_CareerQuest.Param> m_data = [];
    private CareerQuestMode m_mode;

    public CareerQuestMode Mode => m_mode;

    public DailyRewardUI Screen { get; set; } = null!;

    /// <summary>The rows out now, single goals and chains alike, in the order they were filled.</summary>
    public IEnumerable<UICareerQuestItem> Rows => m_itemPool.Active.Concat(m_groupPool.Active.Select(static chain => chain.Item));

    /// <summary>The progress and claims that the player data holds for a kind of goal.</summary>
    public static (Dictionary<int, int> Progress, Dictionary<int, int> Claims) StateOf(CareerQuestMode mode)
    {
        var player = PlayerData.instance;
        return mode switch
        {
            CareerQuestMode.Daily => (player.DailyQuestCount, player.DailyQuestReceive),
            CareerQuestMode.Weekly => (player.WeeklyQuestCount, player.WeeklyQuestReceive),
            CareerQuestMode.Lifelong => (player.LifelongQuestCount, player.LifelongQuestReceive),
            CareerQuestMode.Init => (player.InitQuestCount, player.InitQuestReceive),
            _ => ([], []),
        };
    }

    /// <summary>The goals that a progress dictionary names, in its order; ids without a goal are left out.</summary>
    public static List<Entity_CareerQuest.Param> GetCareerQuestParams(
        Dictionary<int, int> progress, Func<int, Entity_CareerQuest.Param?> find) =>
        [.. progress.Keys.Select(find).OfType<Entity_CareerQuest.Param>()];

    /// <summary>
    /// The goals offered, in list order: each chain keeps its first unclaimed goal, or its last when all are claimed;
    /// then unclaimed before claimed, each by its order.
    /// </summary>
    public static List<Entity_CareerQuest.Param> GetQuestData(
        Dictionary<int, int> progress, Dictionary<int, int> claims, Func<int, Entity_CareerQuest.Param?> find)
    {
        int Claim(Entity_CareerQuest.Param goal) => claims.GetValueOrDefault(goal.id);
        var sorted = GetCareerQuestParams(progress, find)
            .OrderBy(static goal => goal.group_id).ThenBy(static goal => goal.group_id_order).ToList();
        var kept = new List<Entity_CareerQuest.Param>();
        foreach (var goal in sorted)
        {
            if (goal.group_id != 0 && kept.LastOrDefault() is { } candidate && candidate.group_id == goal.group_id)
            {
                if (Claim(candidate) != 0)
                {
                    kept[^1] = goal;
                }

                continue;
            }

            kept.Add(goal);
        }

        return [.. kept.OrderBy(Claim).ThenBy(static goal => goal.order)];
    }

    public static List<Entity_CareerQuest.Param> GetQuestData(CareerQuestMode mode)
    {
        var (progress, claims) = StateOf(mode);
        return GetQuestData(progress, claims, OrvantaTable.CareerQuest.Get);
    }

    public void Set(CareerQuestMode mode)
    {
        m_mode = mode;
        m_scrollRect.VerticalNormalizedPosition = 1;
        m_tip.Active = false;
        m_itemPool.ReleaseAll();
        m_groupPool.ReleaseAll();
        m_data = GetQuestData(mode);
        foreach (var goal in m_data)
        {
            if (goal.group_id != 0)
            {
                m_groupPool.Get().Set(goal, OnClickTip);
            }
            else
            {
                m_itemPool.Get().Set(goal, OnClickTip);
            }
        }

        m_empty.Active = m_data.Count == 0;
    }

    /// <summary>Shows a goal's help text.</summary>
    public void OnClickTip(Entity_CareerQuest.Param goal)
    {
        m_textTipTitle.Text = goal.name;
        m_textTipContent.Text = OrvantaTable.Message.Get(goal.data)?.message ?? "";
        m_tip.Active = true;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (m_tip.Active)
        {
            m_tip.Active = false;
        }
    }

    void ITapHandler.OnTap(PointerEvent e) => OnPointerClick(e);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_itemPool = new(m_itemModel, m_content, row => row.Panel = this);
        m_groupPool = new(m_groupModel, m_content, chain => chain.Panel = this);
    }
}
