using static Orvanta.Client.Battle.DamageParameters;

namespace Orvanta.Client.Battle;

/// <summary>
/// The numbers of one blow: a skill's statistic, aim or block, resistance, the bonuses to damage dealt and taken, a
/// critical, the gap in levels and thorns. Only statistics and the Parameter table go in; the battle rolls the dice
/// and says who fights as a knight, since the caps bind only those.
/// </summary>
[Hotfixable]
public sealed class DamageRules(Entity_Parameter parameters)
{
    /// <summary>Dodge and block are counted in ten-thousandths.</summary>
    private const float AvoidanceScale = 10000;
    private const float ShieldBlockChance = 0.3f;

    /// <summary>A monster hits harder for each level that it has over its target beyond these.</summary>
    private const int FairLevelGap = 5;
    private const float DamagePerLevelOver = 0.1f;

    /// <summary>Resistance from this share up is shown as such over the target.</summary>
    private const float ShownResistance = 90;

    /// <summary>Poison deals at most this many times the better attack of whoever laid it.</summary>
    private const float PoisonCapInAttacks = 5;

    /// <summary>The statistic on which a skill builds.</summary>
    public static float BasePower(Entity_Skill.Param skill, Stats stats) => (SkillBasis)skill.dependent switch
    {
        SkillBasis.Physical => stats.Patk,
        SkillBasis.Magical => stats.Matk,
        SkillBasis.Willpower => stats.WillPower,
        SkillBasis.Dodge => stats.Dodge,
        SkillBasis.Block => stats.Block,
        _ => 0,
    };

    /// <summary>A flurry lands in five equal hits; a finisher in four small ones and a last of half the whole.</summary>
    public static float[] SplitIntoHits(float amount, Entity_Skill.Param skill) => (HitPattern)skill.num_type switch
    {
        _ when amount == 0 => [],
        HitPattern.Flurry => [.. Enumerable.Repeat(amount / 5, 5)],
        HitPattern.Finisher => [.. Enumerable.Repeat(amount / 8, 4), amount / 2],
        _ => [amount],
    };

    /// <summary>A target that takes healing as a share of its hit points gets that; else the skill's share of the power.</summary>
    public static float Healing(float power, Entity_Skill.Param skill, float targetHp, float healedShare) =>
        healedShare != 0 ? targetHp * healedShare : power * skill.heal;

    /// <summary>The remarks over a target that a resistance earns: near immunity, or a weakness to a harmful skill.</summary>
    public static List<string> ResistanceRemarks(float resistance, Entity_Skill.Param skill) => resistance switch
    {
        _ when resistance * 100 > ShownResistance => ["resistance"],
        < 0 when skill.damage != 0 => ["punch"],
        _ => [],
    };

    /// <summary>A value no lower than its floor in the table.</summary>
    public float Floored(float value, string floorKey) => Math.Max(value, parameters.GetValue(floorKey));

    /// <summary>A value no higher than its cap, for those whom caps bind.</summary>
    public float Capped(float value, bool asKnight, string capKey) =>
        asKnight ? Math.Min(value, parameters.GetValue(capKey)) : value;

    /// <summary>How much of a kind of damage a unit resists; one that evades the kind and fights as a knight takes none.</summary>
    public float Resistance(Stats defence, SkillAttributeType kind, bool evades, bool asKnight)
    {
        float resistance = kind is >= SkillAttributeType.Hit and <= SkillAttributeType.Dark ? defence.ResistanceTo(kind) : 0;
        return evades && asKnight ? 1 : Capped(resistance, asKnight, ResistanceCap);
    }

