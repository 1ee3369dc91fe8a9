/*
 * Applies a command straight to a unit and, as a separate step, shows its direction. Apply adds
 * the percentages to buffedStat, then the battle values, and last sets flags or counters on the
 * unit itself; Announce leaves the unit alone and just picks indicators.
 * DoImplementBuffEffect_EveryTurn uses both as its default for kinds with neither a cache nor a
 * case of their own, and takes only Announce for MaxHp. A kind that a switch does not list passes
 * through it without effect.
 */
namespace Orvanta.Client.Battle;

/// <summary>The commands that only move a unit's numbers or set one of its flags.</summary>
public static class StatCommands
{
    public static void Apply(CommandData command, CharacterMain unit)
    {
        unit.buffedStat.AddPercentages(command);
        AddBattleValues(command, unit.buffedStat);
        switch (command.Kind)
        {
            case BuffCommand.Action:
                unit.rankDowngrade += (int)command.val2;
                break;
            case BuffCommand.Taunt:
                // Assigned, unlike the evasion flags below: a later taunt whose val1 is not 1
                // clears the flag.
                unit.isForceTaunted = command.val1 == 1;
                break;
            case BuffCommand.LifeSteal:
                // The value is in percent: 15 adds 0.15 to the life steal from other commands.
                unit.lifeSteal += command.val1 / 100;
                break;
            case BuffCommand.ElementalEvasion:
                // One number picks one element, so 3 sets DodgeNatureDamage alone. The |= keeps
                // flags that earlier commands have set, which lets several buffs cover several
                // elements.
                unit.DodgeFireDamage |= command.val1 == 1;
                unit.DodgeIceDamage |= command.val1 == 2;
                unit.DodgeNatureDamage |= command.val1 == 3;
                unit.DodgeLightningDamage |= command.val1 == 4;
                unit.DodgeLightDamage |= command.val1 == 5;
                unit.DodgeDarkDamage |= command.val1 == 6;
                break;
            case BuffCommand.PhysicalEvasion:
                unit.DodgeCutDamage |= command.val1 == 1;
                unit.DodgeHitDamage |= command.val1 == 2;
                unit.DodgeStabDamage |= command.val1 == 3;
                break;
        }
    }

    public static void Announce(CommandData command, BuffIndicators hud)
    {
        // ByValue pairs its names with these by position, and Zip stops at the shorter side: the
        // three names of PhysicalResistance use val1 to val3 and ignore the rest.
        float[] values = [command.val1, command.val2, command.val3, command.val4, command.val5, command.val6];
        // Only the sign matters to Changes. A gain in either value wins: 10 and -5 give 1, shown
        // as up; 0 and -5 give -5, shown as down; 0 and 0 give 0 and show nothing.
        float either = values[0] > 0 || values[1] > 0 ? 1 : Math.Min(values[0], values[1]);
        hud.Changes(command.Kind switch
        {
            BuffCommand.Insight => [("hit_rate", values[0] > 0 ? 1 : -1)],
            BuffCommand.MaxHp => [("hit_rate", either)],
            BuffCommand.Willpower => [("will", either)],
            BuffCommand.Dodge => [("dodge", either)],
            BuffCommand.Block => [("block", either)],
            BuffCommand.Critical => ByValue("critical", "critical_dmge"),
            BuffCommand.Action => ByValue("speed", "speed"),
            BuffCommand.PhysicalDamageTaken => [("atk_def", -values[0])],
            BuffCommand.MagicDamageTaken => [("mag_def", -values[0])],
            BuffCommand.PhysicalAttack => ByValue("atk"),
            BuffCommand.MagicAttack => ByValue("mag"),
            BuffCommand.ElementalResistance =>
                ByValue("flame_def", "ice_def", "natural_def", "thunder_def", "light_def", "dark_def"),
            BuffCommand.PhysicalResistance => ByValue("slash_def", "hit_def", "thrust_def"),
            BuffCommand.PhysicalCriticalTaken => [("atk_def", -values[0]), ("atk_def", -values[1])],
            BuffCommand.MagicCriticalTaken => [("mag_def", -values[0]), ("mag_def", -values[1])],
            _ => [],
        });

        (string, float)[] ByValue(params string[] statistics) => [.. statistics.Zip(values)];
    }

    /// <summary>The values that count in battle only.</summary>
    private static void AddBattleValues(CommandData command, Stats stats)
    {
        // The percent and the flat part of a command: 20 and 5 become 0.2 and 5. A case may use
        // just one of them.
        float share = command.val1 / 100, flat = command.val2;
        switch (command.Kind)
        {
            case BuffCommand.Insight:
                stats.InsightBuffDelta += share;
                stats.InsightExtra += flat;
                break;
            case BuffCommand.PhysicalDamageTaken:
                stats.PatkDmgTakenDelta += flat;
                break;
            case BuffCommand.MagicDamageTaken:
                stats.MatkDmgTakenDelta += flat;
                break;
            case BuffCommand.PhysicalAttack:
                stats.PatkBuffDelta += flat;
                break;
            case BuffCommand.MagicAttack:
                stats.MatkBuffDelta += flat;
                break;
            case BuffCommand.BounceBack:
                // Needs two pairs, val1 and val2 for physical damage, val3 and val4 for magical.
                // With 20, 5, 10 and 3 the shares grow by 0.2 and 0.1, the flat values by 5 and 3.
                stats.PhyDmgBounceBackPer += share;
                stats.PhyDmgBounceBackVal += flat;
                stats.MagDmgBounceBackPer += command.val3 / 100;
                stats.MagDmgBounceBackVal += command.val4;
                break;
            case BuffCommand.BlockedDamage:
                stats.BlockDmgBuff += share;
                break;
            case BuffCommand.PhysicalCriticalTaken:
                stats.PCritDmgTakenPer += share;
                stats.PCritDmgTakenVal += flat;
                break;
            case BuffCommand.MagicCriticalTaken:
                stats.MCritDmgTakenPer += share;
                stats.MCritDmgTakenVal += flat;
                break;
            case BuffCommand.ArenaDamageDealt:
                stats.PVPAtkDmgOutput += share;
                break;
            case BuffCommand.ArenaDamageTaken:
                stats.PVPAtkDmgTaken += share;
                break;
        }
    }
}
