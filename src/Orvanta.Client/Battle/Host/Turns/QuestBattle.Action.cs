/*
 * Plays one action, from the skill lookup to its hits. PlaySkillAnimation finds the skill and
 * targets, has the damage worked out before anything is shown, then runs attack, cut-in and range
 * effect side by side and joins them before FinishAction. IsVariant decides whether hits land
 * during the animation or after it. PlayStaffSkillAnimation takes a similar path for a hero, but
 * empties the hero gauge and returns through HandBackFromHero without ending the turn. Both set
 * curSkillID and IsSkillEffectPlaying, and EndCutIn lowers the latter when the performer's
 * animation has exited.
 */
namespace Orvanta.Client.Battle;

// One action, from the chosen skill to its hits; and the hero's skill, which is an interlude in a knight's turn.
public partial class QuestBattle
{
    // The Skill table's skill_flag.
    private const int FirstCommonAttackFlag = 20;
    /// <summary>
    /// Flags 21 and 22 are common attacks as well, being above 20. AttackAnimatorTrigger adds a run
    /// to the first target for these two, and none for a plain 20.
    /// </summary>
    private const int SwervingRunUpFlag = 21;
    private const int StraightRunUpFlag = 22;

    /// <summary>
    /// Run-up, strike and run back add up to 2 seconds. The swerve goes out and back in 2 × 0.2 =
    /// 0.4 seconds, so it is over before the run-up ends.
    /// </summary>
    private const float RunUpSeconds = 0.67f;
    private const float StrikeSeconds = 1;
    private const float RunBackSeconds = 0.33f;
    private const float SwerveSeconds = 0.2f;
    private const float SwerveDegrees = 10;

    public static bool IsCommonAttack(Entity_Skill.Param skill) => skill.skill_flag >= FirstCommonAttackFlag;

    /// <summary>Whether the hits land during the attack's animation, and not after it.</summary>
    public virtual bool IsVariant(bool isCommonAtk) =>
        Actor.ObjType == UnitKind.SceneObject || Actor.IsBoss || (Actor.IsKnight && isCommonAtk);

    /// <summary>Plays the actor's skill, given by slot or else by id, and hands the turn on.</summary>
    public virtual Routine PlaySkillAnimation(int skillIndex, int directSkillId)
    {
        CharacterMain actor = Actor;
        // An id of 1 or more wins over the slot. Slot 2 with id 0 asks the member for its skill,
        // and an actor without a member gets 0.
        curSkillID = skillIndex >= 0 && directSkillId < 1 ? actor.Member?.SkillIdAt(skillIndex) ?? 0 : directSkillId;
        HideEnemyHPBarForAction(actor);
        // Null targets mean that no opponent lives, and the turn is passed. An empty list is not
        // null, so a skill that finds nobody to hit still plays.
        if (skillTable.Get(curSkillID) is not { } skill || TargetFilter(skill.id, NoSceneObject) is not { } targets)
        {
            yield return Wait.For(PassTurn());
            yield break;
        }

        // Worked out ahead of the animation because the cut-in text, the effects, the camera and
        // the hits all read this one array.
        DamageData[] damage = DamageProccesser(skill.id, targets);
        bool hitsEarly = IsVariant(IsCommonAttack(skill));
        BeginAttack(actor, skill, skillIndex, damage);
        TaskHandle cutIn = Run(EndCutIn(actor, skill, damage), Segment.Late);
        TaskHandle range = Run(
            Effects.PlayAfterSkillEffect(actor, skill.id, Effects.RangeAnchorOf(skill, damage)), Segment.Late);

        TaskHandle? hits = null;
        if (hitsEarly)
        {
            // The exit also ends the wait, so an animation that raises no hit event cannot hold up
            // the turn.
            yield return Wait.Until(() => actor.Fx.isOnHitEvent || actor.Fx.isExit);
            if (IsCommonAttack(skill))
            {
                FocusOnFirstTarget(damage);
            }

            hits = Run(ProcessDmgAndBuff(damage, skill.id, true, true, false, false));
        }

        yield return cutIn;
        battleUIRef.HalfHideUI(true);
        battleUIRef.Node.Active = true;

        // A range time without an effect to show is still the pause that it names, after the animation as the
        // effect's own would be.
        if (hitsEarly && PoseOf(skill) is { range_effect: "", range_time: > 0 } pose)
        {
            yield return Wait.Seconds(pose.range_time);
        }

        // Early hits are already running and are only joined here; otherwise they start now, after
        // the cut-in. Either way hits and range effect are both over before FinishAction.
        yield return hits ?? Run(ProcessDmgAndBuff(damage, skill.id, true, false, false, false));
        yield return range;
        yield return Wait.For(FinishAction());
    }

