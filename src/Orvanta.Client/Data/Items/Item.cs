namespace Orvanta.Client.Data;

/// <summary>An item as screens show it: its table row, joined with its inventory entry if the player owns it.</summary>
public class Item
{
    public int ItemId;

    /// <summary>Null for an item that the player does not own.</summary>
    public string? Uid;

    public string Name = "";
    public string Icon = "";
    public ItemType Type;
    public ItemColor Color;
    public string Tip = "";
    public int Amount;
    public int ObtainTime;
    public bool IsLock;
    public bool CanGift;

    /// <summary>Set by the screens that list a friend's presents or equipment.</summary>
    public string? FromFriendUid;

    public bool IsNew;

    public Item()
    {
    }

    public Item(Entity_Item.Param row)
    {
        ItemId = row.id;
        Name = row.name;
        Icon = row.icon;
        Type = row.GetItemType();
        Color = (ItemColor)row.color;
        Tip = row.tip;
    }

    public Item(ItemData entry)
        : this(entry, RowOf(entry))
    {
    }

    protected Item(ItemData entry, Entity_Item.Param row)
        : this(row)
    {
        Uid = entry.uid;
        Amount = entry.amount;
        ObtainTime = entry.obtainTime;
        IsLock = entry.protect_status;
        CanGift = entry.present_status;
        IsNew = entry.isNew;
    }

    public override string ToString() =>
        $"<b>{ItemId} [{Uid}]</b>\n<b><color=#{Color.GetStringValue()}>■</color>{Name}</b>\n" +
        $"類型: {Type}\n數量: {Amount}\n說明: {Tip}\n獲得時間: {ObtainTime}\n";

    /// <summary>The entry's row, or a blank one, so that an item unknown to the tables cannot break a list.</summary>
    protected static Entity_Item.Param RowOf(ItemData entry) =>
        OrvantaTable.Item.Get(entry.item_id) ?? new() { id = entry.item_id, type = (int)ItemType.NONE };
}
