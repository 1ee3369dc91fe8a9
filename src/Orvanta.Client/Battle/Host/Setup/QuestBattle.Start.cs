/*
 * Carries a stage from the confirmed team to its first turn. StartMainBattle positions the chosen
 * knights through StartLoadKnightStage1, while DirectStart seats knights already held in args
 * through StartLoadKnightStage23, and both paths lead into InitBattleData. That routine refreshes
 * the action order, takes over the tallies kept in args, plays the camera and boss entrance, shows
 * dialogue or banner, and ends in BeginTurns. The routines share groupList, characList, deadList
 * and args, so whether a step is awaited or only started decides when that state is ready for the
 * next one.
 */
using Orvanta.Client.UI;

namespace Orvanta.Client.Battle;

// From the chosen team to the first action.
public partial class QuestBattle
{
    private const float SelectionRevealSeconds = 0.4f;
    private const float OpeningFlightSeconds = 2;
    private const float BannerSeconds = 1.5f;
    private const float BreathSeconds = 0.2f;
    private const float BossEffectLingerSeconds = 1;

    /// <summary>Whether this battle leaves out the story's dialogue, even the first time.</summary>
    protected virtual bool SkipsStory => IsPVPBattle;

    /// <summary>Whether a mode's later quests take the party, and what it broke, from the quest before.</summary>
    protected virtual bool CarriesPartyOver => false;

    /// <summary>
    /// InitBattleData reads this to choose between dialogue and banner. A completed quest counts as
    /// told, whatever the mode.
    /// </summary>
    protected bool TellsStory => !SkipsStory && !IsCurQuestCompleted;

    /// <summary>Whether a won battle plays its closing dialogue.</summary>
    protected virtual bool TellsClosingStory => TellsStory;

    public Routine InformRoleSelection()
    {
        yield return Wait.Seconds(SelectionRevealSeconds);
        selectionUIRef.BigLoadingFinish = true;
    }

    public Routine CheckBattleGuide()
    {
        // The flag is set before the screen is requested, so hasBattleGuide can be true while
        // guideUIRef still waits for the load callback to assign it.
        hasBattleGuide = IsUnfinished(_battleGuideData);
        if (hasBattleGuide && _battleGuideData is { } guide)
        {
            yield return Wait.For(BattleManager.LoadHidden<BattleGuideUI>(screen =>
            {
                guideUIRef = screen;
                screen.StartBattleGuide(guide.id, false);
            }));
        }
    }

    /// <summary>Called when the team in <see cref="groupList"/> has been confirmed.</summary>
    public void StartMainBattle()
    {
        battleUIRef.UpdateSkillCount(false);
        Run(StartLoadKnightStage1());
    }

    public virtual Routine StartLoadKnightStage1()
    {
        UICanvasBase.GetUI<ChatUI>()?.Open();
        // FindMember gives null for a uid that is in neither characList nor deadList, and OfType
        // drops it, so a knight not yet listed would silently get no position.
        yield return Wait.While(() => knightsBeingBuilt > 0);
        SortOutPreloadData();
        SetFriendshipBuff();

        // Position follows ascending max HP: knights with 900, 400 and 650 take positions 2, 0 and
        // 1. Sorting reads the whole team before the first KnightSetup, so changes made by that
        // call do not disturb the order.
        var lineUp = groupList.Select(FindMember).OfType<CharacterMain>().OrderBy(knight => knight.buffedStat.MaxHp);
        foreach (var (position, knight) in lineUp.Index())
        {
            yield return Wait.For(KnightSetup(position, knight.Uid, false));
        }

        preloadAvatarCache.Clear();
        yield return Wait.For(InitBattleData());
        args.initDone = true;
    }

    /// <summary>Begins a later stage, whose knights have come over from the one before.</summary>
    public Routine DirectStart()
    {
        // Without a boss the preview camera covers the opening. InitBattleData clears the flag
        // again once the boss entrance step is over.
        Cameras.needPreviewCam = bossInstance is null;
        if (Cameras.needPreviewCam)
        {
            Cameras.PlayPreviewCam();
        }
        else
        {
            mainCamera.Enabled = true;
        }

        battleUIRef.UpdateSkillCount(false);
        yield return Wait.For(StartLoadKnightStage23());
        OrvantaUIRoot.instance.SetLoadingUI(false, true);
    }

    public Routine StartLoadKnightStage23()
    {
        UICanvasBase.GetUI<ChatUI>()?.Open();
        // Fallen knights come over too. They go to deadList, where FindMember still finds them and
        // InitBattleData still counts them for the team.
        foreach (var knight in args.avatarDic.Values.Select(UnitOf).OfType<CharacterMain>())
        {
            (knight.IsDead ? deadList : characList).Add(knight);
            Attach(knight.Model, Stage.KnightPos[knight.PosIndex]);
        }

        // Started and not awaited, unlike in the first stage, so initDone is set and DirectStart
        // goes on while the opening may still be playing.
        Run(InitBattleData());
        args.initDone = true;
        yield return Wait.Frame;
    }

