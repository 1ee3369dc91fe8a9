/*
 * Keeps two copies of the player's lines: _poseDialog, which the boxes edit, and _oldPoseDialog,
 * which stands for the last saved state. OnCreated makes the box pool, and each activation takes
 * new copies and fills the boxes. After an edit a box calls CheckEdit, which compares the copies
 * and sets the save button and the exit guard. Saving and dropping both pass through a message box
 * and end in UIDefaultSetting, which rebuilds the boxes and clears both marks.
 */
using Orvanta.Client.Network;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>
/// The lines tab's page: one box for each line that the knight speaks, a save button for all of them, and a guard over
/// the screen's ways out while changed lines are unsaved. The knight stands beside them.
/// </summary>
public sealed class UIDialog : Component
{
    private const int SaveMessage = 156;
    private const int DropMessage = 157;

    private PoseDialogData? _poseDialog;
    private PoseDialogData? _oldPoseDialog;
    private ObjectPool<UIDialogSettingBox> _settingBoxPool = null!;

    [Authored] private Node DialogListTrans = null!;
    [Authored] private UIDialogSettingBox DialogSample = null!;
    [Authored] private OrvantaButton ConfirmBtn = null!;
    [Authored] private Node ExitDialogCheck = null!;
    [Authored] private UIHintButton HintBtn = null!;
    [Authored(Optional = true)] private RawImage? KnightView;

    /// <summary>Whether some line differs from what was last saved.</summary>
    public bool IsEdited => _poseDialog is not null && _oldPoseDialog is not null &&
                            Json.Write(_poseDialog) != Json.Write(_oldPoseDialog);

    public IReadOnlyList<UIDialogSettingBox> Boxes => _settingBoxPool.Active;

    /// <summary>
    /// Expects lines equal to the saved ones, since it turns the button and guard off without
    /// comparing. The old boxes go back to the pool first, or the new list would be added to them.
    /// </summary>
    public void UIDefaultSetting(List<PoseDialogData.Dialog>? lines)
    {
        _settingBoxPool.ReleaseAll();
        CreateList(lines);
        ConfirmBtn.Interactable = false;
        ExitDialogCheck.Active = false;
    }

    public void CreateList(List<PoseDialogData.Dialog>? lines)
    {
        foreach (var line in lines ?? [])
        {
            var box = _settingBoxPool.Get();
            box.Set(line);
            // Boxes come from a pool, so the line and the callback are set each time one is taken.
            box.EditCallback = CheckEdit;
        }
    }

    public void CheckEdit()
    {
        bool edited = IsEdited;
        ConfirmBtn.Interactable = edited;
        ExitDialogCheck.Active = edited;
    }

    public void OnDialogUpdate() => OrvantaUIRoot.instance.ShowMsgBox(true, SaveMessage, SaveLines);

    protected override void OnCreated()
    {
        ForbiddenWord.Setup();
        DialogSample.Node.Active = false;
        _settingBoxPool = new ObjectPool<UIDialogSettingBox>(DialogSample, DialogListTrans);
        // Children without a button give null, which OfType drops.
        var guards = ExitDialogCheck.Children.Select(child => child.Get<OrvantaButton>()).OfType<OrvantaButton>();
        foreach (var guard in guards)
        {
            guard.Click.AddListener(OnGuardTapped);
        }
    }

    protected override void OnActivated()
    {
        S003.Instance?.IdlePlayer();
        UICharacter.KnightCam?.Watch(this, true);
        UICharacterKnightCam.Stand(UICharacter.KnightCam?.Avatar);
        // The clones must be separate: an edit may reach neither the player's data nor the copy it
        // is compared with.
        _poseDialog = PlayerData.instance.PoseDialog?.Clone();
        _oldPoseDialog = PlayerData.instance.PoseDialog?.Clone();
        if (_poseDialog is not null && _oldPoseDialog is not null)
        {
            UIDefaultSetting(_poseDialog.Dialogs.GetList());
            HintBtn.Id = HintId.Character_Dialog;
        }
    }

    protected override void OnFirstFrame()
    {
        HintBtn.Id = HintId.Character_Dialog;
        HintBtn.CheckFirstTimeWhenStill();
    }

    protected override void OnFrame()
    {
        // The knight's camera loads on its own and may be missing at activation, so this waits for
        // it. Once the view has a texture the block no longer runs; watching twice does no harm,
        // as viewers are kept in a set.
        if (KnightView is { Texture: null } view && UICharacter.KnightCam is { } camera)
        {
            view.Texture = camera.GetTexture();
            camera.Watch(this, true);
            UICharacterKnightCam.Stand(camera.Avatar);
        }
    }

    /// <summary>
    /// Withdraws this page only; the camera goes on drawing while another viewer remains.
    /// </summary>
    protected override void OnDeactivated() => UICharacter.KnightCam?.Watch(this, false);

    /// <summary>The tap that met the guard goes no further: after dropping the edits the player taps again.</summary>
    private void OnGuardTapped()
    {
        if (IsEdited)
        {
            OrvantaUIRoot.instance.ShowMsgBox(true, DropMessage, DropEdits);
        }
    }

    private void DropEdits()
    {
        if (_oldPoseDialog is null)
        {
            return;
        }

        // Cloned again so that the saved copy stays untouched by later edits and can be returned
        // to once more.
        _poseDialog = _oldPoseDialog.Clone();
        UIDefaultSetting(_poseDialog.Dialogs.GetList());
    }

    private void SaveLines()
    {
        if (_poseDialog is not { } edited)
        {
            return;
        }

        var request = new UPoseDialogUpdate { Data = edited, DialogGroup = edited.Dialogs };
        OrvantaMessageMgr.RequestChangePoseDialog(request, OnSaved);
    }

    /// <summary>
    /// The reply can come after the page is destroyed. On a refusal the edits, the save button and
    /// the guard stay as they are, so the player can try again.
    /// </summary>
    private void OnSaved(DPoseDialogUpdate reply)
    {
        if (reply.ReturnCode != EReturnCode.RETURN_SUCCESS || IsDestroyed)
        {
            return;
        }

        // Both copies are taken from PlayerData, not from the request, so the boxes show the lines
        // as the player's data now holds them.
        _poseDialog = PlayerData.instance.PoseDialog?.Clone();
        _oldPoseDialog = PlayerData.instance.PoseDialog?.Clone();
        if (_poseDialog is not null)
        {
            UIDefaultSetting(_poseDialog.Dialogs.GetList());
        }
    }
}
