/*
 * Ends a stage and carries the battle on to its result or its next stage. CheckIfTurnEnd compares
 * the dead with each side's total and, once, starts one of three routines: LoseResult, WinResult,
 * or TransferBattleStage when another stage follows. All three pass through LetDustSettle, so late
 * deaths are resolved before anything is shown or handed on. A win sends BuildResultRequest and
 * continues in OnResultReply, while a loss goes straight to ShowResult. IsBattleEnd keeps the
 * ending from starting twice, and _resultSent does the same for the request.
 */
using Orvanta.Client.Flow;
using Orvanta.Client.Network;
using Orvanta.Client.UI;

namespace Orvanta.Client.Battle;

// The end of a stage: the win, the loss, or the move to the next.
public partial class QuestBattle
{
    /// <summary>
    /// Looked up in the message table when the server turns a result down; the reply's return code
    /// is passed along as its argument.
    /// </summary>
    protected const int ResultRefusedMessage = 341;
    private const float VictoryPoseSeconds = 3.2f;
    private const float StageExitFlightSeconds = 1;
    private const float StageExitSeconds = 2.5f;

    /// <summary>
    /// Set before WinResult first waits, so a second call ends at once even while the victory pose
    /// is still playing.
    /// </summary>
    protected bool _resultSent;

    /// <summary>
    /// Zero marks an unused slot, and ElementAtOrDefault also gives zero past the end. With sceneId
    /// 11, 12, 0, stage 0 sees 12 and goes on, while stage 1 sees 0 and is the last.
    /// </summary>
    private bool IsLastStage => args.sceneId.ElementAtOrDefault(args.stageNum + 1) == 0;

    /// <summary>True once the stage has ended. When both sides fall together it is won.</summary>
    public virtual bool CheckIfTurnEnd()
    {
        // Later calls still answer true but start no second ending.
        if (IsBattleEnd)
        {
            return true;
        }

        knightDeadCount = deadList.Count(unit => unit.IsKnight);
        enemyDeadCount = deadList.Count(unit => unit.IsMonster);
        // Tested before the knights' losses, which is why a double knockout is won. With 3 enemies
        // in all, the third dead one wins the stage whatever the knights' count.
        bool isWon = enemyDeadCount >= enemyTotalCount;
        if (!isWon && knightDeadCount < knightTotalCount)
        {
            return false;
        }

        // Set before the routine runs, so that a check made while it plays returns early.
        IsBattleEnd = true;
        RefreshActionOrder(true, isWon);
        Run(!isWon ? LoseResult() : IsLastStage ? WinResult() : TransferBattleStage());
        return true;
    }

    public virtual Routine WinResult()
    {
        if (_resultSent)
        {
            yield break;
        }

        _resultSent = true;
        yield return Wait.For(VictoryPose());
        // Both flags and the level are taken before the request goes out, so they describe the
        // player as he was before this win. A quest that is in QuestList but not among the
        // completed main story is a first time, though not the very first.
        VeryFirstTimeOfTheQuest = !Player.RecordData.QuestList.Contains(args.questId);
        FirstTimeOfTheQuest =
            VeryFirstTimeOfTheQuest || !Player.RecordData.MainStory.complete.ContainsKey(args.questId);
        TempLevelCache = Player.Level;
        OrvantaMessageMgr.RequestBattleResult(BuildResultRequest(), OnResultReply);
    }

    /// <summary>The pose before a won battle's result: the bars go, the dust settles, the winners cheer.</summary>
    protected Routine VictoryPose()
    {
        dmgUIRef.ForceSetActiveHpBar(false);
        yield return Wait.For(LetDustSettle());
        yield return Wait.For(Celebrate());
    }

    /// <summary>A loss is not reported to the server.</summary>
    public virtual Routine LoseResult()
    {
        // CheckIfTurnEnd has set this already; setting it here too covers a direct call.
        IsBattleEnd = true;
        dmgUIRef.ForceSetActiveHpBar(false);
        yield return Wait.For(LetDustSettle());
        ShowResult(BattleOutcome.Lost, null, LeaveBattle);
    }

