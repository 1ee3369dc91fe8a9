namespace Orvanta.Client.Battle;

// The count of actions, the arena's two shows, and where the camera stands in the arena.
public partial class PVPBattle
{
    private const int CalmLook = 1;
    private const int SecondLook = 2;
    private const int ThirdLook = 3;

    /// <summary>The colour of the actions left: calm, then gold from the first show, then red after the second.</summary>
    public static DefaultTextColor CounterColour(int actionsBegun) => actionsBegun switch
    {
        <= PVP_STAGE_ROUND_1 => DefaultTextColor.BattleNum_0,
        <= PVP_STAGE_ROUND_2 => DefaultTextColor.GoldGradient,
        _ => DefaultTextColor.BattleStart,
    };

    /// <summary>Counts one action; at actions 20 and 25 the arena plays its show, which the action waits for.</summary>
    public Routine ProcessCutSceneStuff()
    {
        TotalActionCounts++;
        pvpBattleUIRef?.OnRoundUpdated(
            ArenaRules.ActionsLeft(TotalActionCounts), CounterColour(TotalActionCounts));
        _isTrans = false;
        switch (TotalActionCounts)
        {
            case < PVP_STAGE_ROUND_1:
                CutSceneStep = CalmLook;
                break;
            case PVP_STAGE_ROUND_1:
                BeginShow(VFX_Show01, null, SOUND_SHOW_01);
                break;
            case PVP_STAGE_ROUND_2:
                BeginShow(VFX_Show02, VFX_Loop02, SOUND_SHOW_02);
                break;
        }

        if (!_isTrans)
        {
            yield break;
        }

        // Both sides' bars and the actions left stay over the show: it is a turn of the fight, not an interval.
        CutSceneCameraStep = -1;
        ProcessCutSceneCamera();
        yield return Wait.While(() => _cutSceneWaiting);
        Stage.platformAnimator?.Play(ArenaAsset.LookState(CutSceneStep));
        SetActive(CutSceneStep == ThirdLook ? VFX_Show02?.Node : VFX_Show01?.Node, false);
        SetActive(CutSceneStep == ThirdLook ? VFX_Loop03?.Node : VFX_Loop02?.Node, true);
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

        Attach(mainCameraTrans, rig.Node);
        rig.Play(clip);
    }

    /// <summary>The first look of a turn has no opening flight to wait for.</summary>
    public override void ResetCameraPosition()
    {
        Cameras.isFirstOpening = false;
        base.ResetCameraPosition();
    }

    public override void FocusCharacter_CommonAtk()
    {
        var anchors = Actor.ObjType switch
        {
            UnitKind.Knight => BySlot(Actor, Stage.AttackCam_K0, Stage.AttackCam_K1, Stage.AttackCam_K2,
                Stage.AttackCam_K3, Stage.AttackCam_K4),
            UnitKind.Monster => BySlot(Actor, Stage.AttackCams_E0, Stage.AttackCams_E1, Stage.AttackCams_E2,
                Stage.AttackCams_E3, Stage.AttackCams_E4),
            _ => [],
        };
        if (anchors.Count > 0)
        {
            Focus(anchors[Rng.Cosmetic.Next(Math.Min(anchors.Count, 3))]);
        }
    }

    /// <summary>Each of the opponents' five slots has its own view of a hit.</summary>
    public override void HurtCameraSwitcher(CharacterMain unit)
    {
        if (!unit.IsAlive() || unit.Model is not { IsDestroyed: false })
        {
            mainCameraTrans.SetParent(Stage.AerialViewCameraAnchor, keepWorldPose: true);
            return;
        }

        if (unit.IsMonster && !unit.IsBoss)
        {
            Focus(BySlot(unit, Stage.HurtCam_E0, Stage.HurtCam_E1, Stage.HurtCam_E2,
                Stage.HurtCam_E3 ?? Stage.HurtCam_E0, Stage.HurtCam_E4 ?? Stage.HurtCam_E0));
            return;
        }

        base.HurtCameraSwitcher(unit);
    }

    /// <summary>Both sides return to the knights' layer after a skill.</summary>
    public override void HideLayer(bool isAlone, int startIndex, List<CharacterMain> units)
    {
        if (Stage.IsDisableSkillLayerTransfer())
        {
            return;
        }

        var layer = isAlone ? OrvantaLayer.HideCharacter : OrvantaLayer.Character;
        foreach (var unit in units.Skip(startIndex))
        {
            unit.Node.Layer = (int)layer;
            foreach (var child in unit.Node.Children)
            {
                if ((OrvantaLayer)child.Layer == OrvantaLayer.StateEffect)
                {
                    continue;
                }

                var parts = (OrvantaLayer)child.Layer == OrvantaLayer.Effect
                    ? child.Children.Where(part => part.Layer != (int)OrvantaLayer.CommonAtkBg)
                    : [child];
                foreach (var part in parts)
                {
                    part.SetLayerRecursively(layer);
                }
            }
        }
    }

    private static T BySlot<T>(CharacterMain unit, params T[] bySlot) =>
        bySlot[unit.PosIndex >= 0 && unit.PosIndex < bySlot.Length ? unit.PosIndex : 0];

    private void BeginShow(ParticleEmitter? show, ParticleEmitter? endedLoop, string sound)
    {
        _cutSceneWaiting = Stage.platformAnimator is not null;
        Stage.platformAnimator?.Play(ArenaAsset.ShowState(CutSceneStep));
        CutSceneStep++;
        _isTrans = true;
        SetActive(show?.Node, true);
        show?.Play();
        SetActive(endedLoop?.Node, false);
        AudioManager.instance.PlayOneShotSound(SoundABName.SoundFxEnv, sound);
    }
}
