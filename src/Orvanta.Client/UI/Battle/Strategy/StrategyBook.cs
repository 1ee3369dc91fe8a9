using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

/// <summary>
/// Plans the auto battle: a skill for each knight in each round. It edits the battle's plan in place.
/// </summary>
public partial class StrategyBook : UICanvasBase
{
    public const float FADE_TIME = 0.3f;

    private const int PlanRounds = 5;
    protected const int DiscardMessage = 446;

    [Authored] protected List<StrategyCharObj> FightMemberObjs = [];
    [Authored] protected Group TitleGroup = null!;
    [Authored] protected Group MainGroup = null!;
    [Authored] protected Group SkillGroup = null!;
    [Authored] protected Button ConfirmBtn = null!;
    [Authored] protected Button ReturnBtn = null!;

    protected QuestBattle _battleMainRef = null!;

    /// <summary>The knights in the order in which they act.</summary>
    protected List<RoleData> FightMembers = [];

    private Action? OnCloseEvent;

    /// <summary>For each knight, the place in its full skill list of the skill for each round.</summary>
    public virtual Dictionary<string, List<int>> Plan
    {
        get => _battleMainRef.StrategyList;
        protected set => _battleMainRef.StrategyList = value;
    }

    /// <summary>The rounds that may be planned; later slots are locked.</summary>
    public int SkillFieldCount { get; protected set; } = PlanRounds;

    public virtual void Set(QuestBattle battle) => _battleMainRef = battle;

    public void SetEvent(Action? onClose) => OnCloseEvent = onClose;

    public override Routine StartOpen()
    {
        Open();
        RunBound(PreparingData());
        uiCanvasGroup.Alpha = 0;
        uiCanvasGroup.Interactable = true;
        EventManager.Send(EventID.SetBlurUICamera, InstanceID);
        foreach (Group group in (Group[])[TitleGroup, MainGroup, SkillGroup])
        {
            group.Alpha = 0;
            group.TweenAlpha(1, FADE_TIME);
        }

        yield break;
    }

    public override Routine StartClose()
    {
        EventManager.Send(EventID.SetBlurUICamera, 0);
        uiCanvasGroup.Interactable = false;
        yield return uiCanvasGroup.TweenAlpha(0, FADE_TIME).Finished;
        Close();
        OnCloseEvent?.Invoke();
    }

    public void DoClose() => RunBound(StartClose());

    public override void ApplySafeArea(RectNode rect)
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.UpdateBlurUITexture, BlurUI);
        ReturnBtn.Click.AddListener(OnReturn);
        ConfirmBtn.Click.AddListener(OnConfirmClick);
    }

    protected virtual Routine PreparingData()
    {
        ShowCostLegend();
        FightMembers = [.. Plan.Keys.Select(BattleMember.Find).OfType<BattleMember>()
            .Select(member => new RoleData(member)).OrderByDescending(role => role.Stats.Action)];
        Plan = FightMembers.ToDictionary(role => role.Uid, role => Plan[role.Uid]);
        FillRows();
        _battleMainRef.SaveStrategy(_battleMainRef._strategySerializedStr, InitCostLightStatus);
        yield break;
    }

    /// <summary>A row for each knight in acting order, the first selected at its first round.</summary>
    protected void FillRows()
    {
        foreach (var (index, row) in FightMemberObjs.Index())
        {
            if (index < FightMembers.Count)
            {
                row.Set(this, index, FightMembers[index]);
            }
            else
            {
                row.SetInvalid();
            }
        }

        CurMemberIdx = -1;
        CostListCache = [];
        OnMemberSelected(0, true);
    }

    protected virtual void OnReturn()
    {
        // Opening the book may have reordered the knights, which is no change of the player's.
        var saved = Json.Read<Dictionary<string, List<int>>>(_battleMainRef._strategySerializedStr) ?? [];
        if (Plan.All(entry => entry.Value.SequenceEqual(saved.GetValueOrDefault(entry.Key) ?? [])))
        {
            DoClose();
            return;
        }

        OrvantaUIRoot.instance.ShowMsgBox(true, DiscardMessage, () =>
        {
            _battleMainRef.StrategyList = saved;
            DoClose();
        });
    }

    protected virtual void OnConfirmClick()
    {
        _battleMainRef.StrategyList = _battleMainRef.ProcessStrategyBook(Plan);
        string text = Json.Write(Plan);
        if (text == _battleMainRef._strategySerializedStr)
        {
            DoClose();
            return;
        }

        ConfirmBtn.Interactable = false;
        _battleMainRef.SaveStrategy(text, () =>
        {
            ConfirmBtn.Interactable = true;
            DoClose();
        });
    }

    private void BlurUI(object[] args)
    {
        if (TakeBackdrop(args))
        {
            uiCanvasGroup.TweenAlpha(1, FADE_TIME);
        }
    }

    /// <summary>A knight as the book sees it.</summary>
    public sealed class RoleData(BattleMember member)
    {
        public BattleMember Member => member;

        public string Uid => member.Uid;

        /// <summary>With every passive effect applied.</summary>
        public Stats Stats { get; } =
            new Stats(member.Stats, new Stats()).GetFixedValue(member.Suit, member.Knowledge, member.Uid);

        public List<SkillData> BattleSkills { get; } = [.. member.BattleData.ToList(member.Uid).OfType<SkillData>()];
    }
}
