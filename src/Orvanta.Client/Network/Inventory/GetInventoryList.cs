namespace Orvanta.Client.Network;

/// <summary>Asks for the inventory, the forging seats and the closets.</summary>
public sealed class UGetInventoryList() : UMessageBase(MessageMode.U_GET_INVENTORY_LIST);

/// <summary>The reply to <see cref="UGetInventoryList"/>.</summary>
public sealed class DGetInventoryList() : DMessageBase(MessageMode.D_GET_INVENTORY_LIST), IInventoryReply
{
    public List<ItemData>? InventoryList => Required("backpack").JsonText<List<ItemData>>();
    public int Level => Required("level").Number();
    public List<DeadlineItemData>? ForgingList => Required("forging").JsonText<List<DeadlineItemData>>();
    public List<int>? Closet => Required("closet").JsonText<List<int>>();
    public Dictionary<string, SuitData>? ClosetSuit => Required("closet_suit").JsonText<Dictionary<string, SuitData>>();
}