    public virtual Routine TransferBattleStage()
    {
        // The steps below are in a fixed order: flight, story, pause, last deaths, curtain, and
        // only then the handover. Each wait ends before the next step begins, so the scene is not
        // taken apart while it can still be seen.
        Stage.SendDanmukuToServer();
        bool hasFlown = false;
        GoToAerialViewCamera(true, StageExitFlightSeconds, () => hasFlown = true);
        yield return Wait.Until(() => hasFlown);
        if (TellsStory)
        {
            yield return Wait.For(SetStoryDialog(false));
        }

        yield return Wait.Seconds(StageExitSeconds);
        yield return Wait.For(LetDustSettle());
        bool isCurtainDrawn = false;
        OrvantaUIRoot.instance.SetLoadingUI(true, true, () => isCurtainDrawn = true);
        yield return Wait.Until(() => isCurtainDrawn);

        // Must come before LoadScene, because it moves the models under a node that outlives this
        // scene.
        BattleMainArgs next = GetTranferStageArgs();
        TipUI.instance.DisableTipBoard();
        DestroyCutIn();
        foreach (var screen in StageScreens)
        {
            yield return CloseAndUnload(screen);
        }

        // CheckIfTurnEnd comes here only if the next sceneId entry exists and is not zero, so this
        // index is within range.
        OrvantaSceneManager.instance.LoadScene(sceneTable[next.sceneId[next.stageNum]].scene_name, next);
    }

    /// <summary>Packs the battle's state for the next stage, and moves its models out of this scene.</summary>
    public virtual BattleMainArgs GetTranferStageArgs()
    {
        // A pool received from an earlier stage is used again while it lives; the first transfer
        // creates one.
        Node pool = args.transferPoolRef.IsAlive() ? args.transferPoolRef : Node.Create("BattleTransferPool");
        World.KeepAcrossScenes(pool);
        // The fallen knights travel too. Union drops repeats, so a knight found in both lists
        // appears once; a repeated Uid would make ToDictionary below throw.
        List<CharacterMain> knights = [.. characList.Union(deadList).Where(unit => unit.IsKnight)];
        knights.ForEach(knight => knight.IsActed = false);
        foreach (var model in knights.Select(knight => knight.Model).Concat(staffLocalDic.Values))
        {
            model.SetParent(pool, keepWorldPose: true);
        }

        // The running totals, counters and lists go along so that the next stage continues them
        // instead of starting from nothing. The collections are handed over themselves, not as
        // copies.
        BattleMainArgs next = args.ForSameQuest(args.dropList);
        next.stageNum = args.stageNum + 1;
        next.transferPoolRef = pool;
        next.avatarDic = knights.ToDictionary(knight => knight.Uid, knight => knight.Model);
        next.staffDic = staffLocalDic;
        next.groupList = groupList;
        next.dropPassingInfo = dropInfo;
        next.destroyFields = destroyFieldsLocal;
        (next.atkTotalList, next.hideTotalList) = (atkList, hideList);
        (next.dfdTotalList, next.healTotalList) = (dfdList, healList);
        next.oneShotDamage = oneShotDamage;
        // BattleEffects skips preloading any name already in this list.
        next.effectPoolList = Effects.effectPoolList;
        next.staffCounterPassing = staffCounter;
        next.staffIndexPassing = battleUIRef.staffIndex;
        next.buffCounterPassing = buffCounter;
        next.curRound = CurRound;
        next.cmdUsedCount = commandCountUsed;
        return next;
    }

