namespace Orvanta.Client.Network;

/// <summary>Hands the guild over to another member.</summary>
public sealed class UChangeLeader() : UMessageBase(MessageMode.U_CHANGE_LEADER)
{
    public string? UserId { get => Get<string>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UChangeLeader"/>.</summary>
public sealed class DChangeLeader() : DGuildMembers(MessageMode.D_CHANGE_LEADER)
{
    public string? LeaderUserId => Required("leader_user_id").Text();
}
