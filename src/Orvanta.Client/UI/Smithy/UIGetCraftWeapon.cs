namespace Orvanta.Client.UI;

/// <summary>The forged-item pop-up's panel for a weapon, with the skill of a legend weapon.</summary>
public sealed class UIGetCraftWeapon : UIEquipmentDetailInfo
{
    private static readonly Vector3 SkillTipPlace = new(0, -172, 0);

    [Authored(Optional = true)] private Node? layoutWepaonSkill;
    [Authored(Optional = true)] private SkillIcon? skillIcon;
    [Authored(Optional = true)] private Label? textWepaonSkillName;

    public override void Set(Equipment? equipment, Equipment? compareEquipment)
    {
        base.Set(equipment, compareEquipment);
        if (layoutWepaonSkill is null)
        {
            return;
        }

        var row = equipment is null ? null : OrvantaTable.Item.dicParam.GetValueOrDefault(equipment.ItemId);
        bool legend = row is not null && (ItemType)row.type == ItemType.LEGEND_WEAPON;
        layoutWepaonSkill.Active = legend;
        if (legend && OrvantaTable.Skill.dicParam.GetValueOrDefault(row!.info_01) is { } skill)
        {
            textWepaonSkillName?.Text = skill.name;
            skillIcon?.Set(skill.id);
            skillIcon?.SetupTipBbtn(new SkillData(skill.id, 0), SkillTipPlace);
        }
    }
}
