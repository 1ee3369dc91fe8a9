using System.Globalization;

namespace Orvanta.Client.UI;

/// <summary>
/// The 25 numbers of a knight with every passive bonus applied: attribute bonuses, combat values, critical values and
/// resistances. Capped values above their cap show the cap in gold. The statistics tab and the hall show knights so.
/// </summary>
public sealed class KnightStatLabels : Component
{
    public const string CriticalCapKey = "91";
    public const string CriticalDamageCapKey = "92";
    public const string ResistanceCapKey = "93";

    private const string _cHashHead = "<color=#FBCA56FF>";
    private const string _cHashEnd = "</color>";

    /// <summary>Whole percentages with the sign after the number, whatever the device's language.</summary>
    private static readonly NumberFormatInfo Percent = new() { PercentPositivePattern = 1, PercentNegativePattern = 1 };

    private static readonly AttributeType[] Attributes =
        [AttributeType.Str, AttributeType.Int, AttributeType.Vit, AttributeType.Men, AttributeType.Spd, AttributeType.Dex];

    [Authored] public Label Str { get; set; } = null!;

    [Authored] public Label Int { get; set; } = null!;

    [Authored] public Label Vit { get; set; } = null!;

    [Authored] public Label Men { get; set; } = null!;

    [Authored] public Label Spd { get; set; } = null!;

    [Authored] public Label Dex { get; set; } = null!;

    [Authored] public Label Hp { get; set; } = null!;

    [Authored] public Label Atk { get; set; } = null!;

    [Authored] public Label Matk { get; set; } = null!;

    [Authored] public Label WillPower { get; set; } = null!;

    [Authored] public Label Action { get; set; } = null!;

    [Authored] public Label Flee { get; set; } = null!;

    [Authored] public Label Block { get; set; } = null!;

    [Authored] public Label Hit { get; set; } = null!;

    [Authored] public Label Critical { get; set; } = null!;

    [Authored] public Label CriticalDamage { get; set; } = null!;

    [Authored] public Label HitResistance { get; set; } = null!;

    [Authored] public Label CutResistance { get; set; } = null!;

    [Authored] public Label StabResistance { get; set; } = null!;

    [Authored] public Label FireResistance { get; set; } = null!;

    [Authored] public Label IceResistance { get; set; } = null!;

    [Authored] public Label LightningResistance { get; set; } = null!;

    [Authored] public Label NatureResistance { get; set; } = null!;

    [Authored] public Label LightResistance { get; set; } = null!;

    [Authored] public Label DarkResistance { get; set; } = null!;

    /// <summary>A copy of a knight's stats with the bonuses of its suit, its knowledge and its owner applied.</summary>
    public static Stats Fixed(Stats stats, SuitEquipmentData equipment, IEnumerable<KnowledgeData?> knowledge, string uid) =>
        new Stats(stats, null).GetFixedValue(equipment, knowledge, uid);

    /// <summary>A percentage, or its cap in gold when the value has passed it.</summary>
    public static string FormattingStr(bool _reachLimit, float value, float cap) => _reachLimit
        ? $"{_cHashHead}{WholePercent(cap)}{_cHashEnd}"
        : WholePercent(value);

    public static string WholePercent(float value) => value.ToString("P0", Percent);

    public static void SetTextObj(Label label, float value, float cap) =>
        label.Text = FormattingStr(value > cap, value, cap);

    /// <summary>Fills every label from stats that already hold their bonuses.</summary>
    public void Set(Stats stats, Entity_Parameter parameters)
    {
        foreach (var (label, type) in new[] { Str, Int, Vit, Men, Spd, Dex }.Zip(Attributes))
        {
            label.Text = $"{stats.BonusPercent(type)}";
        }

        float[] values = [stats.MaxHp, stats.Patk, stats.Matk, stats.WillPower, stats.Action, stats.Dodge, stats.Block];
        foreach (var (label, value) in new[] { Hp, Atk, Matk, WillPower, Action, Flee, Block }.Zip(values))
        {
            label.Text = $"{(int)value}";
        }

        Hit.Text = WholePercent(stats.Insight);
        SetTextObj(Critical, stats.CriticalChance, parameters[CriticalCapKey].value);
        SetTextObj(
            CriticalDamage,
            Math.Max(stats.AtkCriticalDamageRate, stats.MatkCriticalDamageRate),
            parameters[CriticalDamageCapKey].value);
        float resistanceCap = parameters[ResistanceCapKey].value;
        foreach (var (label, value) in Resistances(stats))
        {
            SetTextObj(label, value, resistanceCap);
        }
    }

    private IEnumerable<(Label, float)> Resistances(Stats stats) =>
    [
        (HitResistance, stats.HitResistance), (CutResistance, stats.CutResistance),
        (StabResistance, stats.StabResistance), (FireResistance, stats.FireResistance),
        (IceResistance, stats.IceResistance), (LightningResistance, stats.LightningResistance),
        (NatureResistance, stats.NatureResistance), (LightResistance, stats.HolyResistance),
        (DarkResistance, stats.DarkResistance),
    ];
}
