/*
 * Opens a room for a quest and reads back the room, the coop state and the item changes.
 */
namespace Orvanta.Client.Network;

/// <summary>Opens a room.</summary>
public sealed class UCreateCoop() : UMessageBase(MessageMode.U_CREATE_COOP)
{
    public int QuestId { get => Get<int>(0); set => Set(0, value); }
    public int SuitId { get => Get<int>(1); set => Set(1, value); }
    public string? OpenJob { get => Get<string>(2); set => Set(2, value); }
}

/// <summary>The reply to <see cref="UCreateCoop"/>.</summary>
public sealed class DCreateCoop() : DMessageBase(MessageMode.D_CREATE_COOP)
{
    public CoopData? Coop => Optional("coop").JsonText<CoopData>();
    public List<ItemData>? MinusItem => Required("minus").JsonText<List<ItemData>>();
    /// <summary>
    /// ParseMembers is passed to the parser so that the room arrives with its members parsed, which
    /// DGetCoopList does not do for its rooms.
    /// </summary>
    public RoomData? RoomData => Required("roomData").JsonText<RoomData>(room => room.ParseMembers());
}
