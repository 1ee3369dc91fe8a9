namespace Orvanta.Client.UI;

/// <summary>The line under a legend weapon that names its skill, with the skill's icon and tip.</summary>
public static class LegendSkillLine
{
    private static readonly Vector3 SkillTipPlace = new(0, -172, 0);

    /// <summary>Shows the line for a legend weapon whose skill the table holds, and hides it for anything else.</summary>
    public static void Show(Entity_Item.Param? row, Node line, SkillIcon? icon, Label? name)
    {
        var skill = row is { } weapon && weapon.GetItemType() == ItemType.LEGEND_WEAPON
            ? OrvantaTable.Skill.dicParam.GetValueOrDefault(weapon.info_01)
            : null;
        line.Active = skill is not null;
        if (skill is null)
        {
            return;
        }

        name?.Text = skill.name;
        icon?.Set(skill.id);
        icon?.SetupTipBbtn(new SkillData(skill.id, 0), SkillTipPlace);
    }
}