    public virtual Routine InitBattleData()
    {
        // PlannedSlot subtracts one from this number, so round 1 reads entry 0 of the plan.
        CurRound++;
        RefreshActionOrder(false, false);
        CalTotalHP();
        ShowSelectionLoading(true);
        Run(UnloadUnusedAvatar());
        if (args.stageNum == 0)
        {
            yield return Wait.For(PreloadAllKnightEffect());
        }

        ShowSelectionLoading(false);
        CloseAndUnload(selectionUIRef);
        TakeOverTally();
        yield return Wait.For(PlayOpeningCamera());

        // Dead knights are added and dead monsters are not: three living knights and one lost in
        // an earlier stage still make a team of 4.
        knightTotalCount = characList.Concat(deadList).Count(unit => unit.IsKnight);
        enemyTotalCount = characList.Count(unit => unit.IsMonster);
        yield return Wait.For(PlayBossEntrance());
        Cameras.needPreviewCam = false;
        yield return Wait.Until(() => Cameras.canMoveOnToBattle);

        // Only one of the two is started here, because the dialogue brings up the banner itself
        // through its callback.
        yield return Wait.For(TellsStory ? SetStoryDialog(true) : ShowStartBattleInfo(true));
        yield return Wait.Seconds(BreathSeconds);
        BeginTurns();
    }

    /// <summary>Plays the stage's opening or closing dialogue, the first time through the story only.</summary>
    public virtual Routine SetStoryDialog(bool isStart)
    {
        if (Player.RecordData.MainStory.round > 0)
        {
            yield break;
        }

        // A banner shown without a dialogue leaves the flag set.
        dmgUIRef.isStartDialogEnd = false;
        // The wait is for isStartDialogEnd, not for the banner that the callback starts. Nothing
        // in this routine raises the flag, so the opening holds until dmgUIRef does.
        dmgUIRef.SetDialog(isStart, args.questId, args.stageNum, 0, () => Run(ShowStartBattleInfo(isStart)));
        yield return Wait.Until(() => dmgUIRef.isStartDialogEnd);
        dmgUIRef.isStartDialogEnd = false;
    }

    public virtual Routine ShowStartBattleInfo(bool isStart)
    {
        dmgUIRef.SetBattleStart(isStart);
        yield return Wait.Seconds(BannerSeconds);
    }

    protected virtual void TakeOverTally()
    {
        dropInfo = args.dropPassingInfo;
        (atkList, hideList) = (args.atkTotalList, args.hideTotalList);
        (dfdList, healList) = (args.dfdTotalList, args.healTotalList);
        oneShotDamage = args.oneShotDamage;
        // A first stage keeps the team just chosen. Later stages, and modes that carry the party
        // over, replace it with the one in args, which must happen before the statistics caches
        // are made from groupList below.
        if (args.stageNum > 0 || CarriesPartyOver)
        {
            groupList = args.groupList;
            destroyFieldsLocal = args.destroyFields;
        }

        groupList.ForEach(InitStatisticsCache);
    }

    private Routine PlayOpeningCamera()
    {
        bool flies = NeedsTeamSelection;
        GoToAerialViewCamera(flies, OpeningFlightSeconds, null);
        if (flies)
        {
            // The pause outlasts the flight by a breath, 2 + 0.2 = 2.2 seconds. Without team
            // selection there is no pause at all.
            yield return Wait.Seconds(OpeningFlightSeconds + BreathSeconds);
        }

        Cameras.isFirstOpening = false;
    }

    private Routine PlayBossEntrance()
    {
        if (bossInstance is null || UnitOf(bossInstance) is not { } boss)
        {
            yield break;
        }

        // Platform, particles and boss are set off with no yield between them, so they start in
        // the same frame.
        Stage.platformAnimator?.SetTrigger(UnitAnimation.GoActivate);
        boss.Fx.OnAnimPlayParticle();
        boss.MAnimator.SetTrigger(UnitAnimation.GoActivate);
        yield return Wait.For(PlayBossScene(boss, bossActiveEffect));
    }

    /// <summary>The effect's own camera shows the boss until its animation has ended.</summary>
    private Routine PlayBossScene(CharacterMain boss, Node? effect)
    {
        SetActive(effect, true);
        mainCameraTrans.Active = false;
        yield return Wait.Until(() => boss.Fx.isExit);
        mainCameraTrans.Active = true;
        if (effect.IsAlive())
        {
            // The effect lingers for a second after the boss scene, so its cameras are switched
            // off at once to leave the picture to the main camera.
            effect.GetAllInChildren<Camera>().ForEach(camera => camera.Enabled = false);
            Run(BattleEffects.DelayRelease(effect, BossEffectLingerSeconds));
        }
    }

    protected virtual void BeginTurns()
    {
        if (Actor.IsMonster)
        {
            battleUIRef.HalfHideUI(true);
        }

        battleUIRef.InitBtns();
        battleUIRef.InitQuestInfo();
        battleUIRef.Node.Active = true;
        // The strategy book must be filled before auto battle can begin below, since PlannedSlot
        // takes each knight's slot from it.
        InitStrategyData();
        IsBattleStart = true;
        battleUIRef.InitAutoStartBtn(false);
        if (OrvantaSettingsBase.AutoBattleOn && CanUseAutoBattle)
        {
            battleUIRef.InitAutoButton();
        }
        else
        {
            battleUIRef.ResetSatffAndCounterState();
        }

        // Switching auto battle on may have begun the first action already.
        if (!AutoBattleProcessing)
        {
            CheckInstructionMode();
        }
    }
}
