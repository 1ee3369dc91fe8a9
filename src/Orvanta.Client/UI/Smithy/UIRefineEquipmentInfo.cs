namespace Orvanta.Client.UI;

/// <summary>The refine tab's star dust: each grade's balance, what the ticked items add, and confirm.</summary>
public sealed class UIRefineEquipmentInfo : Component
{
    public const int REFINE_IMPROVE_COMMAND_ID = RefineRules.YieldCommand;

    private const int SlotEffect = 81371;

    private readonly Dictionary<ItemCoinType, RefineDust> _dustObjs = [];
    private Dictionary<ItemCoinType, int> _dustCounts = [];
    private int _maxValue;

    [Authored] private List<RefineDust> _dusts = [];
    [Authored] private OrvantaButton _confirmBtn = null!;
    [Authored] private ParticleLoader _particleLoader = null!;

    /// <summary>What the selection previewed last yields of each grade, before the limit.</summary>
    public IReadOnlyDictionary<ItemCoinType, int> DustCounts => _dustCounts;

    public int MaxValue => _maxValue;

    /// <summary>The refine bonus in percent of running contracts, lasting blessings and the VIP level.</summary>
    public static decimal GetBuffPercent() => RefineRules.YieldPercent(PlayerData.instance.ActiveBuffs());

    /// <summary>The factor by which the player's buffs raise every refine yield.</summary>
    public static float GetBuff() => (float)(1 + GetBuffPercent() / 100);

    public static void SetAmountText(Label text, int value) => text.Text = value >= 1 ? $"+{Figures.Plain(value)}" : "";

    /// <summary>Previews what the ticked items yield; true when some grade would yield more than the limit.</summary>
    public bool Set(IReadOnlyList<ItemToggle> selectList)
    {
        var entries = selectList.Select(toggle => toggle.Data).OfType<Item>()
            .Select(item => (OrvantaTable.Item[item.ItemId], item.Amount));
        _dustCounts = RefineRules.Yields(entries, GetBuffPercent());
        foreach (var slot in _dustObjs.Values)
        {
            SetAmountText(slot.Amount, RefineRules.Gain(_dustCounts.GetValueOrDefault(slot.Type), _maxValue));
        }

        _confirmBtn.Interactable = selectList.Count > 0;
        return RefineRules.IsOverLimit(_dustCounts, _maxValue);
    }

    public void InitAmount()
    {
        _confirmBtn.Interactable = false;
        foreach (var slot in _dusts)
        {
            slot.Amount.Text = "";
            slot.CurrentAmount.Text = $"{PlayerData.instance[slot.Type]}";
        }
    }

    /// <summary>After a refine that the server applied: a glow on each grade that gained, and new balances.</summary>
    public void Refine()
    {
        _confirmBtn.Interactable = false;
        foreach (var slot in _dustObjs.Values)
        {
            if (_dustCounts.GetValueOrDefault(slot.Type) > 0)
            {
                slot.Efx?.Play();
            }

            slot.Amount.Text = "";
            slot.CurrentAmount.Text = $"{PlayerData.instance[slot.Type]}";
        }
    }

    protected override void OnCreated()
    {
        _maxValue = RefineRules.Limit(OrvantaTable.Parameter);
        _dusts.ForEach(slot => _dustObjs[slot.Type] = slot);
        foreach (var slot in _dustObjs.Values)
        {
            slot.Icon.Set(slot.Type);
            _particleLoader.Get(SlotEffect, template =>
            {
                // The effect keeps the scale that its asset gives it for the canvas's units.
                var copy = template.Node.Instantiate(slot.CurrentAmount.Node);
                copy.LocalPosition = Vector3.Zero;
                copy.LocalRotation = Quaternion.Identity;
                slot.Efx = copy.Get<ParticleEmitter>();
            });
        }
    }

    protected override void OnActivated() => InitAmount();

    /// <summary>One grade of star dust as the panel shows it.</summary>
    public sealed class RefineDust
    {
        [Authored] public ItemCoinType Type { get; set; }
        [Authored] public ItemIcon Icon { get; set; } = null!;
        [Authored] public Label Amount { get; set; } = null!;
        [Authored] public Label CurrentAmount { get; set; } = null!;

        public ParticleEmitter? Efx { get; set; }
    }
}
