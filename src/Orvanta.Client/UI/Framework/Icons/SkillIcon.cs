/*
 * Loads a skill's icon by id, or shows a sprite the caller already has, and can attach a tip about
 * the skill to its own node.
 */
namespace Orvanta.Client.UI;

/// <summary>The icon of a skill.</summary>
public sealed class SkillIcon : LoadSprite
{
    public const string AB_NAME = "icon_skill/pack";

    public void Set(int skillId)
    {
        if (skillId < 1)
        {
            Log.Error("<b>[SkillIcon]</b>  skillId <= 0。");
        }
        else if (OrvantaTable.Skill.Get(skillId) is { } row)
        {
            LoadResource(AB_NAME, row.icon);
        }
    }

    public void Set(Sprite? sprite)
    {
        // Cancels a load still on its way, which would otherwise replace the given sprite when it
        // arrived.
        UnloadResource();
        Image.Sprite = sprite;
        Image.Enabled = sprite is not null;
    }

    public void SetupTipBbtn(SkillData skill, Vector3 tipPosition)
    {
        Image.TakesTaps = true;
        Node.GetOrAdd<TipButtonAdvanced>().SetupSkillBoard(skill, PlayerData.instance.Uid, tipPosition);
    }
}
