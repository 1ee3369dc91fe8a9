namespace Orvanta.Client.UI;

/// <summary>
/// The career goals of one kind: a row for each, the goals of a chain one at a time, unclaimed goals first in their
/// order and the claimable ones at the top.
/// </summary>
public sealed class UICareerQuestPanel : Component
{
    [Authored] private ScrollView m_scrollRect = null!;
    [Authored] private Node m_content = null!;
    [Authored] private UICareerQuestItem m_itemModel = null!;
    [Authored] private Node m_empty = null!;

    private readonly List<UICareerQuestItem> rows = [];

    public CareerQuestMode Mode { get; private set; }

    public DailyRewardUI Screen { get; set; } = null!;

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

    /// <summary>
    /// The goals offered, in list order: each chain keeps its first unclaimed goal, or its last when all are claimed;
    /// then unclaimed before claimed, each by its order.
    /// </summary>
    public static List<Entity_CareerQuest.Param> GetQuestData(
        Dictionary<int, int> progress, Dictionary<int, int> claims, Func<int, Entity_CareerQuest.Param?> find)
    {
        int Claim(Entity_CareerQuest.Param goal) => claims.GetValueOrDefault(goal.id);
        var sorted = progress.Keys.Select(find).OfType<Entity_CareerQuest.Param>()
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

    public void Set(CareerQuestMode mode)
    {
        Mode = mode;
        m_scrollRect.VerticalNormalizedPosition = 1;
        rows.ForEach(static row => row.Node.Destroy());
        rows.Clear();
        var (progress, claims) = StateOf(mode);
        foreach (var goal in GetQuestData(progress, claims, OrvantaTable.CareerQuest.Get))
        {
            var row = m_itemModel.Node.Instantiate(m_content).Require<UICareerQuestItem>();
            row.Panel = this;
            row.Node.Active = true;
            row.Set(goal);
            rows.Add(row);
        }

        m_empty.Active = rows.Count == 0;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_itemModel.Node.Active = false;
    }
}
