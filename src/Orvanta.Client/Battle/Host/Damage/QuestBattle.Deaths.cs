/*
 * Takes units without hit points out of play and brings back those that have a comeback.
 * ResolveDeath joins the two: CheckDeath fires the on-death buffs and lays the unit down through
 * Fall, then ProcessRespawn restores it if IsRespawned is set. DeathFlow runs beside them to clear
 * the body away, and deathAnimationLock holds the unit from Fall until DeathFlow lets it go.
 * SettleDeaths waits for that lock to empty before it closes the round. PlayRespawnVFX belongs
 * after all of these, since it clears the flag that they read.
 */
namespace Orvanta.Client.Battle;

// Dying, and coming back.
public partial class QuestBattle
{
    protected const float DeathPauseSeconds = 1.5f;
    private const float DissolveSeconds = 5;
    private const int DeathLineChance = 50;
    private const int KillLineChance = 30;

    /// <summary>
    /// True while a death is still being shown, while the actor lies dead, or while a unit at zero
    /// has not been dealt with yet.
    /// </summary>
    protected bool HasUnsettledDeaths => deathAnimationLock.Count > 0 || Actor.IsDead || characList.Exists(IsDying);

    public Routine CheckDeath(int characNum) => CheckDeath(characList[characNum]);

    /// <summary>Takes a unit without hit points out of play, and starts showing its death.</summary>
    public Routine CheckDeath(CharacterMain? characData)
    {
        // Null, a unit with hit points left and one already marked dead all end here, so a second
        // call for the same death does nothing.
        if (characData is not { } unit || !IsDying(unit))
        {
            yield break;
        }

        // A comeback earlier in the same action does not pay for this death too.
        unit.IsRespawned = false;
        // Must come before Fall, which empties the buff list and reads IsRespawned.
        ProcessBuffEffects(characList.IndexOf(unit), ECmdTriggerTime.OnDead);
        Fall(unit);
        if (unit.IsKnight && Remarks(DeathLineChance))
        {
            Say(unit, lines => lines.Dead);
        }
        else if (unit.IsMonster && Remarks(KillLineChance))
        {
            Say(Actor, lines => lines.Kill);
        }

        if (unit.IsBoss)
        {
            yield return Wait.For(PlayBossScene(unit, unit.IsRespawned ? null : bossDeadEffect));
        }

        if (!unit.IsRespawned)
        {
            // Only a final death is listed. PlayDamageNumber shows no further numbers for a listed
            // unit.
            deadList.Add(unit);
        }

        HurtCameraSwitcher(unit);
        // Not waited for: the caller goes on while the body is cleared away, and
        // deathAnimationLock tells when that is over.
        Run(DeathFlow(unit, unit.Fx));
    }

    /// <summary>Waits out a death or a breakage, clears the unit away and drops its chest.</summary>
    public virtual Routine DeathFlow(CharacterMain characData, BattleSkillFxController bfxCtrl)
    {
        // Read before the waits, because PlayRespawnVFX may clear the flag meanwhile, and a
        // revived monster would then dissolve and drop its chest.
        bool isGoneForGood = !characData.IsRespawned;
        yield return Wait.Until(() => bfxCtrl.isExit);
        if (characData is CharacterUnit)
        {
            if (CountDrop(DropKey.OfObject(characData.PosIndex, args.stageNum)) is { } kind)
            {
                battleUIRef.UpdateDropInfo(kind, characData.Model);
            }

            characData.Model.Destroy();
        }
        else if (characData is { IsMonster: true, IsBoss: false } && isGoneForGood)
        {
            RemoveDotVFX(characData);
            Run(DelayDisable(characData.Model, DissolveSeconds));
            yield return Wait.For(DropChest(characData));
        }

        yield return Wait.Seconds(DeathPauseSeconds);
        deathAnimationLock.Remove(characData);
    }

