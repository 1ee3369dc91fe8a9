/*
 * Writes a knight's attribute bonuses into their labels, leaving them untouched when the stats are
 * null or equal to those already shown.
 */
namespace Orvanta.Client.UI;

/// <summary>A knight's six attribute bonuses.</summary>
public sealed class UIUserDetailsStatistic : Component
{
    [Authored] private Label Str = null!;
    [Authored] private Label Int = null!;
    [Authored] private Label Vit = null!;
    [Authored] private Label Men = null!;
    [Authored] private Label Spd = null!;
    [Authored] private Label Dex = null!;

    public Stats? CurrentStatsData { get; private set; }

    public void SetStats(Stats? stats)
    {
        if (stats is null || stats == CurrentStatsData)
        {
            return;
        }

        CurrentStatsData = stats;
        // Labels must stand in AttributeType's order from Str on: Vit, at place 2, reads Str + 2.
        foreach (var (place, label) in new[] { Str, Int, Vit, Men, Spd, Dex }.Index())
        {
            label.Text = stats.BonusPercent(AttributeType.Str + place).ToString();
        }
    }
}
