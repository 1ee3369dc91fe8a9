namespace Orvanta.Client.Network;

/// <summary>Invites a player to be a friend.</summary>
public sealed class USendInvitation() : UMessageBase(MessageMode.U_SEND_INVITATION)
{
    public string? UID { get => Get<string>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="USendInvitation"/>.</summary>
public sealed class DSendInvitation() : DMessageBase(MessageMode.D_SEND_INVITATION);
