using Orvanta.Client.UI;

namespace Orvanta.Client.Battle;

/// <summary>
/// What the arena shows around its fight: the opening film and the versus intro, the actions left and the arena's two
/// shows, and the HUD of both teams' bars and totals. The fight tells it what has happened; it decides nothing of the
/// fight, but the phase of the arena, which is the count of shows played.
/// </summary>
[Hotfixable]
public sealed class ArenaShow(PVPBattle duel)
{
    private const int CalmLook = 1;
    private const int SecondLook = 2;
    private const int ThirdLook = 3;

    /// <summary>The step of the intro's motion whose target is the cut-in root's camera.</summary>
    private const int IntroCameraStep = 10;

    private const float OpeningFlightSeconds = 1;
    private const float IntroCheckSeconds = 0.2f;
    private const float BannerSeconds = 1.5f;
    private const float BarDelaySeconds = 0.8f;
    private const float BarSeconds = 0.6f;
    private const float TotalsSeconds = 0.6f;

    public int CutSceneStep, CutSceneCameraStep = -1;
    public AnimatorStateEvent[] TransCutStateEvents = [];
    public Animator? TransCutCamAnimator;
    public AnimatorStateEvent[] TransCutCamStateEvents = [];

    public string[][] CutScene_Camera =
    [
        ["pvp_show01_01", "pvp_show01_02", "pvp_show01_03", "pvp_show01_04"],
        ["pvp_show02_01", "pvp_show02_02", "pvp_show02_03"],
    ];

    public ParticleEmitter? VFX_Show01, VFX_Show02, VFX_Loop02, VFX_Loop03;
    public string[] OpeningCutScene = ["pvp_open_01", "pvp_open_02", "pvp_open_03", "pvp_open_04"];
    public bool OpeningCutScenePlaying;

    /// <summary>The HUD of the two teams' totals, and the versus intro.</summary>
    public PVPBattleUI? pvpBattleUIRef;
    public PVPBattleStart? pvpBattleStartRef;

    /// <summary>The totals as the HUD has counted them up so far.</summary>
    public float TotalDmg_Knight, TotalDmg_Enemy;

    private bool _cutSceneWaiting, _isTrans;
    private bool _openingFirstCutDone, _loadingDone;
    private int _lastIdx = -1;

    /// <summary>How many shows have played: hits grow fiercer with each.</summary>
    public int Phase => CutSceneStep - CalmLook;

    private BattleManager Stage => duel.Stage;

    /// <summary>The colour of the actions left: calm, then gold from the first show, then red after the second.</summary>
    public static DefaultTextColor CounterColour(int actionsBegun) => actionsBegun switch
    {
        <= PVPBattle.PVP_STAGE_ROUND_1 => DefaultTextColor.BattleNum_0,
        <= PVPBattle.PVP_STAGE_ROUND_2 => DefaultTextColor.GoldGradient,
        _ => DefaultTextColor.BattleStart,
    };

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

    /// <summary>The arena's particles, kept switched off until their show.</summary>
    public void TakeParticles()
    {
        VFX_Show01 = TakeShow(PVPBattle.SOUND_SHOW_01);
        VFX_Show02 = TakeShow(PVPBattle.SOUND_SHOW_02);
        VFX_Loop02 = TakeShow(PVPBattle.SOUND_LOOP_02);
        VFX_Loop03 = TakeShow(PVPBattle.SOUND_LOOP_03);
    }

    /// <summary>Listens to the platform's shows, and loads the film's rig and the HUD.</summary>
    public void Load()
    {
        TransCutStateEvents = Stage.platformAnimator?.GetBehaviours<AnimatorStateEvent>() ?? [];
        foreach (var stateEvent in TransCutStateEvents)
        {
            stateEvent.OnStateExitEvent.AddListener(EndShowWait);
        }

        duel.Run(duel.LoadAsset(BattleAsset.PreviewCameras, ArenaAsset.ShowCamera, OnCameraRigLoaded));
        duel.Run(UICanvasBase.Load<PVPBattleUI>(PVPBattleUI.ASSET_NAME, OnHudLoaded));
    }

