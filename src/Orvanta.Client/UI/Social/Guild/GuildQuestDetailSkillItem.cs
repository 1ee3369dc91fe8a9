namespace Orvanta.Client.UI;

/// <summary>One skill of the guild boss in its present phase: icon, name and what it does.</summary>
public sealed class GuildQuestDetailSkillItem : Component
{
    private const string NoIcon = "ic_skill_01_0";

    [Authored] private SkillSprite icon = null!;
    [Authored] private Label nameText = null!;
    [Authored] private Label contentText = null!;

    public int SkillId { get; private set; }

    public void Set(int skillId)
    {
        if (skillId <= 0 || OrvantaTable.Skill.Get(skillId) is not { } skill)
        {
            Node.Active = false;
            return;
        }

        SkillId = skillId;
        Node.Active = true;
        nameText.Text = skill.name;
        contentText.Text = skill.content;
        icon.Set(skill.icon.Length > 0 ? skill.icon : NoIcon);
    }
}
