namespace Orvanta.Client.Data;

public sealed partial class PlayerData
{
    /// <summary>The inventory. An entry that changes moves to the end.</summary>
    public List<ItemData> ListItemData { get; set; } = [];

    public int InventoryLevel { get; set; }

    public List<DeadlineItemData> ListForgingItemData { get; set; } = [];

    /// <summary>How many entries the inventory holds; amounts do not count.</summary>
    public int MAX_LISTITEMDATA_COUNT => BagRules.Capacity(OrvantaTable.Parameter, InventoryLevel);

    public bool IsItemFull => ListItemData.Count >= MAX_LISTITEMDATA_COUNT;

    public List<ItemData> ListWeaponItemData =>
        ItemsOf(type => type is >= ItemType.ONE_HANDED_WEAPONS and <= ItemType.FIST_CLAWS);

    public List<ItemData> ListEquipItemData =>
        ItemsOf(type => type is (>= ItemType.HEAD_ARMOR and <= ItemType.TROPHY) or ItemType.BADGE);

    public List<ItemData> ListGroceryItemData =>
        ItemsOf(type => type is >= ItemType.GEM and <= ItemType.QUEST and not ItemType.BADGE);

    /// <summary>The groceries without books and quest items.</summary>
    public List<ItemData> ListPureGroceryItemData => ItemsOf(type =>
        type is >= ItemType.GEM and <= ItemType.IMPROVE_STONE
            and not (ItemType.BADGE or ItemType.KNOWLEDGE_FRAGMENT or ItemType.SKILL_BOOK));

    public List<ItemData> ListKnowledgeItemData => ItemsOf(type => type == ItemType.KNOWLEDGE_FRAGMENT);

    public List<ItemData> ListSkillbookItemData => ItemsOf(type => type == ItemType.SKILL_BOOK);

    public List<ItemData> ListBadgeItemData => ItemsOf(type => type == ItemType.BADGE);

    public List<ItemData> ListFashionBooks => ItemsOf(type => type == ItemType.FASHION);

    public List<ItemData> ListLegendWeaponItemData => ItemsOf(type => type == ItemType.LEGEND_WEAPON);

    public List<ItemData> ListVoucherItemData => ItemsOf(type => type == ItemType.VOUCHER);

    public List<ItemData> ListArenaTickets => ListItemData.FindAll(item => item.item_id == QuestRules.ArenaTicketId);

    public int GetItemCount(int id) => ListItemData.Where(item => item.item_id == id).Sum(item => item.amount);

    /// <summary>What may be spent of an item: the entries that are neither locked nor worn by a suit.</summary>
    public int GetSpendableCount(int id) => ListItemData
        .Where(item => item.item_id == id && !item.protect_status && (item.info is null || item.info.user_id == ""))
        .Sum(item => item.amount);

    public ItemData? GetItemById(int id) => ListItemData.Find(item => item.item_id == id);

    public ItemData? GetItemByUid(string? uid) => ListItemData.Find(item => item.uid == uid);

    public ItemData? GetLatestItemData(int itemId) =>
        ListItemData.Where(item => item.item_id == itemId).MaxBy(item => item.obtainTime);

    /// <summary>Applies the changed entries of a reply, if it had any.</summary>
    public void SetListItemData(IEnumerable<ItemData>? items)
    {
        foreach (var item in items ?? [])
        {
            SetListItemData(item);
        }
    }

    /// <summary>Replaces the entry of the same uid. An unknown uid is marked new; an amount of 0 removes it.</summary>
    public void SetListItemData(ItemData itemData)
    {
        if (GetItemByUid(itemData.uid) is { } stored)
        {
            ListItemData.Remove(stored);
        }
        else
        {
            itemData.isNew = true;
            PromptCacheMgr.Instance.SetPrompt(PromptSet.Inventory_NewItems, true, itemData.uid);
        }

        if (itemData.amount < 1)
        {
            Log.Info($"remove item_id={itemData.item_id}");
        }
        else
        {
            ListItemData.Add(itemData);
        }

        // What the knight can learn depends on the stones and books held, which the hall marks over the knight.
        EventManager.Send(EventID.HeldItemChanged);
    }

    /// <summary>
    /// The equipment that no suit wears and that a knight of this gender and job may take, of one type or, for
    /// <see cref="ItemType.NONE"/>, of any. Fills in <see cref="ItemData.Param"/>.
    /// </summary>
    public List<ItemData> GetListUnusedItemData(ItemType itemType, EGender eGender, EJob eJob)
    {
        var unworn = ListItemData.FindAll(item => item.info is not null && string.IsNullOrEmpty(item.info.user_id));
        unworn.ForEach(item => item.Param = OrvantaTable.Item.Get(item.item_id));
        return unworn.FindAll(item => item.Param is { } row
            && (itemType == ItemType.NONE || row.type == (int)itemType)
            && row.Suits(eGender)
            && row.Suits(eJob));
    }

    private static int WholeParameter(string name) => (int)(OrvantaTable.Parameter.Get(name)?.value ?? 0);

    private List<ItemData> ItemsOf(Func<ItemType, bool> isWanted)
    {
        var table = OrvantaTable.Item;
        return ListItemData.FindAll(item => table.Get(item.item_id) is { } row && isWanted((ItemType)row.type));
    }
}
