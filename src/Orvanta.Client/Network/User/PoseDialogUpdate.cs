namespace Orvanta.Client.Network;

/// <summary>Saves the knight's poses and lines.</summary>
public sealed class UPoseDialogUpdate() : UMessageBase(MessageMode.U_POSE_DIALOG_UPDATE)
{
    public PoseDialogData.DialogGroup? DialogGroup
    {
        get => GetJson<PoseDialogData.DialogGroup>(0);
        set => SetJson(0, value);
    }

    /// <summary>The record that the group was taken from. It is not sent, but kept once the server agrees.</summary>
    public PoseDialogData? Data { get; set; }
}

/// <summary>The reply to <see cref="UPoseDialogUpdate"/>.</summary>
public sealed class DPoseDialogUpdate() : DMessageBase(MessageMode.D_POSE_DIALOG_UPDATE);
