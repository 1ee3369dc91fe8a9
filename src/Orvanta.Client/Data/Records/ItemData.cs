using Newtonsoft.Json;

namespace Orvanta.Client.Data;

/// <summary>One entry of the inventory: a stack, or a single piece of equipment.</summary>
public class ItemData
{
    public string uid = "";
    public int item_id;
    public int amount;

    /// <summary>Locked against selling and refining.</summary>
    public bool protect_status;

    public bool present_status;
    public int obtainTime;

    /// <summary>When the item expires, in Unix seconds; 0 for never.</summary>
    public int deadlineTime;

    /// <summary>Present for weapons and equipment only.</summary>
    public ItemExtraInfo? info;

    [JsonIgnore] public bool isNew;

    /// <summary>The item's table row, once a list that needs it has filled it in.</summary>
    [JsonIgnore] public Entity_Item.Param? Param;

    public override string ToString() =>
        $"uid: {uid}\nitem_id: {item_id}\namount: {amount}\nprotect_status: {protect_status}\n" +
        $"present_status: {present_status}\nobtainTime: {obtainTime}\ndeadlineTime: {deadlineTime}\n" +
        $"extraInfo: {info}\n";
}

/// <summary>An item that waits: one in a forging seat, or a friend's present.</summary>
public sealed class DeadlineItemData : ItemData
{
    public int deadline;
    public int source;

    public override string ToString() => $"{base.ToString()}deadline: {deadline}\nsource: {source}\n";
}
