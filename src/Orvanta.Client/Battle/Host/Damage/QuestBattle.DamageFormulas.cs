using static Orvanta.Client.Battle.DamageParameters;

namespace Orvanta.Client.Battle;

public partial class QuestBattle
{
    /// <summary>Dodge and block are counted in ten-thousandths.</summary>
    private const float AvoidanceScale = 10000;
    private const float ShieldBlockChance = 0.3f;

    /// <summary>A monster hits harder for each level that it has over its target beyond these.</summary>
    private const int FairLevelGap = 5;
    private const float DamagePerLevelOver = 0.1f;

    /// <summary>The damage after resistance and the bonuses to damage dealt and taken.</summary>
    public virtual float ProcessDmg1(float originalDmg, Entity_Skill.Param skill, CharacterMain attacker,
        CharacterMain target, float bonusRate, out List<string> extraBuffHUD)
    {
        float resistance = GetResistance(attacker.AttributeOf(skill), target);
        extraBuffHUD = resistance switch
        {
            _ when resistance * 100 > 90 => ["resistance"],
            < 0 when skill.damage != 0 => ["punch"],
            _ => [],
        };

        Stats offence = attacker.buffedStat, defence = target.buffedStat;
        float bonus = Floored(offence.TatkDmgOutput, GeneralOutputFloor) + (SkillBasis)skill.dependent switch
        {
            SkillBasis.Physical => BasisBonus(offence.PatkDmgOutput, defence.PatkDmgTaken, target, Physical),
            SkillBasis.Magical => BasisBonus(offence.MatkDmgOutput, defence.MatkDmgTaken, target, Magical),
            _ => 0,
        };
        return (1 - resistance) * (originalDmg * bonusRate * skill.damage) * (1 + bonus);
    }

    /// <summary>The damage after the gap in levels.</summary>
    public virtual float ProcessDmg2(float damage, CharacterMain attacker, CharacterMain target)
    {
        int gap = attacker.originalStat.Level - target.originalStat.Param.id - FairLevelGap;
        return attacker.IsMonster && gap > 0 ? damage * (1 + (DamagePerLevelOver * gap)) : damage;
    }

    /// <summary>The factor on rebounds, poison and burns.</summary>
    public virtual float DOTMultiply() => 1;

    public float GetResistance(int skillAttribute, CharacterMain defender)
    {
        var stats = defender.buffedStat;
        var (resistance, evades) = (SkillAttributeType)skillAttribute switch
        {
            SkillAttributeType.Hit => (stats.HitResistance, defender.DodgeHitDamage),
            SkillAttributeType.Cut => (stats.CutResistance, defender.DodgeCutDamage),
            SkillAttributeType.Stab => (stats.StabResistance, defender.DodgeStabDamage),
            SkillAttributeType.Fire => (stats.FireResistance, defender.DodgeFireDamage),
            SkillAttributeType.Ice => (stats.IceResistance, defender.DodgeIceDamage),
            SkillAttributeType.Lightning => (stats.LightningResistance, defender.DodgeLightningDamage),
            SkillAttributeType.Nature => (stats.NatureResistance, defender.DodgeNatureDamage),
            SkillAttributeType.Light => (stats.HolyResistance, defender.DodgeLightDamage),
            SkillAttributeType.Dark => (stats.DarkResistance, defender.DodgeDarkDamage),
            _ => (0, false),
        };
        return evades && FightsAsKnight(defender) ? 1 : Capped(resistance, defender, ResistanceCap);
    }

    private static float Floored(float value, string floorKey) => Math.Max(value, paramTable.GetValue(floorKey));

    private static float BasisBonus(float output, float taken, CharacterMain target, OfBasis keys) =>
        Floored(output, keys.OutputFloor)
        + (target.IsKnight ? Math.Max(taken, -paramTable.GetValue(keys.ReductionCap)) : taken);

    /// <summary>In the arena the other side are knights too.</summary>
    private bool FightsAsKnight(CharacterMain unit) => unit.IsKnight || IsPVPBattle;

    /// <summary>Caps bind only knights, whose numbers players can stack.</summary>
    private float Capped(float value, CharacterMain owner, string capKey) =>
        FightsAsKnight(owner) ? Math.Min(value, paramTable.GetValue(capKey)) : value;

    /// <summary>Rolls for a block, and gives the share of the damage that gets through.</summary>
    private float TestBlock(DamageData outcome, CharacterMain target)
    {
        var stats = target.buffedStat;
        float chance = (stats.Block / (paramTable.GetValue(BlockScale) * AvoidanceScale)) + ShieldBlockChance;
        outcome.isBlocked = RandPercentage(chance) && !target.isCancelBlock && outcome.originalDamage > 0;
        return outcome.isBlocked ? 1 - Capped((chance / 2) - stats.BlockDmgBuff, target, BlockReductionCap) : 1;
    }

    /// <summary>Rolls for a dodge, and gives the factor by which good or poor aim changes the damage.</summary>
    private float TestDodge(DamageData outcome, Entity_Skill.Param skill, CharacterMain target)
    {
        float dodge = target.buffedStat.Dodge / (paramTable.GetValue(DodgeScale) * AvoidanceScale);
        float aim = 1 + Actor.buffedStat.Insight - dodge;
        outcome.isDodged = !RandPercentage(Floored(aim, HitChanceFloor)) && !target.isCancelDodge && skill.damage != 0;
        return (SkillBasis)skill.dependent switch
        {
            SkillBasis.Physical => Math.Clamp(aim, 0.9f, 1.1f),
            SkillBasis.Magical => Math.Clamp(aim, 0.8f, 1.2f),
            _ => 1,
        };
    }

    private float Critical(float amount, Entity_Skill.Param skill, CharacterMain target)
    {
        Stats offence = Actor.buffedStat, defence = target.buffedStat;
        var (keys, takenShare, takenFlat) = (SkillBasis)skill.dependent == SkillBasis.Magical
            ? (Magical, defence.MCritDmgTakenPer, defence.MCritDmgTakenVal)
            : (Physical, defence.PCritDmgTakenPer, defence.PCritDmgTakenVal);
        float factor = paramTable.GetValue(keys.CriticalFactor) + offence.CriticalDmgBuffDelta + takenShare
            + (offence.IntImprove / 10);
        return takenFlat + (Floored(Capped(factor, Actor, CriticalFactorCap), keys.CriticalFactorFloor) * amount);
    }

    private float ReboundOf(float amount, Entity_Skill.Param skill, CharacterMain target)
    {
        if (amount == 0)
        {
            return 0;
        }

        var stats = target.buffedStat;
        var (share, flat, keys) = (SkillBasis)skill.dependent switch
        {
            SkillBasis.Physical => (stats.PhyDmgBounceBackPer, stats.PhyDmgBounceBackVal, Physical),
            SkillBasis.Magical => (stats.MagDmgBounceBackPer, stats.MagDmgBounceBackVal, Magical),
            _ => (1, 0, Physical),
        };
        return (flat + Math.Min(amount * Capped(share, target, keys.ReboundCap), stats.MaxHp)) * DOTMultiply();
    }
}
