namespace Orvanta.Client.Data;

public static partial class OrvantaTableUtility
{
    public static ItemType GetItemType(this Entity_Item.Param item) => (ItemType)item.type;

    public static bool IsWeapon(this Entity_Item.Param item) => item.GetItemType().IsWeapon();

    public static bool IsEquipment(this Entity_Item.Param item) => item.GetItemType().IsEquipment();

    /// <summary>The item's model name. Weapons that fit either hand have a model for each.</summary>
    public static string GetTexId(this Entity_Item.Param item, bool isRightHand) =>
        IsPaired(item) ? item.tex_id + (isRightHand ? "r" : "l") : item.tex_id;

    public static List<Entity_Item.Param> GetByType(this Entity_Item table, ItemType type) =>
        table.param.FindAll(item => item.GetItemType() == type);

    public static List<int> ItemList(this Entity_Drop.Param drop) => [.. drop.ItemIds.Where(id => id > 0)];

    public static List<int> GetAvailableItems(this Entity_FullSet.Param set) => [.. set.ItemIds.Where(id => id > 0)];

    /// <summary>The first set of which the item is a member.</summary>
    public static Entity_FullSet.Param? GetFullSet(this Entity_FullSet table, int itemId) =>
        table.param.Find(set => set.ItemIds.Contains(itemId));

    /// <summary>The first set whose every member the suit wears in the matching slot.</summary>
    public static Entity_FullSet.Param? GetFullSet(this Entity_FullSet table, SuitEquipmentData suit) =>
        table.param.Find(set => set.ItemIds.Zip(suit.GetList(), CheckInEquipment).All(isWorn => isWorn));

    /// <summary>Whether the inventory entry is the item wanted. Item 0 wants nothing, so anything will do.</summary>
    public static bool CheckInEquipment(int itemId, string uid) =>
        itemId == 0 || PlayerData.instance.GetItemByUid(uid)?.item_id == itemId;

    public static int GetImproveValue(this Entity_Character table, int level, ItemType type) =>
        GearRules.ImproveValue(table, level, type);

    /// <summary>The name of a group of remodelling effects; empty when there is no such group.</summary>
    public static string GetMasterName(this Entity_Modification table, int modificationId) =>
        table.param.Find(effect => effect.modification == modificationId)?.name ?? "";

    private static bool IsPaired(Entity_Item.Param item) =>
        (ItemFlag_0)item.flag_0 == ItemFlag_0.WEAPON ||
        (item.GetItemType(), (ItemInfo_2_LegendWeapon)item.info_02)
            is (ItemType.FIST_CLAWS, _)
            or (ItemType.LEGEND_WEAPON, ItemInfo_2_LegendWeapon.WEAPON or ItemInfo_2_LegendWeapon.FIST_CLAWS);
}
