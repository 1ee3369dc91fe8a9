/*
 * Carries a skill's computed damage to its targets and shows the result. ProcessDmgAndBuff gathers
 * the skill, its source and the targets in a Volley, starts the buffs, and sends the targets one
 * by one through LandOn, which cracks scene objects and changes the hit points of other units. A
 * survivor may speak, block or flinch, while a unit at zero goes through ResolveDeath before the
 * next target is hit. Broken scene objects then go off through SceneObjImpact, which calls
 * ProcessDmgAndBuff again for each blast. The action is finished last, unless the caller does
 * that.
 */
namespace Orvanta.Client.Battle;

// Applying a skill's outcome to its targets, and showing it.
public partial class QuestBattle
{
    private const float HitPauseSeconds = 1;
    private const float RangeHitSecondsBeforeEnd = 1;
    private const float NumberGapSeconds = 0.1f;
    private const float EmptyBarSeconds = 1.3f;
    private const float HitShake = 0.3f;
    private const float LowHpShare = 0.5f;
    private const int DyingLineChance = 50;
    private const int HealLineChance = 25;

    /// <summary>Conditions that have a state of their own in every unit: stone and ice.</summary>
    private static readonly int[] SharedConditions = [3, 9];

    /// <summary>Lays the skill's buffs, lands its hits, and sees out the deaths and breakages that follow.</summary>
    /// <param name="forceBreakFlow">The caller hands the turn on itself.</param>
    public Routine ProcessDmgAndBuff(
        DamageData[] damageDataArr,
        int skillID,
        bool forceBreakFlow,
        bool forceCancelHurtCam,
        bool isStaff,
        bool _isSceneObj)
    {
        var skill = skillTable[skillID];
        // A staff skill comes from the hero in staffIDCache and a blast from the object that
        // SceneObjImpact noted last. If either is missing, the actor stands in.
        CharacterMain source = (isStaff ? HeroUnit(args.staffIDCache) : _isSceneObj ? _lastSceneObj : null) ?? Actor;
        // Targets are kept in the order of damageDataArr, because the loop below pairs the two by
        // position.
        var volley = new Volley(skill, PoseOf(skill), Actor, source, [.. damageDataArr.Select(UnitOf)]);
        if (skill.buff_id != 0)
        {
            Run(PlayBuffEffect(damageDataArr, skill, source));
            yield return Wait.Frame;
        }

        Run(ProcessPermanentTransBuff(damageDataArr, skill, source));
        if (volley.Pose.range_effect != "")
        {
            // The hits land one second before the range effect is over: a range_time of 2.5 gives
            // a wait of 1.5 seconds.
            yield return Wait.Seconds(volley.Pose.range_time - RangeHitSecondsBeforeEnd);
        }

        foreach (var (damage, target) in damageDataArr.Zip(volley.Targets))
        {
            // Waiting here settles one target's death, with its on-death buffs, before the next
            // target is hit.
            yield return Wait.For(LandOn(target, damage, volley));
        }

        // Not before the last hit: thorns may yet fell the monster that has felled the last knight.
        IsBattleEnd = CheckIfTurnEnd();
        // Done before the early exit, so that the totals are also right when this skill ends the
        // battle.
        CalTotalHP();
        if (IsBattleEnd)
        {
            yield break;
        }

        yield return Wait.For(ShowAftermath(volley, forceCancelHurtCam));
        // A blast does not set off further objects from here; the outer call that started
        // SceneObjImpact is still running.
        if (!_isSceneObj && (SkillType)skill.skill_type < SkillType.all_allie_scene)
        {
            var broken = sceneList.Where(sceneObject => sceneObject is { IsDead: false, IsBroken: true });
            // SceneObjImpact takes places in sceneList, so the objects are turned into indexes.
            yield return Wait.For(SceneObjImpact([.. broken.Select(sceneObject => sceneList.IndexOf(sceneObject))]));
        }

        if (!forceBreakFlow)
        {
            yield return Wait.For(FinishAction());
        }
    }

    /// <summary>
    /// Shows one number for each entry of dmgArr, 0.1 seconds apart, so three hits take 0.3
    /// seconds. The hit points have changed already when LandOn starts this. A sudden death shows
    /// no numbers, and a unit that enters deadList midway gets no more.
    /// </summary>
    public Routine PlayDamageNumber(int characNum, DamageData damageData, Entity_Skill.Param _skillData)
    {
        CharacterMain unit = characList[characNum];
        Indicators.ProcessBuffInfoHUD(characNum, damageData);
        int hits = damageData.isSuddenDeath ? 0 : damageData.dmgArr.Length;
        for (int hit = 0; hit < hits && !deadList.Contains(unit); hit++)
        {
            Run(dmgUIRef.ShowDmgNum(
                unit,
                (int)damageData.dmgArr[hit],
                damageData.isHeal,
                damageData.isDodged,
                damageData.isBlocked,
                damageData.isCrit,
                (SkillAttributeType)unit.AttributeOf(_skillData),
                hit));
            yield return Wait.Seconds(NumberGapSeconds);
        }
    }