    /// <summary>
    /// The arena's stand and the rig outlive no fight, but nothing of this one may stay bound to them; and the HUD,
    /// which lives among the screens, goes with the fight however it was left.
    /// </summary>
    public void Release()
    {
        if (pvpBattleUIRef.IsAlive())
        {
            pvpBattleUIRef.Unload();
        }

        Array.ForEach(TransCutStateEvents, stateEvent => stateEvent.OnStateExitEvent.RemoveListener(EndShowWait));
        Array.ForEach(TransCutCamStateEvents,
            stateEvent => stateEvent.OnStateExitEvent.RemoveListener(OnOpeningCutSceneComplete));
    }

    /// <summary>Shows the actions left; at actions 20 and 25 plays a show, which the action waits for.</summary>
    public Routine PlayAction(int actionsBegun)
    {
        pvpBattleUIRef?.OnRoundUpdated(ArenaRules.ActionsLeft(actionsBegun), CounterColour(actionsBegun));
        _isTrans = false;
        switch (actionsBegun)
        {
            case < PVPBattle.PVP_STAGE_ROUND_1:
                CutSceneStep = CalmLook;
                break;
            case PVPBattle.PVP_STAGE_ROUND_1:
                BeginShow(VFX_Show01, null, PVPBattle.SOUND_SHOW_01);
                break;
            case PVPBattle.PVP_STAGE_ROUND_2:
                BeginShow(VFX_Show02, VFX_Loop02, PVPBattle.SOUND_SHOW_02);
                break;
        }

        if (!_isTrans)
        {
            yield break;
        }

        // Both sides' bars and the actions left stay over the show: it is a turn of the fight, not an interval.
        CutSceneCameraStep = -1;
        duel.ProcessCutSceneCamera();
        yield return Wait.While(() => _cutSceneWaiting);
        Stage.platformAnimator?.Play(ArenaAsset.LookState(CutSceneStep));
        QuestBattle.SetActive(CutSceneStep == ThirdLook ? VFX_Show02?.Node : VFX_Show01?.Node, false);
        QuestBattle.SetActive(CutSceneStep == ThirdLook ? VFX_Loop03?.Node : VFX_Loop02?.Node, true);
    }

