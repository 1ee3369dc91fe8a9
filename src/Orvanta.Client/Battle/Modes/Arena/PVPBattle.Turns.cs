namespace Orvanta.Client.Battle;

// The turns: every action is counted, the opponent acts by its saved strategy, and each side has skill points.
public partial class PVPBattle
{
    private const float CountPauseSeconds = 0.1f;
    private const float AutoChoiceSeconds = 0.8f;
    private const int SlotCount = 8;

    /// <summary>Begins the next action, unless the fight is over or an action is being readied.</summary>
    public override void CheckInstructionMode()
    {
        if (PVPEnd || IsBattleEnd || _isAttacking)
        {
            return;
        }

        // A turn that is lost, or a death still to be shown, goes the usual way and is no action of the fight.
        if (!IsBattleStart || BattleProcessing || HasUnsettledDeaths || Actor.isSkipTurn)
        {
            base.CheckInstructionMode();
            return;
        }

        Run(ProcessInstructionMode());
    }

    /// <summary>Counts the action, ends the fight after the last one, and hands the turn to the actor's side.</summary>
    public Routine ProcessInstructionMode()
    {
        yield return Wait.Seconds(CountPauseSeconds);
        if (PVPEnd || IsBattleEnd || characList.Count == 0)
        {
            yield break;
        }

        if (!_isCutSceneProcessing)
        {
            _isCutSceneProcessing = true;
            yield return Wait.For(ProcessCutSceneStuff());
            if (ArenaRules.IsPastLimit(TotalActionCounts))
            {
                // The totals themselves decide, not the numbers that the HUD is still counting up.
                Run(ProcessQuitBattle(WinsOnTotals()));
                yield break;
            }
        }

        MainCamera.FieldOfView = FieldOfView;
        battleUIRef.Node.Active = true;
        SetActive(pvpBattleUIRef?.Node, true);
        ResetCameraPosition();
        if (Actor.IsMonster || IsAutoBattle)
        {
            battleUIRef.HalfHideUI(true);
            Run(ProcessAutoBattle());
            pvpBattleUIRef?.PlayRoundHint(Actor);
            yield break;
        }

        battleUIRef.HalfHideUI(false);
        AutoBattleProcessing = false;
        pvpBattleUIRef?.TurnOffRoundHint();
    }

    /// <summary>The actor's saved skill for this round, or its common attack when its side cannot pay for that.</summary>
    public override Routine ProcessAutoBattle()
    {
        if (IsBattleEnd || _isAttacking)
        {
            yield break;
        }

        _isAttacking = AutoBattleProcessing = true;
        yield return Wait.Seconds(AutoChoiceSeconds);
        if (IsBattleEnd || PVPEnd)
        {
            _isAttacking = false;
            yield break;
        }

        List<SkillData?> skills = Opponents.SkillsOf(Actor);
        int slot = Opponents.StrategyOf(Actor).ElementAtOrDefault(StrategyRound(CurRound, StrategySkillFieldCount) - 1);
        _tempSkillID = skills.ElementAtOrDefault(slot)?.id ?? 0;

        // A plan may name a skill that the knight has since unlearned: it strikes as it can instead.
        if (!skillTable.dicParam.ContainsKey(_tempSkillID) || !SkillCountAvaible(slot))
        {
            _tempSkillID = skills.ElementAtOrDefault(0)?.id ?? 0;
            string note = Actor.IsMonster
                ? "::PVPBattle:: --> Enemy SkillCount Not Enough! Use Default Skill Instead. CountLeft:"
                : "::PVPBattle:: --> Knight SkillCount Not Enough! Use Default Skill Instead. CountLeft:";
            Log.Info($"{note} {PointsOf(Actor)}");
        }

        CheckSkillAnimationAndGoOn();
    }

    /// <summary>
    /// Whether the player's side wins once the last action has passed: on the sides' totals themselves, not on the
    /// numbers that the HUD is still counting up to them. Equal totals go to the player.
    /// </summary>
    public bool WinsOnTotals() => ArenaRules.WinsOnTotals(GetTotalDmg(UnitKind.Knight), GetTotalDmg(UnitKind.Monster));

    /// <summary>The round of the strategy: its rounds repeat once the last has been used.</summary>
    public static int StrategyRound(int round, int rounds)
    {
        if (rounds < 1 || round <= rounds)
        {
            return round;
        }

        int wrapped = round % rounds;
        return wrapped == 0 ? rounds : wrapped;
    }

    public override void CheckSkillAnimationAndGoOn()
    {
        if (BattleProcessing || IsBattleEnd || PVPEnd)
        {
            return;
        }

        if (Actor.JOB == 0)
        {
            _isAttacking = _isCutSceneProcessing = false;
            base.CheckSkillAnimationAndGoOn();
            return;
        }

        RemoveDotVFX(Actor);
        if (Actor.IsMonster || IsAutoBattle)
        {
            Start(-1, _tempSkillID);
        }
        else if (battleUIRef.skillIdx >= FirstDirectSkillId)
        {
            if (!skillTable.dicParam.ContainsKey(battleUIRef.skillIdx))
            {
                return;
            }

            Start(-1, battleUIRef.skillIdx);
        }
        else if (SkillCountAvaible(battleUIRef.skillIdx) || IsCurQuestCompleted)
        {
            Start(battleUIRef.skillIdx, 0);
        }
        else
        {
            return;
        }

        _isAttacking = _isCutSceneProcessing = false;
    }