    /// <summary>The damage after resistance and the bonuses to damage dealt and taken.</summary>
    public float Dealt(float power, Entity_Skill.Param skill, Stats offence, Stats defence, bool targetIsKnight,
        float resistance, float bonusRate)
    {
        float bonus = Floored(offence.TatkDmgOutput, GeneralOutputFloor) + (SkillBasis)skill.dependent switch
        {
            SkillBasis.Physical => BasisBonus(offence.PatkDmgOutput, defence.PatkDmgTaken, targetIsKnight, Physical),
            SkillBasis.Magical => BasisBonus(offence.MatkDmgOutput, defence.MatkDmgTaken, targetIsKnight, Magical),
            _ => 0,
        };
        return (1 - resistance) * (power * bonusRate * skill.damage) * (1 + bonus);
    }

    /// <summary>The damage after the gap in levels: only a monster far above its target hits harder.</summary>
    public static float AfterLevelGap(float damage, bool attackerIsMonster, int attackerLevel, int targetLevel)
    {
        int gap = attackerLevel - targetLevel - FairLevelGap;
        return attackerIsMonster && gap > 0 ? damage * (1 + (DamagePerLevelOver * gap)) : damage;
    }

    /// <summary>A harmful buff's chance, lowered by a point for each level that its target has over the knight.</summary>
    public static float BuffChanceAfterLevelGap(float chance, int targetLevel, int knightLevel)
    {
        int gap = targetLevel - knightLevel;
        return gap > 0 ? Math.Max(0, chance - (gap / 100f)) : chance;
    }

    /// <summary>The chance that a shield blocks.</summary>
    public float BlockChance(Stats defence) =>
        (defence.Block / (parameters.GetValue(BlockScale) * AvoidanceScale)) + ShieldBlockChance;

    /// <summary>The share of the damage that gets through a block.</summary>
    public float ThroughBlock(float blockChance, Stats defence, bool asKnight) =>
        1 - Capped((blockChance / 2) - defence.BlockDmgBuff, asKnight, BlockReductionCap);

    /// <summary>The attacker's aim against the target's dodge: above 1 is good aim, below it poor.</summary>
    public float Aim(Stats offence, Stats defence) =>
        1 + offence.Insight - (defence.Dodge / (parameters.GetValue(DodgeScale) * AvoidanceScale));

    /// <summary>The chance that a blow lands.</summary>
    public float HitChance(float aim) => Floored(aim, HitChanceFloor);

    /// <summary>The factor by which good or poor aim changes the damage, within a band for each basis.</summary>
    public static float AimFactor(float aim, Entity_Skill.Param skill) => (SkillBasis)skill.dependent switch
    {
        SkillBasis.Physical => Math.Clamp(aim, 0.9f, 1.1f),
        SkillBasis.Magical => Math.Clamp(aim, 0.8f, 1.2f),
        _ => 1,
    };

    public float CriticalChance(Stats offence, bool attackerAsKnight) =>
        Capped(offence.CriticalChance, attackerAsKnight, CriticalChanceCap);

    /// <summary>A critical blow: the table's factor with the attacker's and target's changes, and a flat part.</summary>
    public float Critical(float amount, Entity_Skill.Param skill, Stats offence, Stats defence, bool attackerAsKnight)
    {
        var (keys, takenShare, takenFlat) = (SkillBasis)skill.dependent == SkillBasis.Magical
            ? (Magical, defence.MCritDmgTakenPer, defence.MCritDmgTakenVal)
            : (Physical, defence.PCritDmgTakenPer, defence.PCritDmgTakenVal);
        float factor = parameters.GetValue(keys.CriticalFactor) + offence.CriticalDmgBuffDelta + takenShare
            + (offence.IntImprove / 10);
        return takenFlat
            + (Floored(Capped(factor, attackerAsKnight, CriticalFactorCap), keys.CriticalFactorFloor) * amount);
    }

    /// <summary>What a blow gives back to its dealer by life steal; the share is capped for knights.</summary>
    public float LifeStolen(float amount, float share, bool asKnight) =>
        amount * (asKnight ? MathF.Min(share, parameters.GetValue(BattleParameter.LifeStealCap)) : share);

    /// <summary>The share of a blow that a buff read before it lets its dealer steal, from a percentage.</summary>
    public static float ForcedLifeSteal(float percentage) => Math.Max(0, percentage) / 100;