    public void ProcessCutSceneCamera()
    {
        CutSceneCameraStep++;
        if (TransCutCamAnimator is not { } rig
            || CutScene_Camera.ElementAtOrDefault(CutSceneStep - SecondLook) is not { } clips
            || clips.ElementAtOrDefault(CutSceneCameraStep) is not { } clip)
        {
            return;
        }

        QuestBattle.Attach(duel.mainCameraTrans, rig.Node);
        rig.Play(clip);
    }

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
        QuestBattle.Attach(duel.mainCameraTrans, rig.Node);
        int index = NextOpeningClip(_openingFirstCutDone, _lastIdx, OpeningCutScene.Length, Rng.Cosmetic);
        _lastIdx = index;
        rig.Play(OpeningCutScene[index]);
        _openingFirstCutDone = true;
    }

    public void OnOpeningCutSceneComplete()
    {
        if (!_loadingDone)
        {
            duel.PlayOpeningCutScene();
            return;
        }

        OpeningCutScenePlaying = false;
        duel.GoToAerialViewCamera(true, OpeningFlightSeconds, null);
    }

    /// <summary>The versus intro once the film's clip has ended, then the start banner.</summary>
    public Routine ShowStartBattleInfo(bool isStart)
    {
        _loadingDone = true;
        yield return Wait.While(() => OpeningCutScenePlaying);
        if (pvpBattleStartRef.IsAlive())
        {
            pvpBattleStartRef.Set(duel.IntroFacts());
            yield return Wait.Frame;
            bool isOver = false;
            var root = duel.talkUIRootTrans;
            root.Active = true;
            pvpBattleStartRef.Open();
            var steps = pvpBattleStartRef.MainTweener.Sequence;
            if (root.FindDeep(ArenaAsset.CutInCamera) is { } camera && IntroCameraStep < steps.Count)
            {
                steps[IntroCameraStep].Target = camera;
            }

            pvpBattleStartRef.MainTweener.Play(true, () =>
            {
                isOver = true;
                root.Active = false;
                pvpBattleStartRef.Close();
            });
            while (!isOver)
            {
                yield return Wait.Seconds(IntroCheckSeconds);
            }
        }

        duel.dmgUIRef.SetBattleStart(isStart);
        yield return Wait.Seconds(BannerSeconds);
    }

    /// <summary>Both teams' bars run down to the hit points left; without the HUD they are set at once.</summary>
    public void ShowSides(float player, float enemy)
    {
        if (pvpBattleUIRef is not { } hud || !hud.IsAlive())
        {
            (duel.TotalHP_Player, duel.TotalHP_Enemy) = (player, enemy);
            return;
        }

        hud.OnHPBTopUpdated(HpRules.Share(player, duel.TotalMaxHP_Player), HpRules.Share(enemy, duel.TotalMaxHP_Enemy));
        Tweens.To(() => duel.TotalHP_Player, value =>
        {
            duel.TotalHP_Player = value;
            hud.OnDynamicHPBUpdated(UnitKind.Knight, HpRules.Share(value, duel.TotalMaxHP_Player), value);
        }, player, BarSeconds).WithDelay(BarDelaySeconds).WithTarget(hud);
        Tweens.To(() => duel.TotalHP_Enemy, value =>
        {
            duel.TotalHP_Enemy = value;
            hud.OnDynamicHPBUpdated(UnitKind.Monster, HpRules.Share(value, duel.TotalMaxHP_Enemy), value);
        }, enemy, BarSeconds).WithDelay(BarDelaySeconds).WithTarget(hud);
    }

    /// <summary>The HUD counts both sides' totals up to what they have dealt.</summary>
    public void CountTotalsUp(float knights, float enemies)
    {
        if (pvpBattleUIRef is not { } hud || !hud.IsAlive())
        {
            return;
        }

        Tweens.To(() => TotalDmg_Knight, value =>
        {
            TotalDmg_Knight = value;
            hud.OnDmgNumberUpdated(UnitKind.Knight, value);
        }, knights, TotalsSeconds).WithTarget(hud);
        Tweens.To(() => TotalDmg_Enemy, value =>
        {
            TotalDmg_Enemy = value;
            hud.OnDmgNumberUpdated(UnitKind.Monster, value);
        }, enemies, TotalsSeconds).WithTarget(hud);
    }

    /// <summary>The arena's particles of a show, found by name and kept switched off until the show.</summary>
    private static ParticleEmitter? TakeShow(string name)
    {
        if (World.Find(name, includeInactive: true) is not { } node)
        {
            return null;
        }

        node.Active = false;
        return node.GetInChildren<ParticleEmitter>(includeInactive: true);
    }

    private void EndShowWait() => _cutSceneWaiting = false;

    private void BeginShow(ParticleEmitter? show, ParticleEmitter? endedLoop, string sound)
    {
        _cutSceneWaiting = Stage.platformAnimator is not null;
        Stage.platformAnimator?.Play(ArenaAsset.ShowState(CutSceneStep));
        CutSceneStep++;
        _isTrans = true;
        QuestBattle.SetActive(show?.Node, true);
        show?.Play();
        QuestBattle.SetActive(endedLoop?.Node, false);
        AudioManager.instance.PlayOneShotSound(SoundABName.SoundFxEnv, sound);
    }

    private void OnCameraRigLoaded(Node template)
    {
        Node rig = template.Instantiate(duel.Node);
        TransCutCamAnimator = rig.GetInChildren<Animator>(includeInactive: true);
        TransCutCamStateEvents = TransCutCamAnimator?.GetBehaviours<AnimatorStateEvent>() ?? [];
        duel.InitOpeningCutScene();
    }

    /// <summary>The versus intro, loaded with the battle's screens.</summary>
    public Routine LoadIntro() => duel.LoadAsset(BattleAsset.Screens, PVPBattleStart.ASSET_NAME, OnIntroLoaded);

    private void OnIntroLoaded(Node template)
    {
        Node screen = template.Instantiate(duel.talkUIRootTrans);
        screen.Active = false;
        pvpBattleStartRef = screen.Require<PVPBattleStart>();
    }

    private void OnHudLoaded(PVPBattleUI hud)
    {
        if (duel.IsDestroyed)
        {
            hud.Unload();
            return;
        }

        pvpBattleUIRef = hud;
        hud.Node.Active = false;
        hud.OnRoundUpdated(PVPBattle.PVP_STAGE_ROUND_LIMITATION, DefaultTextColor.BattleNum_0);
    }
}
