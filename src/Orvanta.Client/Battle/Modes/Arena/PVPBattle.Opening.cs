using Orvanta.Client.UI;

namespace Orvanta.Client.Battle;

// The opening film over the arena, the versus intro, and the way from the line-up to the first action.
public partial class PVPBattle
{
    /// <summary>The step of the intro's motion whose target is the cut-in root's camera.</summary>
    private const int IntroCameraStep = 10;

    private const float OpeningFlightSeconds = 1;
    private const float IntroCheckSeconds = 0.2f;
    private const float BannerSeconds = 1.5f;
    private const float BreathSeconds = 0.2f;

    public void InitOpeningCutScene()
    {
        if (TransCutCamAnimator?.Controller is not { } controller)
        {
            return;
        }

        var openings = controller.Clips.Index()
            .Where(clip => clip.Item.Name.Contains(ArenaAsset.OpeningClipMark, StringComparison.Ordinal))
            .Select(clip => clip.Index)
            .ToHashSet();
        foreach (var (index, stateEvent) in TransCutCamStateEvents.Index())
        {
            if (openings.Contains(index))
            {
                stateEvent.OnStateExitEvent.AddListener(OnOpeningCutSceneComplete);
            }
        }
    }

    /// <summary>The film begins with the first clip, then shows the others by chance, never one twice running.</summary>
    public void PlayOpeningCutScene()
    {
        if (TransCutCamAnimator is not { } rig)
        {
            // Without its rig the film cannot play, and the intro must not wait for it.
            OpeningCutScenePlaying = false;
            return;
        }

        OpeningCutScenePlaying = true;
        Attach(mainCameraTrans, rig.Node);
        int index = NextOpeningClip(_openingFirstCutDone, _lastIdx, OpeningCutScene.Length, Rng.Cosmetic);
        _lastIdx = index;
        rig.Play(OpeningCutScene[index]);
        _openingFirstCutDone = true;
    }

    /// <summary>0 first; then 1 to the last, and the one after a repeat (the last wraps to 1).</summary>
    public static int NextOpeningClip(bool firstDone, int last, int count, Random random)
    {
        if (!firstDone)
        {
            return 0;
        }

        int index = random.Next(1, count);
        if (index == last)
        {
            index++;
            index = index >= count ? 1 : index;
        }

        return index;
    }

    public void OnOpeningCutSceneComplete()
    {
        if (!_loadingDone)
        {
            PlayOpeningCutScene();
            return;
        }

        OpeningCutScenePlaying = false;
        GoToAerialViewCamera(true, OpeningFlightSeconds, null);
    }

    /// <summary>The versus intro once the film's clip has ended, then the start banner.</summary>
    public override Routine ShowStartBattleInfo(bool _isStart)
    {
        _loadingDone = true;
        yield return Wait.While(() => OpeningCutScenePlaying);
        if (pvpBattleStartRef.IsAlive())
        {
            pvpBattleStartRef.Set(IntroFacts());
            yield return Wait.Frame;
            bool isOver = false;
            talkUIRootTrans.Active = true;
            pvpBattleStartRef.Open();
            var steps = pvpBattleStartRef.MainTweener.Sequence;
            if (talkUIRootTrans.FindDeep(ArenaAsset.CutInCamera) is { } camera && IntroCameraStep < steps.Count)
            {
                steps[IntroCameraStep].Target = camera;
            }

            pvpBattleStartRef.MainTweener.Play(true, () =>
            {
                isOver = true;
                talkUIRootTrans.Active = false;
                pvpBattleStartRef.Close();
            });
            while (!isOver)
            {
                yield return Wait.Seconds(IntroCheckSeconds);
            }
        }

        dmgUIRef.SetBattleStart(_isStart);
        yield return Wait.Seconds(BannerSeconds);
    }

    public override Routine InitBattleData()
    {
        CurRound++;
        RefreshActionOrder(false, false);
        CalTotalHP();
        ShowSelectionLoading(true);
        Run(UnloadUnusedAvatar());
        ShowSelectionLoading(false);
        CloseAndUnload(selectionUIRef);
        (dropInfo, atkList, hideList) = (args.dropPassingInfo, args.atkTotalList, args.hideTotalList);
        (dfdList, healList) = (args.dfdTotalList, args.healTotalList);
        groupList.ForEach(InitStatisticsCache);
        knightTotalCount += characList.Concat(deadList).Count(unit => unit.IsKnight);
        enemyTotalCount += characList.Count(unit => unit.IsMonster);
        Cameras.needPreviewCam = false;
        yield return Wait.Until(() => Cameras.canMoveOnToBattle);
        yield return Wait.For(ShowStartBattleInfo(true));
        yield return Wait.Seconds(BreathSeconds);
        BeginFight();
    }

    /// <summary>What the versus intro shows: the opponent on the left, the player on the right.</summary>
    public Dictionary<string, object> IntroFacts() => new()
    {
        ["PlayerName"] = Player.Name,
        ["PlayerPoint"] = Figures.Count(args.pvpOriScore),
        ["EnemyName"] = Opponent.Name ?? "",
        ["EnemyPoint"] = Figures.Count(Opponent.Score),
        ["PlayerTeam"] = _playerJobs,
        ["EnemyTeam"] = _enemyJobs,
    };

    private void OnCameraRigLoaded(Node template)
    {
        Node rig = template.Instantiate(Node);
        TransCutCamAnimator = rig.GetInChildren<Animator>(includeInactive: true);
        TransCutCamStateEvents = TransCutCamAnimator?.GetBehaviours<AnimatorStateEvent>() ?? [];
        InitOpeningCutScene();
    }

    private void BeginFight()
    {
        if (Actor.IsMonster)
        {
            battleUIRef.HalfHideUI(true);
        }

        _oriAutoBattleTag = OrvantaSettingsBase.AutoBattleOn;
        battleUIRef.AutoBtn.SetWithoutNotice(OrvantaSettingsBase.PVPAutoBattleOn);
        battleUIRef.InitBtns();
        battleUIRef.InitAutoStartBtn(false);
        battleUIRef.InitQuestInfo();
        InitStrategyData();
        UICanvasBase.GetUI<ChatUI>()?.Open();
        IsBattleStart = true;
        if (OrvantaSettingsBase.PVPAutoBattleOn)
        {
            battleUIRef.InitAutoButton();
        }
        else
        {
            battleUIRef.ResetSatffAndCounterState();
            CheckInstructionMode();
        }

        pvpBattleUIRef?.Init(this);
    }
}
