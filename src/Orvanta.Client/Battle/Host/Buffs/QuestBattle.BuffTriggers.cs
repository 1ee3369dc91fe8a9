/*
 * Carries out the commands of a buff once ProcessBuffEffect has found them due.
 * DoProcessBuffEffect looks up the cache kept under the command's kind and the buff's uniIndex,
 * and FireCache picks a handler by the cache's type. The handlers change hit points, end or add
 * buffs, summon monsters or mark a comeback. Those that act on struck units read TargetsCache,
 * which DamageProccesser fills and RefreshBuffCounter empties when it is done, so they have work
 * only in between.
 */
namespace Orvanta.Client.Battle;

// What cached commands do when their trigger time comes.
public partial class QuestBattle
{
    /// <summary>
    /// Negated before use, because ProcessHPDeltaPort takes a signed change. It goes in as an int,
    /// so it must stay within that range.
    /// </summary>
    private const int CurseDamage = 99999999;

    /// <summary>
    /// Checks neither the trigger time nor immunity nor whether the buff is live: ProcessBuffEffect
    /// does so before it calls. Both indexes must be valid.
    /// </summary>
    public void DoProcessBuffEffect(int characterIdx, int buffIdx, CommandData command)
    {
        var unit = characList[characterIdx];
        var buff = unit.BuffList[buffIdx];
        var store = unit.buffedStat.CommandStore(command.Kind);
        var cache = store.GetValueOrDefault(buff.uniIndex);
        // A missing cache stops a command whose kind should have one. A kind that has none passes
        // with null, so that its particles below still play.
        if (cache is null ? CommandCaches.For(command) is not null : LacksOccasion(cache))
        {
            return;
        }

        FireCache(unit, buff, cache);
        // These two kinds may keep a second cache, stored at the buff's uniIndex plus the offset.
        // FireCache ignores it when it is absent.
        if (cache is Command2033 or Command2034)
        {
            FireCache(unit, buff, store.GetValueOrDefault(buff.uniIndex + SecondCacheOffset));
        }

        // Reached even if FireCache did nothing, for instance because a hit point condition was
        // not met.
        if (buff.instance.IsAlive() && buff.aninName.Length == 0)
        {
            buff.instance.GetInChildren<ParticleEmitter>()?.Play();
        }
    }

    /// <summary>A buff with just one command, as travelling ones have, is open to any break of its type.</summary>
    private static bool IsPrey(BuffData buff, Command2026 cache) => buff.type == cache.Prey &&
        (buff.Carries(cache.CommandID) || buff.Commands().Count() == 1);

    /// <summary>
    /// True when a cache has nothing to act on: the first group needs targets from the last skill,
    /// the second a current skill.
    /// </summary>
    private bool LacksOccasion(BaseCommandCache cache) => cache switch
    {
        Command2026 or Command2049 => TargetsCache.Count == 0,
        Command2031 or Command2032 or Command2035 => curSkillID == 0,
        _ => false,
    };

    /// <summary>
    /// The order of the cases matters. An HpConditionCache whose condition is unmet stops at the
    /// first group, while one that is met goes on to the case of its own type or to the boost.
    /// Command2049 is accepted as a Command2020 too, so it has to be tested first or it would
    /// cleanse its carrier instead of the struck units.
    /// </summary>
    private void FireCache(CharacterMain unit, BuffData buff, BaseCommandCache? cache)
    {
        switch (cache)
        {
            case null:
            case HpConditionCache condition when !condition.ConditionReached(unit.HP, unit.originalStat.MaxHp):
                break;
            case Command2003 sleep:
                BuffEffectImplement_2003(unit, buff, sleep);
                break;
            case Command2004 poison:
                BuffEffectImplement_2004(unit, buff, poison);
                break;
            case Command2005 burn:
                BuffEffectImplement_2005(unit, buff, burn);
                break;
            case Command2049 cleanse:
                StruckUnits().ForEach(target => BuffEffectImplement_2020(target, cleanse));
                break;
            case Command2020 immunity:
                BuffEffectImplement_2020(unit, immunity);
                break;
            case Command2022 curse:
                BuffEffectImplement_2022(unit, buff, curse);
                break;
            case Command2026 breaker:
                BuffEffectImplement_2026(unit, breaker);
                break;
            case Command2043 regeneration:
                BuffEffectImplement_2043(unit, buff, regeneration);
                break;
            case Command2053 summons:
                BuffEffectImplement_2053(summons);
                break;
            case Command2059 respawn:
                BuffEffectImplement_2059(unit, buff, respawn);
                break;
            default:
                ApplyBoost(unit, cache);
                break;
        }
    }

    /// <summary>
    /// Scene objects have a null unit, which OfType drops. Death is judged at the time of the call,
    /// so a unit that the skill has killed is left out.
    /// </summary>
    private List<CharacterMain> StruckUnits() =>
        [.. TargetsCache.Select(target => target.unit).OfType<CharacterMain>().Where(unit => !unit.IsDead)];

    private void BuffEffectImplement_2003(CharacterMain unit, BuffData buff, Command2003 sleep)
    {
        float change = HpRules.ShareOfCurrent(sleep.HPBuffDelta, unit.HP);
        ProcessHPDeltaPort(buff.from_who, characList.IndexOf(unit), (int)change, change > 0, false, true);
        IndicatorsOver(unit).Negative("sleep");
    }

