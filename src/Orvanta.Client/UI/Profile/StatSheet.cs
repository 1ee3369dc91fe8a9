namespace Orvanta.Client.UI;

/// <summary>
/// The 25 numbers of a knight with every passive bonus applied: attribute bonuses, combat values, critical values and
/// resistances, the capped ones shown at their cap in gold. The knight's screen and the hall both show them.
/// </summary>
public abstract class StatSheet : Component
{
    private const string CriticalCapKey = "91";
    private const string CriticalDamageCapKey = "92";
    private const string ResistanceCapKey = "93";
    private const string _cHashHead = "<color=#FBCA56FF>";
    private const string _cHashEnd = "</color>";

    [Authored] private Label Str = null!;
    [Authored] private Label Int = null!;
    [Authored] private Label Vit = null!;
    [Authored] private Label Men = null!;
    [Authored] private Label Spd = null!;
    [Authored] private Label Dex = null!;
    [Authored] private Label Hp = null!;
    [Authored] private Label Atk = null!;
    [Authored] private Label Matk = null!;
    [Authored] private Label WillPower = null!;
    [Authored] private Label Action = null!;
    [Authored] private Label Flee = null!;
    [Authored] private Label Block = null!;
    [Authored] private Label Hit = null!;
    [Authored] private Label Critical = null!;
    [Authored] private Label CriticalDamage = null!;
    [Authored] private Label HitResistance = null!;
    [Authored] private Label CutResistance = null!;
    [Authored] private Label StabResistance = null!;
    [Authored] private Label FireResistance = null!;
    [Authored] private Label IceResistance = null!;
    [Authored] private Label LightningResistance = null!;
    [Authored] private Label NatureResistance = null!;
    [Authored] private Label LightResistance = null!;
    [Authored] private Label DarkResistance = null!;

    /// <summary>A fraction as a whole percentage, or the cap in gold when the fraction passes it.</summary>
    public static void SetTextObj(Label label, float current, float limit) =>
        label.Text = FormattingStr(current > limit, current, limit);

    /// <summary>The cap in gold when it has been passed, else the value, each as a whole percentage.</summary>
    public static string FormattingStr(bool _reachLimit, float current, float limit) =>
        _reachLimit ? $"{_cHashHead}{limit:P0}{_cHashEnd}" : $"{current:P0}";

    /// <summary>Copies the knight's stats, applies its passive bonuses and shows the result.</summary>
    protected void ShowStats(
        Stats knight, SuitEquipmentData equipment, IEnumerable<KnowledgeData?> knowledge, string uid)
    {
        var stats = new Stats(knight, null).GetFixedValue(equipment, knowledge, uid);
        foreach (var (index, label) in new[] { Str, Int, Vit, Men, Spd, Dex }.Index())
        {
            label.Text = $"{stats.BonusPercent(AttributeType.Str + index)}";
        }

        (Label Label, float Value)[] whole =
        [
            (Hp, stats.MaxHp), (Atk, stats.Patk), (Matk, stats.Matk), (WillPower, stats.WillPower),
            (Action, stats.Action), (Flee, stats.Dodge), (Block, stats.Block),
        ];
        Array.ForEach(whole, entry => entry.Label.Text = Figures.Plain((int)entry.Value));
        Hit.Text = $"{stats.Insight:P0}";
        SetTextObj(Critical, stats.CriticalChance, Cap(CriticalCapKey));
        float criticalDamage = Math.Max(stats.AtkCriticalDamageRate, stats.MatkCriticalDamageRate);
        SetTextObj(CriticalDamage, criticalDamage, Cap(CriticalDamageCapKey));
        (Label Label, float Value)[] resistances =
        [
            (HitResistance, stats.HitResistance), (CutResistance, stats.CutResistance),
            (StabResistance, stats.StabResistance), (FireResistance, stats.FireResistance),
            (IceResistance, stats.IceResistance), (LightningResistance, stats.LightningResistance),
            (NatureResistance, stats.NatureResistance), (LightResistance, stats.HolyResistance),
            (DarkResistance, stats.DarkResistance),
        ];
        float cap = Cap(ResistanceCapKey);
        Array.ForEach(resistances, entry => SetTextObj(entry.Label, entry.Value, cap));
    }

    /// <summary>The table of the caps.</summary>
    protected virtual Entity_Parameter Parameters => OrvantaTable.Parameter;

    private float Cap(string key) => Parameters.Get(key)?.value ?? 1;
}