    /// <summary>The next hero uses its skill. The acting knight then still has its turn.</summary>
    public Routine PlayStaffSkillAnimation()
    {
        int heroId = battleUIRef.staffSeqDic.Keys.ElementAtOrDefault(battleUIRef.staffIndex);
        // BeginHeroSkill raises BattleProcessing and HandBackFromHero lowers it, so a second call
        // in between stops here. An index past the last hero gives id 0, which also stops unless a
        // hero is listed under 0.
        if (BattleProcessing || IsBattleEnd || HeroUnit(heroId) is not { } hero)
        {
            yield break;
        }

        var skill = skillTable[curSkillID = heroTable[heroId].skill_id];
        // TargetFilter judges sides by Actor, the unit whose turn it is, and not by the hero. Null
        // becomes an empty list, so the hero's skill plays even with no opponent left.
        DamageData[] damage = DamageProccesser(skill.id, TargetFilter(skill.id, NoSceneObject) ?? []);
        BeginHeroSkill(heroId, hero, skill, damage);
        TaskHandle cutIn = Run(EndCutIn(hero, skill, damage), Segment.Late);
        TaskHandle range = Run(
            Effects.PlayAfterSkillEffect(hero, skill.id, Effects.RangeAnchorOf(skill, damage)), Segment.Late);
        yield return cutIn;
        yield return Run(ProcessDmgAndBuff(damage, skill.id, true, false, true, false));
        yield return range;
        yield return Wait.For(SettleDeaths());
        HandBackFromHero(damage);
    }

    public virtual Routine AttackAnimatorTrigger(int skillID, CharacterMain characData, DamageData[] damageDataArr)
    {
        var skill = skillTable[skillID];
        bool asKnight = FightsAsKnight(characData) && characData.ObjType != UnitKind.SceneObject;
        if (asKnight)
        {
            if (skill.skill_flag is SwervingRunUpFlag or StraightRunUpFlag && damageDataArr is [var first, ..])
            {
                RunUp(characData.Node, UnitOf(first), skill.skill_flag == SwervingRunUpFlag);
            }

            // Set before the trigger below, so that the animator has the pose number when the
            // attack transition fires.
            characData.MAnimator.SetInteger(UnitAnimation.AttackState, skill.posedialog_id);
        }

        // The order of the arms matters. Units fighting as knights are taken out first, a scene
        // object acts by playing its death, and a boss's common attack falls through to the skill
        // triggers.
        characData.MAnimator.SetTrigger(characData.ObjType switch
        {
            _ when asKnight => UnitAnimation.GoKnightAttack,
            UnitKind.SceneObject => UnitAnimation.GoDeath,
            _ when IsCommonAttack(skill) && !characData.IsBoss => UnitAnimation.GoMonsterAttack,
            _ => UnitAnimation.GoSkill(PoseOf(skill)),
        });
        yield return Wait.Frame;
    }

    /// <summary>Puts a unit back in its stance once its skill has ended.</summary>
    public Routine GoBattleStateUntilSkillEnd(Animator animator, CharacterMain targetCharacter)
    {
        yield return Wait.While(() => targetCharacter.IsAlive() && targetCharacter.Fx.isPlaying);
        // The unit may have died or been destroyed during its own skill, and a dead one must not
        // be stood up again.
        if (!targetCharacter.IsAlive() || targetCharacter.IsDead)
        {
            yield break;
        }

        if (targetCharacter.IsKnight || IsPVPBattle)
        {
            animator.SetTrigger(UnitAnimation.GoBattle);
            RestoreStanceWeapon(targetCharacter);
        }
        else if (!targetCharacter.IsRespawned)
        {
            animator.Play(UnitAnimation.Stance);
        }
    }

    internal static Entity_PoseDialog.Param PoseOf(Entity_Skill.Param skill) => poseDiologTable[skill.posedialog_id];

    private static void RunUp(Node knight, CharacterMain target, bool swerves)
    {
        const float ReachOfDepth = 0.8f;
        // Without an attack point the knight aims at 0.8 of the target's box depth along its local
        // z: a box 2 deep gives 1.6.
        Vector3 attackPoint = target.Model.FindDeep(BattleAsset.AttackPoint)?.Position
            ?? target.Node.ToWorld(new Vector3(0, 0, ReachOfDepth * target.boxSize.Z));
        // The tween moves the local position, so the world point is brought into the space of the
        // knight's parent.
        Vector3 end = knight.Parent?.ToLocal(attackPoint) ?? attackPoint;
        // Completing an unfinished run puts the knight back at its local origin, so the new run
        // does not start from midway.
        Tweens.Kill(knight, complete: true);
        var run = Tweens.Sequence().Append(knight.TweenLocalPosition(end, RunUpSeconds)).WithTarget(knight);
        if (swerves)
        {
            // With the target at x = 4 the knight swings out by 1 and turns 10 degrees; at x = -4
            // both are reversed. The two yoyo loops undo both again.
            Vector3 turn = new(0, end.X > 0 ? SwerveDegrees : -SwerveDegrees, 0);
            run.Join(knight.TweenLocalPosition(Coordinate.X, end.X / 4, SwerveSeconds)
                    .Relative().WithEase(Ease.OutCubic).WithLoops(2, LoopType.Yoyo))
                .Join(knight.TweenLocalRotation(turn, SwerveSeconds)
                    .WithEase(Ease.OutCubic).WithLoops(2, LoopType.Yoyo));
        }

        // The interval holds the knight at the target for the strike. Local zero is the place of
        // its parent, so no start position has to be remembered.
        run.AppendInterval(StrikeSeconds).Append(knight.TweenLocalPosition(Vector3.Zero, RunBackSeconds));
    }

