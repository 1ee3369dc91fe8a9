namespace Orvanta.Client.Network;

/// <summary>Sets the heroes that join battles.</summary>
public sealed class UUpdateJoinBattle() : UMessageBase(MessageMode.U_UPDATE_JOIN_BATTLE)
{
    /// <summary>A JSON array of hero groups, in joining order.</summary>
    public string? JoinBattle { get => Get<string>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UUpdateJoinBattle"/>.</summary>
public sealed class DUpdateJoinBattle() : DMessageBase(MessageMode.D_UPDATE_JOIN_BATTLE);
