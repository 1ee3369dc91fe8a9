namespace Orvanta.Client.UI;

// The gauge that plays the plan through and shows what energy it leaves.
public partial class StrategyBook
{
    public const int BASE_COST_PARAM_KEY = 107;

    private const string StartEnergyParameter = "62";
    private const string EnergyCapParameter = "64";

    [Authored] protected List<Label> CostLightTexts = [];
    [Authored] protected List<Sprite> CostLightImgs = [];
    [Authored] protected Sprite CostLightInfinityImgs = null!;
    [Authored] protected Image CostLightDisplay = null!;

    /// <summary>What each knight's planned skill costs, by round and then by knight.</summary>
    protected List<List<int>> CostListCache = [];

    /// <summary>False when the battle lets the plan use any skill at any time.</summary>
    public bool UseCostLightLimitation { get; set; }

    public int CurCost { get; private set; }

    protected static int GetStartSkillCount => OrvantaTable.Parameter.GetIntValue(StartEnergyParameter) + 1;

    protected static int CostLimit => OrvantaTable.Parameter.GetIntValue(EnergyCapParameter);

    private bool HasCosts => UseCostLightLimitation && CostListCache.Count > 0;

    private EnergyForecast Forecast => new(GetStartSkillCount, CostLimit, CostListCache);

    public virtual void RefreshCostLightUI(int groupIdx)
    {
        if (HasCosts)
        {
            CurCost = Forecast.After(groupIdx, CurMemberIdx);
            CostLightDisplay.Sprite = CostLightImgs[CurCost];
        }
    }

    protected virtual bool IsCostAvailable(int groupIdx, int targetCost) => true;

    protected virtual void InitCostLightStatus()
    {
        CostLightDisplay.OverrideSprite = UseCostLightLimitation ? null : CostLightInfinityImgs;
        List<StrategyCharObj> rows = [.. FightMemberObjs.Take(FightMembers.Count)];
        CostListCache = [.. Enumerable.Range(0, PlanRounds).Select(slot => rows.ConvertAll(row => row.CostAt(slot)))];
        UseCostLight(0, CostListCache[0][0], true);
    }

    /// <param name="isUse">Whether this slot and all later ones are greyed where the party cannot pay.</param>
    protected virtual void UseCostLight(int groupIdx, int targetCost, bool isUse)
    {
        if (!HasCosts)
        {
            return;
        }

        CostListCache[groupIdx][CurMemberIdx] = targetCost;
        RefreshCostLightUI(groupIdx);
        if (isUse)
        {
            foreach (var (round, knight, canPay) in Forecast.From(groupIdx, CurMemberIdx))
            {
                FightMemberObjs[knight].SetSkillFieldGrey(round, !canPay);
            }
        }
    }

    protected void ShowCostLegend()
    {
        foreach (var (index, label) in CostLightTexts.Index())
        {
            label.Text = $"{OrvantaTable.Parameter.GetIntValue($"{BASE_COST_PARAM_KEY + index}")}";
        }
    }
}