    private void BeginAttack(CharacterMain actor, Entity_Skill.Param skill, int slot, DamageData[] damage)
    {
        IsSkillEffectPlaying = true;
        if (IsCommonAttack(skill))
        {
            battleUIRef.HalfHideUI(true);
            FocusCharacter_CommonAtk();
        }
        else
        {
            battleUIRef.Node.Active = false;
            Run(Cameras.SafeDisableCamera(actor));
        }

        // Monsters leave both counters alone. For a knight, the energy of the one skill feeds both
        // the payment and the hero gauge.
        if (actor.IsKnight)
        {
            skillCounter = SkillPoints.Paid(skillCounter, skill.energy);
            staffCounter = SkillPoints.Charged(staffCounter, skill.energy, FullHeroGauge);
        }

        ShowCutInText(actor, skill, slot, damage);
        Cameras.YouAreSoLonely(!IsCommonAttack(skill), skill.hide_flag);
        Run(Effects.PlaySkillEffect(actor, skill.id, damage, false), Segment.Late);
    }

    /// <summary>Each action starts with the last target's bar put away.</summary>
    protected virtual void HideEnemyHPBarForAction(CharacterMain actor) => DisplayEnemyHPBar(false, actor, 0, 0, 0, true);

    protected virtual void ShowCutInText(CharacterMain actor, Entity_Skill.Param skill, int slot, DamageData[] damage)
    {
        if (actor.IsKnight && IsCommonAttack(skill))
        {
            return;
        }

        // The slot form needs a member and a slot within range. A skill given by id alone, with
        // slot -1, is described by its id.
        Run(actor.Member is { } member && slot is >= 0 and < SkillSlots
            ? talkUIRef.SetSkillDetailByIndex(
                actor.Uid, member.Dialog, member.Danmaku, slot, skill.id, actor.buffedStat, damage)
            : talkUIRef.SetSkillDetailById(skill.id, 0, null, actor.buffedStat, damage));
    }

    /// <summary>Runs after the animators, so that no frame falls between the skill's camera and the next.</summary>
    private Routine EndCutIn(CharacterMain performer, Entity_Skill.Param skill, DamageData[] damage)
    {
        yield return Wait.Until(() => performer.Fx.isExit);
        if (!IsCommonAttack(skill))
        {
            // One target is shown close up; none, several, or a boss performing give the aerial
            // view. The focus is set before the main camera comes back on, so its first picture is
            // already framed.
            bool isSingle = damage.Length == 1 && !performer.IsBoss;
            Focus(isSingle ? Stage.HurtAnchor(UnitOf(damage[0])) : Stage.AerialViewCameraAnchor);
        }

        mainCameraTrans.Active = true;
        Cameras.YouAreSoLonely(false, skill.hide_flag);
        IsSkillEffectPlaying = false;
    }

    private void FocusOnFirstTarget(DamageData[] damage)
    {
        if (damage is [var first, ..])
        {
            HurtCameraSwitcher(UnitOf(first));
        }
    }

    /// <summary>
    /// A destroyed model counts as no hero, and the null stops PlayStaffSkillAnimation before the
    /// gauge is spent.
    /// </summary>
    private CharacterMain? HeroUnit(int heroId) =>
        staffLocalDic.GetValueOrDefault(heroId) is { IsDestroyed: false } model ? UnitOf(model) : null;

    private void BeginHeroSkill(int heroId, CharacterMain hero, Entity_Skill.Param skill, DamageData[] damage)
    {
        BattleProcessing = true;
        IsSkillEffectPlaying = true;
        battleUIRef.Node.Active = false;
        Run(talkUIRef.SetSkillDetailById(skill.id, 0, null, null, damage));
        Cameras.YouAreSoLonely(true, skill.hide_flag);
        staffCounter = 0;
        args.staffIDCache = heroId;
        // Heroes take turns in a ring: with three of them, index 2 is followed by 0.
        battleUIRef.staffIndex = (battleUIRef.staffIndex + 1) % battleUIRef.staffSeqDic.Count;
        Run(Cameras.SafeDisableCamera(hero));
        Run(Effects.PlaySkillEffect(hero, skill.id, damage, true));
    }

    private void HandBackFromHero(DamageData[] damage)
    {
        // Lowered first because ProcessAutoBattle holds its choice for as long as this is set.
        BattleProcessing = false;
        battleUIRef.Node.Active = true;
        if (IsBattleEnd)
        {
            return;
        }

        RefreshBuffStaff(damage);
        battleUIRef.ResetPlayerStatus();
        battleUIRef.UpdateBattleInfo(true);
        ResetCameraPosition();
        // Auto battle is prompted again only when no choice is under way, as a pending
        // ProcessAutoBattle resumes by itself. Unsettled deaths need the check in either mode.
        if (HasUnsettledDeaths || (IsAutoBattle && !AutoBattleProcessing))
        {
            CheckInstructionMode();
        }
    }
}
