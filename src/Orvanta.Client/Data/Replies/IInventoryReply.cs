namespace Orvanta.Client.Data;

/// <summary>The reply that replaces the inventory, the forging seats and the closets.</summary>
public interface IInventoryReply
{
    List<ItemData>? InventoryList { get; }
    int Level { get; }
    List<DeadlineItemData>? ForgingList { get; }
    List<int>? Closet { get; }
    Dictionary<string, SuitData>? ClosetSuit { get; }
}
