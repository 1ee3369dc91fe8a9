/*
 * Fills the labels from the skill's table row and builds sprite names from the row's numbers. A
 * payload without a skill or its Param changes nothing.
 */
namespace Orvanta.Client.UI;

/// <summary>The tooltip of a skill, with its cost, element and weapon.</summary>
public sealed class TipSkillBoard : BaseTipBoard
{
    public const string ASSETBUNDLE_NAME_SKILLINFO_ICON = "icon_skillinfo/pack";

    [Authored] private Label SkillName = null!;
    [Authored] private Label SkillDescription = null!;
    [Authored] private LoadSprite AttributeImg = null!;
    [Authored] private LoadSprite TypeImg = null!;
    [Authored] private LoadSprite CostImg = null!;

    public override void Appear(TipPayload args)
    {
        if (args.SkillData is not { Param: { } row } skill)
        {
            return;
        }

        SkillName.Text = $"<color=#{DefaultTextColor.Orange.GetStringValue()}>Lv.{skill.level}</color> {row.name}";
        SkillDescription.Text = row.content;
        // The number is appended as text, not added: an energy of 3 loads "ic_cost_13".
        CostImg.LoadResource(ASSETBUNDLE_NAME_SKILLINFO_ICON, "ic_cost_1" + row.energy);
        // Weapon types count from 0 and the signs from 1, so type 0 loads "sign_weapon_01".
        TypeImg.LoadResource(ASSETBUNDLE_NAME_SKILLINFO_ICON, "sign_weapon_0" + (row.weapon_type + 1));
        AttributeImg.Node.Active = row.attribute > 0;
        if (row.attribute > 0)
        {
            AttributeImg.LoadResource(ASSETBUNDLE_NAME_SKILLINFO_ICON, "ic_common_2" + row.attribute);
        }

        // Measured after the description is set, as the height depends on it.
        FitHeight(SkillDescription, extra: 130, minimum: 196);
        base.Appear(args);
    }
}
