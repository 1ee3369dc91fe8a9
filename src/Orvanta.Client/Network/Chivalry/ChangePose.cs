namespace Orvanta.Client.Network;

/// <summary>Sets the pose of a friend's knight.</summary>
public sealed class UChangePose() : UMessageBase(MessageMode.U_CHANGE_POSE)
{
    public string? User_ID { get => Get<string>(0); set => Set(0, value); }
    public int Pose_ID { get => Get<int>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UChangePose"/>.</summary>
public sealed class DChangePose() : DMessageBase(MessageMode.D_CHANGE_POSE);