    public virtual void DisplayEnemyHPBar(
        bool active, CharacterMain unit, float hpPerOld, float hpPerNew, float autoDisableDuration, bool needTween) =>
        dmgUIRef.SetMultiLayerHpBar(active, unit, hpPerOld, hpPerNew, autoDisableDuration, needTween, false, "", null);

    /// <summary>What is merely said has chances of its own, so that it never changes what happens.</summary>
    private static bool Remarks(int percent) => Rng.Cosmetic.Next(100) < percent;

    /// <summary>
    /// A unit held in a condition replays that condition's clip, because GoHurt would pull it out
    /// of the pose. If the clip is still a condition's but IsInCondition is already off, nothing is
    /// played.
    /// </summary>
    private static void Flinch(CharacterMain unit)
    {
        Animator animator = unit.MAnimator;
        if (!animator.Current.ClipName.Contains(UnitAnimation.Condition, StringComparison.OrdinalIgnoreCase))
        {
            animator.SetTrigger(UnitAnimation.GoHurt);
        }
        else if (animator.GetBool(UnitAnimation.IsInCondition))
        {
            int state = animator.GetInteger(UnitAnimation.ConditionState);
            // State 3 plays "Condition03" for anyone. State 5 plays "Condition05" for a knight,
            // but the plain Condition clip for a monster.
            bool hasOwnState = unit.IsKnight || SharedConditions.Contains(state);
            animator.Play(hasOwnState ? $"Condition{state:00}" : UnitAnimation.Condition);
        }
    }

    /// <summary>
    /// Lands one target's share of the volley. The dead are skipped, since a target may have fallen
    /// after the damage was computed.
    /// </summary>
    private Routine LandOn(CharacterMain target, DamageData damage, Volley volley)
    {
        if (target.IsDead)
        {
            yield break;
        }

        // Scene objects lose no hit points here: a blow can only meet one of their conditions.
        if (target is CharacterUnit sceneObject)
        {
            int visited = Crack(sceneObject, volley.Source.AttributeOf(volley.Skill));
            for (int hit = 0; hit < visited; hit++)
            {
                Run(Effects.ShowHitEffect(target, volley.Pose));
            }

            yield break;
        }

        Run(Effects.ShowHitEffect(target, volley.Pose));

        // All the hits count at once, so the check of HP below sees the final value while the
        // numbers are still appearing.
        Array.ForEach(damage.dmgArr, amount => ChangeHp(target, amount, damage, volley));
        Run(PlayDamageNumber(characList.IndexOf(target), damage, volley.Skill));
        // A skill with attribute 0 neither shakes the camera nor makes its target flinch.
        bool strikes = !damage.isDodged && !damage.isHeal && volley.Skill.attribute != 0;
        if (strikes && !IsBattleEnd)
        {
            Cameras.ShakeCamera(HitShake);
        }

        if (target.HP > 0)
        {
            Comment(target, damage, volley);
            React(target, damage, strikes);
            yield break;
        }

        // The bar has to be asked for here, because ShowAftermath comes only after the death has
        // been played.
        ShowWeakestBar(volley, EmptyBarSeconds);
        yield return Wait.For(ResolveDeath(target));
    }

    /// <summary>
    /// Meets the first open condition of this kind of damage. The object flashes once for each condition looked at
    /// on the way: up to the one met, or all of them when none is met.
    /// </summary>
    private int Crack(CharacterUnit sceneObject, int attribute)
    {
        List<UnitDestroyData> conditions = sceneObject.destroyList;
        int met = conditions.FindIndex(condition => sceneObject.OpenConditions(attribute).Contains(condition));
        if (met < 0)
        {
            // With three conditions and none met, the object flashes three times; if the second is
            // met, it flashes twice.
            return conditions.Count;
        }

        conditions[met].isEliminated = true;
        int key = DropKey.OfObject(sceneObject.PosIndex, args.stageNum);
        // Only keys that are already there are marked; an unknown one is not added.
        if (destroyFieldsLocal.ContainsKey(key))
        {
            destroyFieldsLocal[key] = true;
        }

        sceneObject.MAnimator.SetTrigger(UnitAnimation.GoHurt);
        if (!hasBattleGuide)
        {
            dmgUIRef.SetMonsterDialog(sceneObject.monsterId, 100, 0);
        }

        return met + 1;
    }

