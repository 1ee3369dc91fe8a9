namespace Orvanta.Client.Network;

/// <summary>Takes a player out of the room.</summary>
public sealed class ULeaveCoop() : UMessageBase(MessageMode.U_LEAVE_COOP)
{
    public string? UserId { get => Get<string>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="ULeaveCoop"/>.</summary>
public sealed class DLeaveCoop() : DMessageBase(MessageMode.D_LEAVE_COOP)
{
    /// <summary>The player's rooms after the change.</summary>
    public CoopData? Coop => Optional("coop").JsonText<CoopData>();
}
