namespace Orvanta.Client.Network;

/// <summary>Dismisses a member.</summary>
public sealed class UFireMember() : UMessageBase(MessageMode.U_FIRE_MEMBER)
{
    public string? UserId { get => Get<string>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UFireMember"/>.</summary>
public sealed class DFireMember() : DGuildMembers(MessageMode.D_FIRE_MEMBER);
