/*
 * Adds the values of one cached command to a unit's Stats and announces changes through
 * BuffIndicators. Apply first tries the commands that need no skill, then hands the rest to
 * BoostSkill, which compares the cache with the skill in use; both lead to small helpers that pair
 * the sums with their indicators. Boosts are added to what the stats already hold, so applying a
 * cache twice counts it twice. ConditionReached is not asked here: a caller must test a hit-point
 * condition before it calls Apply.
 */
namespace Orvanta.Client.Battle;

/// <summary>What the cached commands that raise a unit's numbers add until the next refresh, when their condition holds.</summary>
public static class StatBoosts
{
    /// <param name="skill">The skill being used, which the boosts of a weapon kind, an attribute or a group look at.</param>
    /// <param name="wearsWeapon">Whether the unit wears a weapon of a class.</param>
    public static void Apply(Stats stats, BuffIndicators hud, BaseCommandCache cache, Entity_Skill.Param? skill,
        Func<int, bool> wearsWeapon)
    {
        switch (cache)
        {
            // The type pattern also takes Command2038, which derives from Command2037; in the same
            // way the next two cases cover Command2040 and Command2042.
            case Command2037 boost:
                BoostCritical(stats, hud, boost.CritChancePercentage, boost.CritDmgPercentage);
                BoostAttack(stats, hud, boost.PhyDmgPercentage, boost.MagDmgPercentage);
                break;
            case Command2039 boost:
                BoostDefence(stats, hud,
                    boost.WillPowerPercentage, boost.DodgePercentage, boost.ActionPercentage, boost.BlockPercentage);
                break;
            case Command2041 boost:
                // A rise of 0.2 is shown as atk_def_down, because DamageTaken turns the sign
                // round.
                stats.PatkDmgTaken += boost.PhyDmgTaken;
                stats.MatkDmgTaken += boost.MagDmgTaken;
                hud.DamageTaken(boost.PhyDmgTaken, boost.MagDmgTaken);
                break;
            // When no such weapon is worn, the cache falls to the last case, where BoostSkill has
            // no match for it, so nothing is added.
            case Command2047 boost when wearsWeapon(boost.WeaponType):
                stats.PatkEquipmentBuffPer += boost.PhyDmgPercentage;
                stats.MatkEquipmentBuffPer += boost.MagDmgPercentage;
                hud.Changes(("atk", boost.PhyDmgPercentage), ("mag", boost.MagDmgPercentage));
                break;
            case Command2048 boost when wearsWeapon(boost.WeaponType):
                stats.WillPowerEquipmentBuffPer += boost.WillPowerPercentage;
                stats.DodgeEquipmentBuffPer += boost.DodgePercentage;
                stats.BlockEquipmentBuffPer += boost.BlockPercentage;
                hud.Changes(("will", boost.WillPowerPercentage), ("dodge", boost.DodgePercentage),
                    ("block", boost.BlockPercentage));
                break;
            case Command2060 change:
                // Assigned and not summed, so of several such commands the last one applied
                // decides.
                stats.DamageAttributeChange = change.Attribute;
                break;
            case Command2062 { ForceCritical: true }:
                ForceCritical(stats, hud);
                break;
            // ApplyBoost passes null when the skill table lacks the current id; boosts tied to a
            // skill then do nothing.
            case var _ when skill is not null:
                BoostSkill(stats, hud, cache, skill);
                break;
        }
    }

    /// <summary>Makes the unit's next blow a critical one.</summary>
    public static void ForceCritical(Stats stats, BuffIndicators hud)
    {
        // Set and not added: it replaces the chance gathered so far, and a boost applied
        // afterwards still adds to it.
        stats.CriticalChanceBuffDelta = 1;
        hud.Positive("critical_up");
    }

    private static void BoostSkill(Stats stats, BuffIndicators hud, BaseCommandCache cache, Entity_Skill.Param skill)
    {
        switch (cache)
        {
            case Command2031 boost when boost.SkillWeaponType == skill.weapon_type:
                // The 0 fills the place of the chance, which this command lacks; Changes leaves
                // out a 0, so no indicator appears for it.
                BoostCritical(stats, hud, 0, boost.CritDmgPercentage);
                BoostAttack(stats, hud, boost.PhyDmgPercentage, boost.MagDmgPercentage);
                break;
            case Command2032 boost when boost.SkillWeaponType == skill.weapon_type:
                BoostDefence(stats, hud, boost.WillPowerPercentage, boost.DodgePercentage, 0, boost.BlockPercentage);
                break;
            case Command2033 boost when boost.SkillAttribute == skill.attribute:
                BoostDamage(stats, hud, boost.DmgPercentage, boost.CritChancePercentage, boost.CritDmgPercentage);
                break;
            case Command2034 boost when boost.SkillGroup == skill.group_id:
                stats.BuffRoundAdd += boost.Round;
                BoostDamage(stats, hud, boost.DmgPercentage, boost.CritChancePercentage, boost.CritDmgPercentage);
                break;
            // Also takes Command2036, the form for a wounded carrier.
            case Command2035 boost when boost.SkillGroup == skill.group_id:
                BoostDamage(stats, hud, boost.DmgPercentage, boost.CritChancePercentage, boost.CritDmgPercentage);
                break;
        }
    }

    private static void BoostDamage(Stats stats, BuffIndicators hud, float damage, float chance, float criticalDamage)
    {
        // One sum takes the boost, yet it is shown under both atk and mag.
        stats.TatkDmgOutput += damage;
        hud.Changes(("atk", damage), ("mag", damage));
        BoostCritical(stats, hud, chance, criticalDamage);
    }

    private static void BoostCritical(Stats stats, BuffIndicators hud, float chance, float damage)
    {
        stats.CriticalChanceBuffDelta += chance;
        stats.CriticalDmgBuffDelta += damage;
        hud.Changes(("critical", chance), ("critical_dmge", damage));
    }

    private static void BoostAttack(Stats stats, BuffIndicators hud, float physical, float magical)
    {
        stats.PatkBuffPercent += physical;
        stats.MatkBuffPercent += magical;
        hud.Changes(("atk", physical), ("mag", magical));
    }

    private static void BoostDefence(
        Stats stats, BuffIndicators hud, float willpower, float dodge, float action, float block)
    {
        stats.WillpowerBuffPercent += willpower;
        stats.DodgeBuffPercent += dodge;
        stats.ActionBuffPercent += action;
        stats.BlockBuffPercent += block;
        hud.Changes(("will", willpower), ("dodge", dodge), ("speed", action), ("block", block));
    }
}
