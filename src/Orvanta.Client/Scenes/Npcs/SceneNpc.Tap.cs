/*
 * Turns a tap on the NPC shown at this place into a camera move and then a spoken line, a service
 * screen or a locked message. OnTapPort runs Answer, which sends the talking kinds to BeginTalk
 * and the rest to OpenService. BeginTalk does not open the line itself: when the zoom ends,
 * OnZoomInMainCameraComplete reads the row again and calls Say. EndTalk, handed to the dialog,
 * brings the camera back and turns the button on again. All of it depends on currentNpcParam,
 * which is null until a model load has answered.
 */
using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

public partial class SceneNpc
{
    private const string SOUNDFX_DIALOG = AudioManager.AB_SOUNDFX_NPC;
    private const string HelloTrigger = "goHello";
    private const string ReactTrigger = "onClick";
    /// <summary>
    /// The row id is appended. Used both when a contract keeper's place is filled and when the
    /// keeper is tapped.
    /// </summary>
    private const string NoContractWith = "ListContract中找不到NPC: npcParam.id＝";

    private static readonly Vector3 CameraLift = new(0, 0.3f, 0);
    private static readonly Vector3 LookAtLift = new(0, 3, 0);

    public override void OnTapPort() => Answer();

    public override void ZoomInMainCamera()
    {
        base.ZoomInMainCamera();
        // With an anchor, or with no model to aim at, only the base zoom runs.
        if (targetAnchor is not null || CurNPC is null)
        {
            return;
        }

        Log.Info("若targetAnchor=null時自動以模型位置計算");
        // The camera stops midway to the model. From (0, 2, 10) towards a model at (0, 0, 0),
        // halfway is (0, 1, 5), so it ends at (0, 1.3, 5) and looks at (0, 3, 0).
        Vector3 halfway = (Camera.Main!.Node.Position + CurNPC.Position) / 2;
        EnterCloseUp();
        OrvantaCamera.instance.ZoomIn(halfway + CameraLift, CurNPC.Position + LookAtLift)
            .OnComplete(OnZoomInMainCameraComplete);
        // Stays off until OnCloseNpcUI turns it on again.
        SetModelButtonInScene(false);
    }

    /// <summary>Called when the player has read the NPC's last line.</summary>
    protected virtual void OnCloseNpcUI() => SetModelButtonInScene(true);

    /// <summary>Does what a tap asks, and tells whether the NPC is about to say a line.</summary>
    protected bool Answer()
    {
        // The lock is tested first, so a locked NPC neither greets nor moves the camera.
        if (isLocked)
        {
            ProgressLock.instance.ShowLockedMessage(questLock);
            return false;
        }

        if (currentNpcParam is not { } row)
        {
            return false;
        }

        Log.Info("OnPointerClick: " + Node);
        UISound.Play(soundId);
        // The row is set even when its template failed to load, so the animator can still be null
        // here.
        currentNpcAnimator?.SetTrigger(HelloTrigger);
        if ((NpcType)row.type is NpcType.Talking or NpcType.Pedestrian or NpcType.Info)
        {
            return BeginTalk(row);
        }

        OpenService(row);
        return false;
    }

    protected override void OnZoomInMainCameraComplete()
    {
        base.OnZoomInMainCameraComplete();
        // The row may have gone during the zoom: a contract update runs Setup, which unloads the
        // NPC.
        if (currentNpcParam is not { } row)
        {
            return;
        }

        var type = (NpcType)row.type;
        if (type is NpcType.Shop or NpcType.Talking or NpcType.Info or NpcType.Blessing or NpcType.Contract_1)
        {
            PlayVoice(row.dialog_id_1);
        }

        if (type == NpcType.Pedestrian)
        {
            // BeginTalk has checked p_1 only, so a zero in p_2 or p_3 gets this far and is caught
            // in Say.
            Say(Rng.Pick([row.p_1, row.p_2, row.p_3]));
        }
        else if (type is NpcType.Talking or NpcType.Info && !IsRecruitStatus)
        {
            Say(row.p_1);
        }
    }

    /// <summary>
    /// An id that the dialog table lacks plays nothing.
    /// </summary>
    private static void PlayVoice(int dialogId)
    {
        if (OrvantaTable.Dialog.dicParam.GetValueOrDefault(dialogId) is { dub_id: not "" } line)
        {
            AudioManager.instance.PlaySoundDialog(SOUNDFX_DIALOG, line.dub_id, 1, 0);
        }
    }