    /// <summary>
    /// Loads the comeback effect once and keeps it on the unit, then makes the unit alive again. If
    /// the load fails, the comeback goes on without the effect. IsRespawned stays set, for
    /// PlayRespawnVFX to find.
    /// </summary>
    public virtual Routine ProcessRespawn(CharacterMain _character)
    {
        if (!_character.RespawnVFX.IsAlive())
        {
            yield return Wait.For(Effects.LoadEffect(BattleAsset.RespawnEffect, template =>
                _character.RespawnVFX = template.Instantiate(_character.Node).GetInChildren<ParticleEmitter>()));
            _character.RespawnVFX?.StopAndClear();
        }

        if (_character.RespawnVFX is null)
        {
            Log.Warning("::QuestBattle:: --> Failed To Load The Respwan Effect Asset 'e60143'!!");
        }

        _character.IsDead = false;
        _character.Get<BoxCollider>()?.Enabled = true;
        // A new list, so that later additions and removals do not touch the cached one.
        _character.BuffList = [.. _character.OnDeadCachedBuffList];
        _character.HP += HpRules.Comeback(_character.buffedStat.MaxHp, _character.RespawnedHPPercentage);
        yield return Wait.Frame;
    }

    /// <summary>Stands up the units that have come back. False when there are none.</summary>
    public bool PlayRespawnVFX()
    {
        List<CharacterMain> revived = characList.FindAll(unit => unit.IsRespawned);
        foreach (var unit in revived)
        {
            unit.IsRespawned = false;
            unit.RespawnVFX?.Play();
            unit.MAnimator.SetTrigger(UnitAnimation.GoBattle);
        }

        return revived.Count > 0;
    }

    /// <summary>A unit's death, whatever its cause, and its comeback if it has one.</summary>
    protected Routine ResolveDeath(CharacterMain unit)
    {
        if (!IsDying(unit))
        {
            yield break;
        }

        yield return Wait.For(CheckDeath(unit));
        if (unit.IsRespawned)
        {
            yield return Wait.For(ProcessRespawn(unit));
        }
    }

    /// <summary>
    /// Fall sets IsDead, which turns this false and keeps one death from being handled twice.
    /// </summary>
    private static bool IsDying(CharacterMain unit) => unit is { HP: <= 0, IsDead: false };

    private void Fall(CharacterMain unit)
    {
        unit.Fx.OnAnimPlayParticle();
        unit.MAnimator.SetBool(UnitAnimation.IsRespawned, unit.IsRespawned);

        // Left up, any of these would pull the unit out of its death.
        unit.MAnimator.SetBool(UnitAnimation.IsInCondition, false);
        unit.MAnimator.ResetTrigger(UnitAnimation.GoHurt);
        unit.MAnimator.ResetTrigger(UnitAnimation.GoBattle);
        unit.MAnimator.SetTrigger(UnitAnimation.GoDeath);
        // Has to precede the loop, which sets remain to 0, and the clearing of the list.
        // ProcessRespawn restores the buffs from this cache.
        if (unit.IsRespawned)
        {
            unit.CacheCurrentBuff();
        }

        foreach (var buff in unit.BuffList)
        {
            buff.remain = 0;
            buff.instance?.Destroy();
        }

        unit.BuffList.Clear();
        unit.IsDead = true;
        unit.Get<BoxCollider>()?.Enabled = false;
        deathAnimationLock.Add(unit);
    }

    /// <summary>Ends when nobody stands without hit points, and every death and comeback has been shown.</summary>
    private Routine SettleDeaths()
    {
        // Goes round again because another unit may run out of hit points while the animations are
        // waited for.
        do
        {
            // The queue of numbers resolves the deaths it comes upon, so it gets the first chance
            // at them.
            yield return Wait.While(() => _dmgNumProcessing && characList.Exists(IsDying));
            while (!IsBattleEnd && characList.Find(IsDying) is { } unit)
            {
                // The search starts afresh after each death, as one death may bring about another.
                yield return Wait.For(ResolveDeath(unit));
            }

            yield return Wait.While(() => deathAnimationLock.Count > 0);
        }
        while (!IsBattleEnd && characList.Exists(IsDying));

        IsBattleEnd = CheckIfTurnEnd();
        if (!IsBattleEnd)
        {
            yield return Wait.For(PostProcessEndRound());
        }
    }
}
