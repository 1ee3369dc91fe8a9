namespace Orvanta.Client.Battle;

// Who acts next, and how one action hands over to the next.
public partial class QuestBattle
{
    /// <summary>A choice on the HUD is a skill slot, or from here up a skill's id.</summary>
    public const int FirstDirectSkillId = 1000;

    private const int SkillSlots = 8;
    private const float SkipTurnSeconds = 3;
    private const float RespawnPauseSeconds = 1;

    /// <summary>Goes up at each change of actor, which tells a delayed choice that it is too late.</summary>
    private int turnNumber;

    /// <summary>The skill points of the turn at the front of the order have been drawn.</summary>
    private bool turnPointsDrawn;

    /// <summary>Begins the turn of the first unit in the order, or shows why it loses it.</summary>
    public virtual void CheckInstructionMode()
    {
        if (!IsBattleStart || BattleProcessing || IsBattleEnd)
        {
            return;
        }

        if (HasUnsettledDeaths)
        {
            Run(BeginTurnAfterDeaths());
            return;
        }

        MainCamera.FieldOfView = FieldOfView;
        battleUIRef.Node.Active = true;
        if (Actor.isSkipTurn)
        {
            Run(ProcessSkipTurn());
        }
        else if (Actor.IsKnight && !IsJobless(Actor))
        {
            BeginKnightTurn();
        }
        else
        {
            battleUIRef.HalfHideUI(true);
            CheckSkillAnimationAndGoOn();
        }
    }

    /// <summary>Starts the action that the HUD or the monster has chosen. A refused choice may be made again.</summary>
    public virtual void CheckSkillAnimationAndGoOn()
    {
        if (BattleProcessing || IsBattleEnd || (Actor.IsKnight && !IsJobless(Actor) && !MayUse(battleUIRef.skillIdx)))
        {
            return;
        }

        BattleProcessing = true;
        RemoveDotVFX(Actor);
        if (IsJobless(Actor))
        {
            Log.Error("當前架構不需要裁判職業，請檢查設定");
            Run(PassTurn());
            return;
        }

        int choice = Actor.IsKnight ? battleUIRef.skillIdx : GetRandomSkillByAi(Actor);
        bool isSlot = Actor.IsKnight && choice < FirstDirectSkillId;
        Run(isSlot ? PlaySkillAnimation(choice, 0) : PlaySkillAnimation(-1, choice));
    }

    public virtual bool SkillCountAvaible(int skillIdx)
    {
        if (IsJobless(Actor))
        {
            return false;
        }

        IReadOnlyList<int> jobSkills = jobTable[Actor.JOB].SkillIds;
        int skillId = skillIdx is >= 0 and < SkillSlots ? jobSkills[skillIdx] : skillIdx;
        if (!skillTable.dicParam.TryGetValue(skillId, out var skill))
        {
            Log.Error($"～～技能 Index {skillIdx} 不存在，已使用普攻替代～～");
            skill = skillTable[jobSkills[0]];
        }

        return SkillPoints.Affords(skill.energy, skillCounter, Actor.buffedStat.SkillCountLimit);
    }

    /// <summary>Ends an action, or just sorts the units. True when the caller is to begin the next turn.</summary>
    /// <param name="hasResult">The stage has been won, so a new round is not counted.</param>
    public virtual bool RefreshActionOrder(bool isNextAction, bool hasResult)
    {
        RefreshBuffCounter(!isNextAction);
        Actor.IsActed = isNextAction;
        if (isNextAction)
        {
            lastAttacker = Actor;
            commandCountUsed += Actor.IsKnight ? 1 : 0;
        }

        return Reorder(isNextAction, hasResult);
    }

    /// <summary>
    /// Drops the fallen from the order and begins a new round once everybody left has acted. True when the unit now at
    /// the front may take its turn.
    /// </summary>
    /// <param name="movesOn">The order moves on to the next unit, rather than being sorted afresh.</param>
    private bool Reorder(bool movesOn, bool hasResult)
    {
        turnNumber++;
        characList = [.. characList.Where(unit => !unit.IsDead).OrderBy(unit => unit.IsActed)];
        bool isNewRound = movesOn && characList.TrueForAll(unit => unit.IsActed);
        if (isNewRound)
        {
            characList.ForEach(unit => unit.IsActed = false);
            ImplementBuffEffect_EveryRound();
            CurRound += hasResult ? 0 : 1;
        }

        bool sortsAfresh = isNewRound || !movesOn;
        NumberOrder(sortsAfresh);
        bool goesOn = !IsBattleEnd && characList.Count > 0;
        turnPointsDrawn = false;
        if (goesOn)
        {
            DrawTurnPoints();
        }

        ShowOrder(sortsAfresh);
        BattleProcessing = false;
        return goesOn;
    }

    public Routine ProcessSkipTurn()
    {
        BattleProcessing = true;
        battleUIRef.HalfHideUI(true);
        ProcessSkipTurnBuffHUD();
        GoToAerialViewCamera(false, 1, null);
        ProcessSkipDialog();
        yield return Wait.Seconds(SkipTurnSeconds);
        yield return Wait.For(FinishAction());
    }

