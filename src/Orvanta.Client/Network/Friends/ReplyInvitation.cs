namespace Orvanta.Client.Network;

/// <summary>Answers an invitation.</summary>
public sealed class UReplyInvitation() : UMessageBase(MessageMode.U_REPLY_INVITATION)
{
    public string? UID { get => Get<string>(0); set => Set(0, value); }

    /// <summary>0 accepts, 1 declines.</summary>
    public int Type { get => Get<int>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UReplyInvitation"/>.</summary>
public sealed class DReplyInvitation() : DMessageBase(MessageMode.D_REPLY_INVITATION);
