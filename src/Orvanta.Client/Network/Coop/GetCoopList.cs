namespace Orvanta.Client.Network;

/// <summary>Asks for the open rooms of a quest.</summary>
public sealed class UGetCoopList() : UMessageBase(MessageMode.U_GET_COOP_LIST)
{
    public int QuestId { get => Get<int>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UGetCoopList"/>.</summary>
public sealed class DGetCoopList() : DMessageBase(MessageMode.D_GET_COOP_LIST)
{
    /// <summary>The rooms; their members are not parsed.</summary>
    public List<RoomData>? DetailList => Required("detailList").JsonValue<List<RoomData>>();
}