    public virtual void ProcessSkipDialog()
    {
        string line = CommandInfo.LoopVFXDialog(Actor.LBVFXNameCache);
        string speaker = Actor is CharacterMonster monster
            ? monsterTable[monster.monsterId].name
            : Actor.Member?.Name ?? "";
        if (line != "")
        {
            dmgUIRef.SetDialogPanel(speaker, string.Format(line, speaker), null);
        }
    }

    /// <summary>Gives the units that have come back to life a moment to get up.</summary>
    public virtual Routine PostProcessEndRound()
    {
        if (PlayRespawnVFX())
        {
            GoToAerialViewCamera(false, 1, null);
            yield return Wait.Seconds(RespawnPauseSeconds);
        }
    }

    /// <summary>The end of every action: waits for its deaths to be shown, then begins the next turn.</summary>
    protected Routine FinishAction()
    {
        yield return Wait.For(SettleDeaths());
        if (!IsBattleEnd && RefreshActionOrder(true, false))
        {
            CheckInstructionMode();
        }
    }

    protected virtual void ShowOrder(bool isSortedAfresh)
    {
        if (isSortedAfresh)
        {
            battleUIRef.ResetPlayerStatus();
        }
        else
        {
            foreach (var knight in characList.Concat(deadList).Where(unit => unit.IsKnight))
            {
                battleUIRef.UpdatePlayerStatus(knight, !knight.IsDead && !IsBattleEnd);
            }
        }

        if (IsBattleEnd)
        {
            battleUIRef.HalfHideUI(true);
        }
        else if (Actor.IsKnight)
        {
            battleUIRef.UpdateBattleInfo(false);
        }
        else
        {
            battleUIRef.UpdateOrderHint();
        }
    }

    private void BeginKnightTurn()
    {
        if (StartsUnasked)
        {
            battleUIRef.HalfHideUI(true);
        }

        ResetCameraPosition();
        if (IsAutoBattle)
        {
            Run(ProcessAutoBattle());
            return;
        }

        battleUIRef.HalfHideUI(false);
        if (hasBattleGuide && guideUIRef.IsAlive())
        {
            guideUIRef.ShowBattleGuide();
        }

        AutoBattleProcessing = false;
    }

    /// <summary>Poison and the like strike between actions, and may have felled the very unit that is to act.</summary>
    private Routine BeginTurnAfterDeaths()
    {
        BattleProcessing = true;
        battleUIRef.HalfHideUI(true);
        yield return Wait.For(SettleDeaths());
        if (IsBattleEnd)
        {
            yield break;
        }

        BattleProcessing = false;
        if (Actor.IsDead)
        {
            // It never has its turn: it leaves the order as no action of its side, and brought no skill points.
            if (Reorder(movesOn: true, hasResult: false))
            {
                CheckInstructionMode();
            }

            yield break;
        }

        // One that has come back takes the turn, and the points that were held back for it.
        if (DrawTurnPoints())
        {
            ShowOrder(false);
        }

        CheckInstructionMode();
    }

    /// <summary>The turn of a unit that has no skill to use, or nobody left to use it on.</summary>
    private Routine PassTurn()
    {
        yield return Wait.Frame;
        yield return Wait.For(FinishAction());
    }

    /// <summary>In a quest that has been completed before, a skill may be used without the points for it.</summary>
    private bool MayUse(int choice) => choice >= FirstDirectSkillId
        ? skillTable.dicParam.ContainsKey(choice)
        : SkillCountAvaible(choice) || IsCurQuestCompleted;

    private void NumberOrder(bool sortsAfresh)
    {
        if (sortsAfresh)
        {
            characList =
                [.. characList.OrderBy(unit => unit.rankDowngrade).ThenByDescending(unit => unit.buffedStat.Action)];
        }

        foreach (var (position, unit) in characList.Index())
        {
            unit.serialNum = position;
        }
    }

    /// <summary>A knight's turn brings skill points, drawn once, when it is sure to be taken.</summary>
    private bool DrawTurnPoints()
    {
        if (turnPointsDrawn || !Actor.IsKnight || IsDying(Actor))
        {
            return false;
        }

        GainSkillPoints();
        turnPointsDrawn = true;
        return true;
    }

    /// <summary>Job 0 is no job that a unit may have: such a unit has no skill to use, and its turn passes.</summary>
    private static bool IsJobless(CharacterMain unit) => unit.JOB == 0;

    /// <summary>The opening's lesson hands out every point at once; the draw is made all the same.</summary>
    private void GainSkillPoints()
    {
        int drawn = DrawSkillPoints();
        skillCounter = args.questId == OpeningQuestId
            ? skillCounterLimit
            : SkillPoints.Gained(skillCounter, drawn, skillCounterLimit);
    }

    protected static int DrawSkillPoints() =>
        SkillPoints.Draw(RollPercent(), BattleParameter.SkillPointChances.Select(paramTable.GetIntValue));
}
