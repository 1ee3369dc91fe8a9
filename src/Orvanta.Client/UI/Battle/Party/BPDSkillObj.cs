/*
 * Copies one skill's table row and level into the widgets of an entry, and keeps both in SkillData
 * and SkillLevel for whoever holds the entry. Set overwrites each of these, so it can be called
 * again to show another skill.
 */
namespace Orvanta.Client.UI;

/// <summary>A skill with its level, element and cost, as the detail board and the strategy book list it.</summary>
public class BPDSkillObj : Component
{
    [Authored] public Image Icon { get; private set; } = null!;

    [Authored] public Label Name { get; private set; } = null!;

    [Authored] public Label Info { get; private set; } = null!;

    [Authored] public Image AttributeImg { get; private set; } = null!;

    [Authored] public Image CostImg { get; private set; } = null!;

    /// <summary>Filled but hidden, as is <see cref="WeaponImg"/>.</summary>
    [Authored] public Label? Level { get; private set; }

    [Authored] public Image? WeaponImg { get; private set; }

    [Authored(Optional = true)] public List<Sprite> WeaponSprites { get; private set; } = [];

    [Authored] public List<Sprite> AttributeSprites { get; private set; } = [];

    [Authored] public List<Sprite> EnergySprites { get; private set; } = [];

    /// <summary>
    /// Null until Set has run.
    /// </summary>
    public Entity_Skill.Param? SkillData { get; private set; }

    public int SkillLevel { get; private set; }

    public void Set(Entity_Skill.Param skillData, int level)
    {
        (SkillData, SkillLevel) = (skillData, level);
        BattleIcons.Show(Icon, BattleIcons.Skills, skillData.icon);
        Name.Text = $"<color=#{DefaultTextColor.Orange.GetColorValue().ToHex()}>Lv.{level}</color> {skillData.name}";
        Info.Text = skillData.content;
        Level?.Text = $"{level}";
        Level?.Node.Active = false;
        // An index outside the list gives a null sprite instead of an exception, which matters as
        // WeaponSprites is optional and may be empty. The attribute's name and cost do not depend
        // on it.
        WeaponImg?.Sprite = WeaponSprites.ElementAtOrDefault(skillData.weapon_type);
        WeaponImg?.Node.Active = false;
        BattleIcons.ShowAttribute(AttributeImg, AttributeSprites, skillData.attribute);
        // The cost picks its picture by position: energy 2 shows the third sprite, and a cost
        // beyond the list shows none.
        CostImg.Sprite = EnergySprites.ElementAtOrDefault(skillData.energy);
        CostImg.Node.Active = true;
    }
}
