using System.Globalization;
using System.Text.RegularExpressions;
using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

/// <summary>Puts the user's figures into a skill's remarks, in which #1# to #9# stand for them.</summary>
public static partial class SkillRemark
{
    [GeneratedRegex("#[0-9]#")]
    private static partial Regex Placeholder { get; }

    /// <summary>Figures are grouped and carry one decimal place, whole ones too: "1,234.0".</summary>
    private const string FigureFormat = "N1";

    public static string Fill(string text, Stats stats, DamageData? damage) =>
        Placeholder.Replace(text, match => GetTypeValue(match.Value[1] - '0', stats, damage).ToString(FigureFormat, CultureInfo.InvariantCulture));

    private static float GetTypeValue(int code, Stats stats, DamageData? damage) => code switch
    {
        1 => stats.MaxHp,
        2 or 3 => damage?.originalDamage ?? 0,
        4 => stats.WillPower,
        5 => stats.Dodge,
        6 => stats.Block,
        7 => stats.Insight,
        8 => stats.CriticalChance * 100,
        9 => (stats.CriticalDmgBuffDelta + stats.CriticalDmgEquipment) * 100,
        _ => 0,
    };
}
