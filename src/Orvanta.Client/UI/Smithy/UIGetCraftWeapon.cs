/*
 * Fills the base equipment view first, then passes the item's table row to LegendSkillLine
 * together with the authored skill nodes.
 */
namespace Orvanta.Client.UI;

/// <summary>The forged-item pop-up's panel for a weapon, with the skill of a legend weapon.</summary>
public sealed class UIGetCraftWeapon : UIEquipmentDetailInfo
{
    [Authored(Optional = true)] private Node? layoutWepaonSkill;
    [Authored(Optional = true)] private SkillIcon? skillIcon;
    [Authored(Optional = true)] private Label? textWepaonSkillName;

    public override void Set(Equipment? equipment, Equipment? compareEquipment)
    {
        base.Set(equipment, compareEquipment);
        // The skill nodes are optional, so a layout without their container ends with the base
        // view.
        if (layoutWepaonSkill is null)
        {
            return;
        }

        var row = equipment is null ? null : OrvantaTable.Item.dicParam.GetValueOrDefault(equipment.ItemId);
        LegendSkillLine.Show(row, layoutWepaonSkill, skillIcon, textWepaonSkillName);
    }
}
