/*
 * Asks to join one room with one suit. On success RequestJoinCoop stores Coop as the player's
 * rooms, while RoomData is left for the callback to read.
 */
namespace Orvanta.Client.Network;

/// <summary>Joins a room.</summary>
public sealed class UJoinCoop() : UMessageBase(MessageMode.U_JOIN_COOP)
{
    public long CoopId { get => Get<long>(0); set => Set(0, value); }
    public int SuitId { get => Get<int>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UJoinCoop"/>.</summary>
public sealed class DJoinCoop() : DMessageBase(MessageMode.D_JOIN_COOP)
{
    public CoopData? Coop => Optional("coop").JsonText<CoopData>();
    public RoomData? RoomData => Required("roomData").JsonText<RoomData>(room => room.ParseMembers());
}
