namespace Orvanta.Client.UI;

/// <summary>
/// A chain of career goals shown one at a time: when its goal is claimed, the row slides away and the next goal of the
/// chain takes its place.
/// </summary>
public sealed class UICareerQuestItemGroup : Component
{
    private const float SlideSeconds = 0.3f;
    private const float SettleSeconds = 0.15f;
    private const float SlideAwayX = 1540;
    private const float ArriveScale = 0.9f;
    private const float OvershootScale = 1.025f;

    [Authored] private UICareerQuestItem m_item = null!;

    private UICareerQuestItem m_nextItem = null!;

    public Entity_CareerQuest.Param Data { get; private set; } = null!;

    public int GroupID { get; private set; }

    public Action<Entity_CareerQuest.Param>? OnClickDataInfo { get; private set; }

    /// <summary>The row that stands for the chain now.</summary>
    public UICareerQuestItem Item => m_item;

    public UICareerQuestPanel Panel
    {
        set => (m_item.Panel, m_nextItem.Panel) = (value, value);
    }

    public void Set(Entity_CareerQuest.Param goal, Action<Entity_CareerQuest.Param>? onClickData)
    {
        (Data, OnClickDataInfo, GroupID) = (goal, onClickData, goal.group_id);
        Show(m_item);
        Hide(m_nextItem);
        m_item.Set(goal, onClickData);
        if (m_item.State == UICareerQuestItem.EState.Receivable)
        {
            Node.MoveToFirst();
        }
    }

    /// <summary>Brings in the goal that follows the claimed one; an unknown goal leaves the chain as it is.</summary>
    public void ToNextQuest(int id)
    {
        if (id == 0 || OrvantaTable.CareerQuest.Get(id) is not { } next)
        {
            return;
        }

        Data = next;
        m_nextItem.Set(next, OnClickDataInfo);
        RunBound(DoToNextQuest());
    }

    /// <summary>The claimed row slides out to the side and fades; the next one grows into its place.</summary>
    public Routine DoToNextQuest()
    {
        var (leaving, coming) = (m_item, m_nextItem);
        leaving.CanvasGroup.Interactable = false;
        leaving.Node.TweenLocalPosition(Coordinate.X, SlideAwayX, SlideSeconds);
        leaving.CanvasGroup.TweenAlpha(0, SlideSeconds);
        yield return Wait.Seconds(SlideSeconds);
        coming.Node.LocalScale = new Vector3(ArriveScale, ArriveScale, 1);
        coming.Node.TweenScale(OvershootScale, SlideSeconds);
        coming.CanvasGroup.TweenAlpha(1, SlideSeconds);
        coming.Node.Active = true;
        yield return Wait.Seconds(SlideSeconds);
        coming.Node.TweenScale(1, SettleSeconds);
        yield return Wait.Seconds(SettleSeconds);
        coming.CanvasGroup.Interactable = true;
        Hide(leaving);
        leaving.Node.LocalPosition = Vector3.Zero;
        leaving.CanvasGroup.Alpha = 1;
        (m_item, m_nextItem) = (coming, leaving);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_item.OnGetNextQuest = ToNextQuest;
        m_nextItem = m_item.Node.Instantiate(Node).Require<UICareerQuestItem>();
        m_nextItem.OnGetNextQuest = ToNextQuest;
        Hide(m_nextItem);
    }

    private static void Show(UICareerQuestItem row)
    {
        Tweens.Kill(row.Node);
        Tweens.Kill(row.CanvasGroup);
        (row.Node.Active, row.Node.LocalPosition, row.Node.LocalScale) = (true, Vector3.Zero, Vector3.One);
        (row.CanvasGroup.Alpha, row.CanvasGroup.Interactable) = (1, true);
    }

    private static void Hide(UICareerQuestItem row)
    {
        (row.Node.Active, row.CanvasGroup.Alpha, row.CanvasGroup.Interactable) = (false, 0, false);
    }
}