    private void BuffEffectImplement_2004(CharacterMain unit, BuffData buff, Command2004 poison)
    {
        var (change, hurts) = DamageRules.PoisonChange(
            poison.HPBuffDelta, poison.HPDeltaLimit, unit.HP, DOTMultiply(), buff.from_who?.buffedStat);
        ChangeHpByBuff(unit, buff, change, hurts);
        IndicatorsOver(unit).Negative("poisoning", hurts);
    }

    private void BuffEffectImplement_2005(CharacterMain unit, BuffData buff, Command2005 burn)
    {
        var (change, hurts) = HpRules.Burn(burn.HPBuffDelta, DOTMultiply());
        ChangeHpByBuff(unit, buff, change, hurts);
        IndicatorsOver(unit).Negative("burning", hurts);
    }

    /// <summary>
    /// Serves both the carrier's own immunity and the cleansing of struck units. Buffs of other
    /// types stay, even if they carry a listed command.
    /// </summary>
    private void BuffEffectImplement_2020(CharacterMain unit, Command2020 cleanse) =>
        EndBuffs(unit, buff => buff.type == BuffType.Negative && cleanse.AllCommands.Exists(buff.Carries));

    private void BuffEffectImplement_2022(CharacterMain unit, BuffData buff, Command2022 curse)
    {
        if (!curse.ReadyToLaunch())
        {
            return;
        }

        // Removed before the roll, so the stored curse is spent whether it kills or not.
        unit.buffedStat.CommandStore(BuffCommand.Curse).Remove(buff.uniIndex);
        if (curse.DeathPercentage > Rng.Range(0, 101))
        {
            ProcessHPDeltaPort(buff.from_who, characList.IndexOf(unit), -CurseDamage, false, false, false);
            battleUIRef.UpdatePlayerStatus(unit, false);
            IndicatorsOver(unit).Negative("critical");
        }
    }

    private void BuffEffectImplement_2026(CharacterMain unit, Command2026 breaker)
    {
        foreach (var target in StruckUnits())
        {
            // FindAll returns a separate list, so AddBuff can append to the target's buffs inside
            // this loop.
            foreach (var prey in target.BuffList.FindAll(buff => IsPrey(buff, breaker)))
            {
                // Without RemoveBuff the prey stays, yet the rewards below are still given.
                EndBuffs(target, buff => breaker.RemoveBuff && buff == prey);
                if (breaker.ForceCritical)
                {
                    ForceCritical(unit);
                }

                // Adds up over prey: three broken buffs at 0.1 each give 0.3.
                unit.lifeSteal += breaker.LifeSteal;
                AddBuff(target, breaker.NewBuffID, Actor, isPermanent: false, breaker.NewBuffRounds);
            }
        }
    }

    private void BuffEffectImplement_2043(CharacterMain unit, BuffData buff, Command2043 regeneration)
    {
        if (regeneration.AvoidNagtiveBuff)
        {
            // From here on IsValidCommand refuses the commands of this unit's buffs that are not
            // positive, including those later in the same refresh.
            unit.IsAvoidNegativeBuff = true;
            IndicatorsOver(unit).Positive("immune");
        }

        float change = HpRules.ShareOfCurrent(regeneration.HPBuffDelta, unit.HP);
        ChangeHpByBuff(unit, buff, change, hurts: change < 0);
    }

    private void BuffEffectImplement_2053(Command2053 summons)
    {
        int[] monsters = [summons.Monster_1, summons.Monster_2, summons.Monster_3];
        // The slot is the place in the array, so ids 0, 7, 0 put monster 7 in slot 1 and leave the
        // other slots alone. A taken slot is skipped and not counted.
        foreach (var (slot, monsterId) in monsters.Index())
        {
            if (monsterId != 0 && IsPosEmpty(slot, UnitKind.Monster))
            {
                Run(EnemySetup(slot, monsterId, false));
                enemyTotalCount++;
            }
        }
    }

    private void BuffEffectImplement_2059(CharacterMain unit, BuffData buff, Command2059 respawn)
    {
        // A comeback is for a fallen unit only; otherwise no use is spent.
        if (unit.HP > 0)
        {
            return;
        }

        unit.IsRespawned = true;
        unit.RespawnedHPPercentage = respawn.RecoverHPPercentage;
        if (!respawn.Exhaust())
        {
            return;
        }

        EndBuffs(unit, other => other == buff);
        // EndBuffs merely marks a buff, leaving it listed until the next refresh. A permanent one
        // is taken off at once.
        if (buff.isPermanent)
        {
            unit.BuffList.RemoveAll(other => other.uniIndex == buff.uniIndex);
            unit.PermanentTransBuffList.RemoveAll(other => other.uniIndex == buff.uniIndex);
        }
    }

    private void ChangeHpByBuff(CharacterMain unit, BuffData buff, float change, bool hurts)
    {
        // The cast drops the fraction: -12.8 becomes -12, and -0.6 becomes 0 while the unit still
        // plays its hurt animation, since hurts was decided beforehand.
        ProcessHPDeltaPort(buff.from_who, characList.IndexOf(unit), (int)change, !hurts, false, true);
        if (hurts)
        {
            unit.MAnimator.SetTrigger("goHurt");
        }
    }
}
