namespace Orvanta.Client.Network;

/// <summary>Asks for the state of a room.</summary>
public sealed class UGetCoop() : UMessageBase(MessageMode.U_GET_COOP)
{
    public long CoopId { get => Get<long>(0); set => Set(0, value); }

    /// <summary>Whether to check, on the reply, that the player is still a member.</summary>
    public bool Type { get => Get<bool>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UGetCoop"/>.</summary>
public sealed class DGetCoop() : DMessageBase(MessageMode.D_GET_COOP)
{
    public RoomData? RoomData => Required("roomData").JsonText<RoomData>(room => room.ParseMembers());
}