    /// <summary>Whether the actor's side has the points for a skill slot of its job, within the actor's own limit.</summary>
    public override bool SkillCountAvaible(int skillIdx)
    {
        IReadOnlyList<int> jobSkills = jobTable[Actor.JOB].SkillIds;
        if (skillIdx is < 0 or >= SlotCount)
        {
            Log.Error($"～～技能 Index {skillIdx} 不存在，已使用普攻替代～～");
            skillIdx = 0;
        }

        int energy = skillTable.Get(jobSkills[skillIdx])?.energy ?? 0;
        return SkillPoints.Affords(energy, PointsOf(Actor), Actor.buffedStat.SkillCountLimit);
    }

    /// <summary>The engine's action, paid by the side that acts.</summary>
    public override Routine PlaySkillAnimation(int skillIndex, int directSkillId)
    {
        CharacterMain actor = Actor;
        int skillId = skillIndex < 0 || directSkillId > 0
            ? directSkillId
            : Opponents.SkillsOf(actor).ElementAtOrDefault(skillIndex)?.id ?? 0;
        if (actor.IsMonster && skillTable.Get(skillId) is { } skill)
        {
            EnemySkillCounter = SkillPoints.Paid(EnemySkillCounter, skill.energy);
        }

        // The arena has no heroes, so skills fill no gauge.
        int gauge = staffCounter;
        yield return Wait.For(base.PlaySkillAnimation(skillIndex, skillId));
        staffCounter = gauge;
    }

    /// <summary>Both sides' common attacks land during the attack.</summary>
    public override bool IsVariant(bool isCommonAtk) =>
        Actor.ObjType == UnitKind.SceneObject || Actor.IsBoss || isCommonAtk;

    /// <summary>Also gives the opponents their skill points after each of their actions, and counts the totals up.</summary>
    public override bool RefreshActionOrder(bool isNextAction, bool hasResult)
    {
        if (characList.Count > 0 && Actor.IsMonster)
        {
            EnemySkillCounter = SkillPoints.Gained(EnemySkillCounter, DrawSkillPoints(), skillCounterLimit);
        }

        bool goesOn = characList.Count > 0 && base.RefreshActionOrder(isNextAction, hasResult);
        CountTotalsUp();
        return goesOn;
    }

    /// <summary>Recounts the fallen. When both sides fall together the player wins.</summary>
    public override bool CheckIfTurnEnd()
    {
        if (PVPEnd)
        {
            return true;
        }

        knightDeadCount = deadList.Count(unit => unit is { IsKnight: true, IsDead: true });
        enemyDeadCount = deadList.Count(unit => unit is { IsMonster: true, IsDead: true });
        bool isWon = enemyDeadCount >= enemyTotalCount;
        if (!isWon && knightDeadCount < knightTotalCount)
        {
            return false;
        }

        IsBattleEnd = true;
        RefreshActionOrder(true, isWon);
        Run(PVPResult(isWon));
        return true;
    }

    /// <summary>A fallen knight stays where it fell, in its last pose; one that comes back keeps its animator.</summary>
    public override Routine DeathFlow(CharacterMain characData, BattleSkillFxController bfxCtrl)
    {
        if (characData is CharacterUnit)
        {
            yield return Wait.For(base.DeathFlow(characData, bfxCtrl));
            yield break;
        }

        yield return Wait.Until(() => bfxCtrl.isExit);
        if (!characData.IsRespawned)
        {
            Run(DelayDisable(characData.Model, 0));
        }

        yield return Wait.Seconds(DeathPauseSeconds);
        deathAnimationLock.Remove(characData);
    }

    public override Routine DelayDisable(Node go, float time)
    {
        yield return Wait.Seconds(time);
        if (go.IsAlive() && go.GetInChildren<Animator>(includeInactive: true) is { } animator)
        {
            animator.Enabled = false;
        }
    }

    public override void ProcessSkipDialog()
    {
        string speaker = Opponents.RecordOf(Actor)?.name ?? Actor.Member?.Name ?? Player.Name;
        string line = CommandInfo.LoopVFXDialog(Actor.LBVFXNameCache);
        if (line != "")
        {
            dmgUIRef.SetDialogPanel(speaker, string.Format(line, speaker), null);
        }
    }

    /// <summary>A skill point buff on the actor gives the points to the actor's own side.</summary>
    public override void DoImplementBuffEffect_EveryTurn(
        int characterIdx, int buffIdx, CommandData command, bool playHUD)
    {
        if (command.Kind != BuffCommand.SkillPoints || characList[characterIdx] != Actor || !Actor.IsMonster)
        {
            base.DoImplementBuffEffect_EveryTurn(characterIdx, buffIdx, command, playHUD);
            return;
        }

        EnemySkillCounter = SkillPoints.Given(EnemySkillCounter, (int)command.val1, skillCounterLimit);
        if (playHUD)
        {
            IndicatorsOver(Actor, instant: false).Trend("speed", command.val1 > 0);
        }
    }

    /// <summary>The skill points of a unit's side: the opponents' own, and the knights' as in any battle.</summary>
    private int PointsOf(CharacterMain unit) => unit.IsMonster ? EnemySkillCounter : skillCounter;

    private void Start(int skillIndex, int directSkillId)
    {
        BattleProcessing = true;
        Run(PlaySkillAnimation(skillIndex, directSkillId));
    }

    private void CountTotalsUp() => Show.CountTotalsUp(GetTotalDmg(UnitKind.Knight), GetTotalDmg(UnitKind.Monster));
}