    /// <summary>What a target's thorns send back of a blow, never more than its own hit points and a flat part.</summary>
    public float Rebound(float amount, Entity_Skill.Param skill, Stats defence, bool targetAsKnight, float factor)
    {
        if (amount == 0)
        {
            return 0;
        }

        var (share, flat, keys) = (SkillBasis)skill.dependent switch
        {
            SkillBasis.Physical => (defence.PhyDmgBounceBackPer, defence.PhyDmgBounceBackVal, Physical),
            SkillBasis.Magical => (defence.MagDmgBounceBackPer, defence.MagDmgBounceBackVal, Magical),
            _ => (1, 0, Physical),
        };
        return (flat + Math.Min(amount * Capped(share, targetAsKnight, keys.ReboundCap), defence.MaxHp)) * factor;
    }

    /// <summary>
    /// What a poison or a regeneration changes of the current hit points, within its limit when it has one, and
    /// whether it harms. Harm is multiplied by the factor on buffs' damage and capped by the source's attack.
    /// </summary>
    public static (float Change, bool Hurts) PoisonChange(
        float share, int limit, float currentHp, float hurtFactor, Stats? source)
    {
        float change = share * currentHp;
        if (limit != 0 && change != 0)
        {
            change = change > 0 ? Math.Min(change, limit) : Math.Max(change, limit);
        }

        bool hurts = change < 0;
        if (hurts)
        {
            change *= hurtFactor;
            if (source is not null)
            {
                change = Math.Max(change, -PoisonCapInAttacks * Math.Max(source.Patk, source.Matk));
            }
        }

        return (change, hurts);
    }

    /// <summary>The damage after resistance and both sides' factors, in the arena, where everyone is a knight.</summary>
    public float ArenaDealt(
        float power, Entity_Skill.Param skill, Stats offence, Stats defence, float resistance, float bonusRate)
    {
        float basis = (1 - resistance) * (power * bonusRate * skill.damage);
        return (SkillBasis)skill.dependent switch
        {
            SkillBasis.Physical => basis * ArenaFactor(offence.PatkDmgOutput, defence.PatkDmgTaken, Physical),
            SkillBasis.Magical => basis * ArenaFactor(offence.MatkDmgOutput, defence.MatkDmgTaken, Magical),
            _ => basis,
        };
    }

    /// <summary>In the arena a resistance is remarked on whatever the skill.</summary>
    public static List<string> ArenaResistanceRemarks(float resistance) => resistance switch
    {
        _ when resistance * 100 > ShownResistance => ["resistance"],
        < 0 => ["punch"],
        _ => [],
    };

    /// <summary>The arena's phase factor on hits, poison, burns and rebounds: each show makes it fiercer.</summary>
    public float ArenaPhaseFactor(int showsPlayed) => parameters.GetValue(showsPlayed switch
    {
        1 => ArenaSecondFactor,
        2 => ArenaThirdFactor,
        _ => ArenaCalmFactor,
    });

    /// <summary>The damage after both sides' arena factors and the factor of the arena's phase.</summary>
    public float AfterArenaFactors(float damage, Stats offence, Stats defence, float phaseFactor)
    {
        float output = Math.Max(parameters.GetValue(ArenaOutputFloor), offence.PVPAtkDmgOutput);
        float taken = Math.Max(defence.PVPAtkDmgTaken, -parameters.GetValue(ArenaReductionCap));
        return (output + 1 + taken) * phaseFactor * damage;
    }

    private float ArenaFactor(float output, float taken, OfBasis keys) =>
        Math.Max(parameters.GetValue(keys.OutputFloor), output) + 1
        + Math.Max(taken, -parameters.GetValue(keys.ReductionCap));

    private float BasisBonus(float output, float taken, bool targetIsKnight, OfBasis keys) =>
        Floored(output, keys.OutputFloor)
        + (targetIsKnight ? Math.Max(taken, -parameters.GetValue(keys.ReductionCap)) : taken);
}