    /// <summary>
    /// Applies a single hit. The share and the hit points from before it are taken first, for the
    /// bar, the monster's dialog and the largest blow. After several hits, oldHpPercent is the
    /// share before the last of them.
    /// </summary>
    private void ChangeHp(CharacterMain target, float amount, DamageData damage, Volley volley)
    {
        target.oldHpPercent = target.HpShare;
        float hpBefore = target.HP;
        target.HP += damage.isHeal ? amount : -amount;
        if (!damage.isHeal)
        {
            oneShotDamage = HpRules.LargestBlow(oneShotDamage, amount, hpBefore, damage.isSuddenDeath);
            // Damage thrown back at a unit gives nobody life.
            if (!damage.isRebound)
            {
                StealLife(volley.Actor, amount, damage);
            }
        }

        volley.NoteHit(target);
    }

    private void StealLife(CharacterMain actor, float amount, DamageData damage)
    {
        float stolen = Rules.LifeStolen(amount, actor.lifeSteal + damage.lifeSteal, FightsAsKnight(actor));
        // An actor that has died meanwhile gains nothing, so stealing life cannot lift a dead unit
        // above zero.
        actor.HP += actor.IsDead ? 0 : stolen;
    }

    /// <summary>
    /// Monsters speak by the change in their share. For knights the first case that fits decides:
    /// at a share of 0.4 a knight says its dying line half of the time and is otherwise silent,
    /// even if it dodged or blocked.
    /// </summary>
    private void Comment(CharacterMain target, DamageData damage, Volley volley)
    {
        if (target is CharacterMonster monster)
        {
            if (!IsPVPBattle && !hasBattleGuide)
            {
                dmgUIRef.SetMonsterDialog(monster.monsterId, monster.oldHpPercent, monster.HpShare);
            }

            return;
        }

        Say(target, lines => target.HpShare < LowHpShare ? (Remarks(DyingLineChance) ? lines.Dying : null)
            : damage.isDodged ? lines.Dodge
            : damage.isBlocked ? lines.Block
            : damage.isHeal && target == volley.Spokesman && Remarks(HealLineChance) ? lines.Heal
            : null);
    }

    /// <summary>
    /// Stays silent when the unit has no member or dialog, or when pick gives null.
    /// </summary>
    protected void Say(CharacterMain knight, Func<Dialog, string?> pick)
    {
        if (knight.Member?.Dialog is { } lines && pick(lines) is { } line)
        {
            battleUIRef.SetDialogBubble(knight, line);
        }
    }

    private static void React(CharacterMain target, DamageData damage, bool strikes)
    {
        if (damage is { isBlocked: true, isDodged: false })
        {
            // Switched off first, so that a second block starts the effect anew while the first is
            // still showing.
            SetActive(target.blockEffectObj, false);
            SetActive(target.blockEffectObj, true);
            BattleEffects.PlayBattleSound(BattleAsset.BlockSound);
        }
        else if (strikes)
        {
            Flinch(target);
        }
    }

    private void ShowWeakestBar(Volley volley, float seconds)
    {
        if (volley.Weakest is { IsMonster: true } monster)
        {
            DisplayEnemyHPBar(true, monster, volley.WeakestShareBefore, volley.WeakestShare, seconds, true);
        }
    }

    /// <summary>
    /// Moves the camera, holds the bar for a second and then hides it. A skill with a range effect
    /// keeps the camera it has. Several targets or a boss as actor bring the aerial view even if
    /// keepsCamera is set; that flag only spares the switch to a single target.
    /// </summary>
    private Routine ShowAftermath(Volley volley, bool keepsCamera)
    {
        if (volley.Targets is not [var first, ..])
        {
            yield break;
        }

        bool hasRangeCamera = volley.Pose.range_effect != "";
        if (!hasRangeCamera && (volley.Targets.Count > 1 || volley.Actor.IsBoss))
        {
            GoToAerialViewCamera(false, 1, null);
        }
        else if (!hasRangeCamera && !keepsCamera)
        {
            HurtCameraSwitcher(first);
        }

        ShowWeakestBar(volley, 0);
        yield return Wait.Seconds(HitPauseSeconds);
        // Some unit must be named even when only hiding, so the actor serves if the volley noted
        // no hit.
        DisplayEnemyHPBar(false, volley.Weakest ?? volley.Actor, 0, 0, 0, true);
    }
}
