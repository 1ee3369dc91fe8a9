namespace Orvanta.Client.Battle;

// The stages of a blow that modes and scripts may change; the numbers are DamageRules'.
public partial class QuestBattle
{
    /// <summary>The damage after resistance and the bonuses to damage dealt and taken.</summary>
    public virtual float ProcessDmg1(float originalDmg, Entity_Skill.Param skill, CharacterMain attacker,
        CharacterMain target, float bonusRate, out List<string> extraBuffHUD)
    {
        float resistance = GetResistance(attacker.AttributeOf(skill), target);
        extraBuffHUD = DamageRules.ResistanceRemarks(resistance, skill);
        return Rules.Dealt(
            originalDmg, skill, attacker.buffedStat, target.buffedStat, target.IsKnight, resistance, bonusRate);
    }

    /// <summary>The damage after the gap in levels.</summary>
    public virtual float ProcessDmg2(float damage, CharacterMain attacker, CharacterMain target) =>
        DamageRules.AfterLevelGap(damage, attacker.IsMonster, attacker.originalStat.Level, target.originalStat.Param.id);

    /// <summary>The factor on rebounds, poison and burns.</summary>
    public virtual float DOTMultiply() => 1;

    public float GetResistance(int skillAttribute, CharacterMain defender) => Rules.Resistance(
        defender.buffedStat, (SkillAttributeType)skillAttribute, Evades(defender, skillAttribute), FightsAsKnight(defender));

    protected DamageRules Rules => new(paramTable);

    private static bool Evades(CharacterMain defender, int skillAttribute) => (SkillAttributeType)skillAttribute switch
    {
        SkillAttributeType.Hit => defender.DodgeHitDamage,
        SkillAttributeType.Cut => defender.DodgeCutDamage,
        SkillAttributeType.Stab => defender.DodgeStabDamage,
        SkillAttributeType.Fire => defender.DodgeFireDamage,
        SkillAttributeType.Ice => defender.DodgeIceDamage,
        SkillAttributeType.Lightning => defender.DodgeLightningDamage,
        SkillAttributeType.Nature => defender.DodgeNatureDamage,
        SkillAttributeType.Light => defender.DodgeLightDamage,
        SkillAttributeType.Dark => defender.DodgeDarkDamage,
        _ => false,
    };

    /// <summary>In the arena the other side are knights too.</summary>
    internal bool FightsAsKnight(CharacterMain unit) => unit.IsKnight || IsPVPBattle;

    /// <summary>Rolls for a block, and gives the share of the damage that gets through.</summary>
    private float TestBlock(DamageData outcome, CharacterMain target)
    {
        float chance = Rules.BlockChance(target.buffedStat);
        outcome.isBlocked = RandPercentage(chance) && !target.isCancelBlock && outcome.originalDamage > 0;
        return outcome.isBlocked ? Rules.ThroughBlock(chance, target.buffedStat, FightsAsKnight(target)) : 1;
    }

    /// <summary>Rolls for a dodge, and gives the factor by which good or poor aim changes the damage.</summary>
    private float TestDodge(DamageData outcome, Entity_Skill.Param skill, CharacterMain target)
    {
        float aim = Rules.Aim(Actor.buffedStat, target.buffedStat);
        outcome.isDodged = !RandPercentage(Rules.HitChance(aim)) && !target.isCancelDodge && skill.damage != 0;
        return DamageRules.AimFactor(aim, skill);
    }
}