    /// <summary>
    /// BuildResultRequest sends these figures as its Data. Hidden damage has a key of its own.
    /// </summary>
    public Dictionary<string, int> GetGameLogData() => new()
    {
        ["quest_id"] = args.questId,
        ["total_user_dmg"] = (int)Totals.Sum(StatisticKind.Dealt),
        ["total_mon_dmg"] = (int)Totals.Sum(StatisticKind.Taken),
        ["onetime_dmg"] = (int)oneShotDamage,
        ["total_round"] = CurRound,
        ["total_command"] = commandCountUsed,
        ["total_user_dmg_hide"] = (int)Totals.Sum(StatisticKind.HiddenDealt),
    };

    /// <summary>
    /// Everything is read at the moment of the call, which in WinResult is after the dust has
    /// settled. Only fields marked true are listed as destroyed, and only knights as dead.
    /// </summary>
    public UBattleResult BuildResultRequest() => new()
    {
        QuestId = args.questId,
        DestroyField = Json.Write(destroyFieldsLocal.Where(entry => entry.Value).Select(entry => entry.Key)),
        MemberList = Json.Write(groupList),
        DeathList = Json.Write(deadList.Where(unit => unit.IsKnight).Select(unit => unit.Uid)),
        Data = Json.Write(GetGameLogData()),
    };

    /// <summary>Waits for the last deaths, and for the attack that caused them, to be over.</summary>
    protected Routine LetDustSettle()
    {
        yield return Wait.While(() => IsSkillEffectPlaying);

        // Poison and burns strike after the last action as after any other.
        foreach (var knight in Living(UnitKind.Knight).FindAll(IsDying))
        {
            yield return Wait.For(ResolveDeath(knight));
        }

        // The end-of-round work waits until no death animation holds the lock.
        yield return Wait.While(() => deathAnimationLock.Count > 0);
        yield return Wait.For(PostProcessEndRound());
    }

    protected Routine Celebrate()
    {
        List<CharacterMain> survivors = Living(UnitKind.Knight);
        // When both sides fell together there is no survivor and this is null: the camera move and
        // the pose are skipped, but a closing story still plays.
        CharacterMain? winner = survivors.ElementAtOrDefault(Rng.Cosmetic.Next(survivors.Count));
        if (winner is not null)
        {
            Focus(Stage.HurtAnchor(winner));
        }

        if (TellsClosingStory)
        {
            yield return Wait.For(SetStoryDialog(false));
        }

        if (winner is not null)
        {
            Say(winner, lines => lines.Victory);
            winner.MAnimator.SetTrigger(UnitAnimation.GoWinPose);
            yield return Wait.Seconds(VictoryPoseSeconds);
        }
    }

    private void OnResultReply(DBattleResult reply)
    {
        // The reply may arrive after the player has left, when there is no battle left to show a
        // result in.
        if (hasLeft || IsDestroyed)
        {
            return;
        }

        if (reply.Succeeded)
        {
            // One fallen knight is enough to turn Flawless into Won.
            bool isFlawless = !deadList.Exists(unit => unit.IsKnight);
            ShowResult(isFlawless ? BattleOutcome.Flawless : BattleOutcome.Won, reply, LeaveBattleWin);
            return;
        }

        Log.Warning("::Battle Result Warning:: --> RequestBattleResult Connection Failed. "
            + "Perhaps is was due to multiple request.");
        string text = OrvantaTable.Message.GetString(ResultRefusedMessage, (int)reply.ReturnCode);
        // A refusal leaves through LeaveBattle, not LeaveBattleWin, and does not clear
        // _resultSent.
        OrvantaUIRoot.instance.ShowMsgBox(false, text, LeaveBattle);
    }

    protected void ShowResult(BattleOutcome outcome, DMessageBase? reply, Action leave)
    {
        SetActive(bossInstance, false);
        // Without a live result screen nobody could press the button that leaves, so the battle is
        // left at once.
        if (resultUIRef.IsAlive())
        {
            resultUIRef.Appear(outcome, reply, leave);
        }
        else
        {
            leave();
        }
    }
}
