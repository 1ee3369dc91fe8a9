/*
 * Spreads one knight's data over the name, job icon, stars, attribute panel and gear panel,
 * turning the worn items into Equipment for both the slots and the suit score.
 */
namespace Orvanta.Client.UI;

/// <summary>The name, rank, attributes and gear of one of another player's knights.</summary>
public sealed class UIUserDetailsInfo : Component
{
    [Authored] private Label m_textName = null!;
    [Authored] private MultiStateImage m_jobIcon = null!;
    [Authored] private StarController m_stars = null!;
    [Authored] private Label m_suitScore = null!;
    [Authored] private UIUserDetailsStatistic m_statisticPanel = null!;
    [Authored] private UIUserDetailsEquipment m_equipmentPanel = null!;

    public DetailUserData? CurrentData { get; private set; }

    public void Set(DetailUserData knight)
    {
        CurrentData = knight;
        m_textName.Text = knight.name;
        // Jobs count from 1 and sprite states from 0: job 3 takes state 2, while job 0 gives -1,
        // which is raised to 0.
        m_jobIcon.SetSpriteState(Math.Max(0, (int)knight.job - 1));
        m_stars.SetBigStar(knight.Stats);
        m_statisticPanel.SetStats(knight.Stats);

        var gear = knight.DetailEquipmentData.GetList().ConvertAll(ToEquipment);
        m_equipmentPanel.Set(gear);
        m_suitScore.Text = OrvantaFormula.SuitScore(gear).ToString();
    }

    /// <summary>
    /// Null when nothing is worn or the item table has no such row; the null keeps later pieces in
    /// their places.
    /// </summary>
    private static Equipment? ToEquipment(DetailItemData? worn) =>
        worn is { item_id: > 0 } && OrvantaTable.Item.Get(worn.item_id) is { } row
            ? new Equipment(row) { ImproveLevel = worn.level, EnhanceCount = worn.break_count, BuffId = worn.buff_id }
            : null;
}
