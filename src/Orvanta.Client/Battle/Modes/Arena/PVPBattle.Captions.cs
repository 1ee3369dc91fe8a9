namespace Orvanta.Client.Battle;

// What the cut-in of an action says, and what an action leaves of the opponent's bar.
public partial class PVPBattle
{
    protected override void ShowCutInText(CharacterMain actor, Entity_Skill.Param skill, int slot, DamageData[] damage)
    {
        if (!actor.IsMonster)
        {
            base.ShowCutInText(actor, skill, slot, damage);
            return;
        }

        if (OpponentCaption(actor, skill) is { } caption)
        {
            Run(talkUIRef.SetSkillDetailById(skill.id, caption.Index, caption.Lines, actor.buffedStat, damage));
        }
    }

    /// <summary>The opponent's bar stays as the last hit left it: an action begins with nothing put away.</summary>
    protected override void HideEnemyHPBarForAction(CharacterMain actor)
    {
    }
}
