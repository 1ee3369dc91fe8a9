namespace Orvanta.Client.Battle;

/// <summary>
/// The battle's one main camera, which jumps and flies between the stage's anchors, and the cut-in that hides the
/// field while a skill plays. The battle's own members that a mode may override (<see cref="QuestBattle.HideLayer"/>,
/// <see cref="QuestBattle.HurtCameraSwitcher(CharacterMain)"/>) are asked through the battle.
/// </summary>
[Hotfixable]
public sealed class BattleCameras(QuestBattle battle)
{
    public const float FieldOfView = 60;

    private const float ShakeSeconds = 0.3f;
    private const int ShakeVibrato = 20;
    private const float DebugSlideSeconds = 0.4f;

    /// <summary>Until the opening has flown in, a look at the actor waits.</summary>
    public bool isFirstOpening = true;

    /// <summary>Whether the preview flights have been played out, so that the fight may begin.</summary>
    public bool canMoveOnToBattle = true;

    /// <summary>Whether the preview flights are still wanted: they repeat until the stage is ready.</summary>
    public bool needPreviewCam;

    private BattleManager Stage => battle.Stage;

    private Camera MainCamera => Stage.MainCamera;

    private Node mainCameraTrans => Stage.MainCamera.Node;

    /// <summary>Plays flights one after another for as long as they are needed, then hands over.</summary>
    public void PlayPreviewCam()
    {
        canMoveOnToBattle = !needPreviewCam || Stage.PreviewCamRef is null;
        if (canMoveOnToBattle)
        {
            MainCamera.Enabled = true;
        }
        else
        {
            Stage.PreviewCamRef?.Play(PlayPreviewCam);
        }
    }

    public Routine FocusCharacter_Standby()
    {
        yield return Wait.While(() => isFirstOpening);
        Focus(Stage.StandbyAnchor(battle.Actor));
    }

    public void FocusCharacter_CommonAtk() => Focus(Stage.AttackAnchor(battle.Actor));

    public void HurtCameraSwitcher(CharacterMain unit) =>
        Focus(unit.IsAlive() ? Stage.HurtAnchor(unit) : Stage.AerialViewCameraAnchor);

    public void HurtCameraSwitcher(IReadOnlyList<CharacterMain> units, int index)
    {
        if (index < units.Count)
        {
            battle.HurtCameraSwitcher(units[index]);
        }
    }

    public void ShakeCamera(float delta)
    {
        FinishCameraMoves();
        mainCameraTrans.PunchPosition(new Vector3(delta, 0, 0), ShakeSeconds, ShakeVibrato);
    }

    public void GoToAerialViewCamera(bool isTween, float duration, Action? onFinished)
    {
        FinishCameraMoves();
        mainCameraTrans.SetParent(Stage.AerialViewCameraAnchor, keepWorldPose: isTween);
        if (!isTween)
        {
            mainCameraTrans.ResetLocalPose();
            onFinished?.Invoke();
            return;
        }

        Tweens.Sequence()
            .Append(mainCameraTrans.TweenLocalPosition(Vector3.Zero, duration))
            .Join(mainCameraTrans.TweenLocalRotation(Quaternion.Identity, duration))
            .WithTarget(mainCameraTrans)
            .OnComplete(onFinished);
    }

    /// <summary>Gives way to a skill's own camera, but not before the skill has begun and that camera is on.</summary>
    public Routine SafeDisableCamera(CharacterMain performer)
    {
        yield return Wait.Until(() => performer.Fx.isInAnimaState || !battle.IsSkillEffectPlaying);
        mainCameraTrans.Active = !battle.IsSkillEffectPlaying;
    }

    public Routine DebugCameraAnchor(int index, bool isSliding)
    {
        Node anchor = Stage.cameraAnchors[index];
        if (mainCameraTrans.Parent == anchor)
        {
            yield break;
        }

        int fov = anchor.Require<CameraAnchorInfo>().fov;
        if (isSliding && mainCameraTrans.Parent?.Name.Contains("CameraAnchor") == true)
        {
            yield return Tweens.Sequence()
                .Append(mainCameraTrans.TweenPosition(anchor.Position, DebugSlideSeconds))
                .Join(mainCameraTrans.TweenRotation(anchor.Rotation, DebugSlideSeconds))
                .Join(MainCamera.TweenFieldOfView(fov, DebugSlideSeconds))
                .Finished;
        }

        QuestBattle.Attach(mainCameraTrans, anchor);
        MainCamera.FieldOfView = fov;
    }

    /// <summary>Shows or hides a skill's cut-in; a hide flag of 1 also hides all but the actor.</summary>
    public void YouAreSoLonely(bool isAlone, int hideFlag)
    {
        if (hideFlag == 1)
        {
            battle.HideLayer(isAlone, isAlone ? 1 : 0, battle.characList);
            battle.HideLayer(isAlone, 0, battle.deadList);
        }

        battle.talkUIRootTrans.Active = isAlone;
        battle.talkUIRef.Node.Active = isAlone;
        if (!isAlone)
        {
            battle.talkUIRef.CloseAllDanmuku();
        }
    }

    public void HideLayer(bool isAlone, int startIndex, List<CharacterMain> units)
    {
        if (Stage.IsDisableSkillLayerTransfer())
        {
            return;
        }

        foreach (var unit in units.Skip(startIndex))
        {
            var layer = isAlone ? OrvantaLayer.HideCharacter
                : unit.IsMonster ? OrvantaLayer.Monster : OrvantaLayer.Character;
            unit.Node.Layer = (int)layer;
            foreach (var part in unit.Node.Children.SelectMany(HideableParts))
            {
                part.SetLayerRecursively(layer);
            }
        }
    }

    public void Focus(Node anchor)
    {
        FinishCameraMoves();
        QuestBattle.Attach(mainCameraTrans, OrvantaSettingsBase.LockCamera ? Stage.AerialViewCameraAnchor : anchor);
    }

    private static IEnumerable<Node> HideableParts(Node child) => (OrvantaLayer)child.Layer switch
    {
        OrvantaLayer.StateEffect => [],
        OrvantaLayer.Effect => child.Children.Where(part => part.Layer != (int)OrvantaLayer.CommonAtkBg),
        _ => [child],
    };

    /// <summary>A shake or a flight left running would drag the camera off its next anchor.</summary>
    private void FinishCameraMoves() => Tweens.Kill(mainCameraTrans, complete: true);
}