    private static void OpenQuest(int questId)
    {
        void Select() => EventManager.Send(EventID.SetSceneUI, SceneUI.QuestUI, questId);

        // A screen not yet loaded gets the event from its load callback, so that it exists by the
        // time the quest is selected.
        if (UICanvasBase.GetUI<UIQuest>() is null)
        {
            UICanvasBase.LoadDetached<UIQuest>(nameof(UIQuest), _ => Select());
        }
        else
        {
            Select();
        }
    }

    /// <summary>The board's keeper turns the camera to the board, which opens on its group of quests.</summary>
    private void OpenBoard(int group)
    {
        // Checked before the zoom, so a locked board leaves the camera where it is.
        if (ScreenRoutes.LockOf(ScreenRoutes.QuestBoard) is { } locked)
        {
            ProgressLock.instance.ShowLockedMessage(locked);
            return;
        }

        void Select() => EventManager.Send(EventID.SetSceneUI, SceneUI.BoardUI, group);

        ZoomInMainCamera();
        if (UICanvasBase.GetUI<UIBoard>() is null)
        {
            UICanvasBase.LoadDetached<UIBoard>(UIBoard.ASSET_NAME, _ => Select());
        }
        else
        {
            Select();
        }
    }

    private bool BeginTalk(Entity_Npc.Param row)
    {
        // Comes before the p_1 check, since recruiting needs no line of its own.
        if (IsRecruitStatus)
        {
            ZoomInMainCamera();
            EventManager.Send(EventID.SetSceneUI, SceneUI.RecruitUI);
            return false;
        }

        // Stops before the camera moves; zero means that the row names no line.
        if (row.p_1 == 0)
        {
            Log.Error("參數1填「對話表」編號，代表點擊NPC顯示的對話");
            return false;
        }

        ZoomInMainCamera();
        // True promises a line, which is opened only when the zoom completes.
        return true;
    }

    private void OpenService(Entity_Npc.Param row)
    {
        switch ((NpcType)row.type)
        {
            case NpcType.Quest:
                ZoomInMainCamera();
                OpenQuest(row.p_1);
                break;
            case NpcType.Board:
                OpenBoard(row.p_1);
                break;
            case NpcType.Shop:
                ZoomInMainCamera();
                ScreenRoutes.Go(ScreenRoutes.Shop, row.p_1);
                break;
            case NpcType.Blessing:
                ZoomInMainCamera();
                // OnGetBuff goes along so that the screen can make this NPC play its reaction.
                UICanvasBase.LoadDetached<BlessingUI>(BlessingUI.ASSET_NAME, screen => screen.Setup(row, OnGetBuff));
                break;
            case NpcType.Contract_0 or NpcType.Contract_1:
                OpenContract(row);
                break;
            // The talking kinds went to BeginTalk, so only a type without a case ends here, with
            // the camera unmoved.
            default:
                Log.Error("NPC type錯誤: " + row.type);
                break;
        }
    }

    private void OpenContract(Entity_Npc.Param row)
    {
        // Looked for before the camera leaves, since only the screen would bring it back.
        if (ContractWith(row) is not { } contract)
        {
            Log.Error(NoContractWith + row.id);
            return;
        }

        ZoomInMainCamera();
        UICanvasBase.LoadDetached<ContractUI>(ContractUI.ASSET_NAME, screen => screen.Setup(row, contract, OnGetBuff));
    }

    private void OnGetBuff() => currentNpcAnimator?.SetTrigger(ReactTrigger);

    private void Say(int dialogId)
    {
        if (dialogId == 0)
        {
            Log.Error("路人npc: p1, p2, p3都要填dialogId");
            // The camera is already close and the button off, so a missing line must still end the
            // talk or the player would be left in the close-up.
            EndTalk();
            return;
        }

        Node speaker = CurNPC ?? Node;
        // The collider's height puts the bubble at the model's head: 1.8 over a position of y = 0
        // gives y = 1.8. Without a collider it sits at the position itself.
        float height = speaker.GetInChildren<BoxCollider>()?.Bounds.Size.Y ?? 0;
        Vector3 overhead = speaker.Position + (Vector3.UnitY * height);
        UICanvasBase.LoadDetached<DialogUI>(DialogUI.ASSET_NAME, screen =>
        {
            screen.Open();
            screen.Setup(dialogId, overhead, EndTalk);
        });
    }

    /// <summary>
    /// Both ways out of a talk meet here: the dialog's callback and the missing line in Say.
    /// </summary>
    private void EndTalk()
    {
        ZoomOutMainCamera();
        OnCloseNpcUI();
    }
}
