/*
 * Decides which rows of the item table stay in sight when one of the bag's filters is chosen. A
 * filter is known only by its index, which picks a test from one fixed array, and the test looks
 * at the row's type and, for one-handed weapons, at its attack figures as well. It keeps no state
 * of its own, so the caller holds the chosen index and asks Shows for each row.
 */
namespace Orvanta.Client.UI;

/// <summary>The item kinds behind the bag's twenty filter buttons, by the button's place.</summary>
public static class InventoryFilter
{
    /// <summary>
    /// Lies outside the array's range on purpose, so it can never clash with the index of a filter.
    /// </summary>
    public const int None = -1;

    /// <summary>
    /// The order is the contract: a test moved or inserted here changes what the later indexes
    /// mean. The first two overlap, so a one-handed weapon with both atk and matk shows under index
    /// 0 and under index 1.
    /// </summary>
    private static readonly Func<Entity_Item.Param, bool>[] Filters =
    [
        row => Is(row, ItemType.ONE_HANDED_WEAPONS) && row.atk != 0,
        row => Is(row, ItemType.ONE_HANDED_WEAPONS) && row.matk != 0,
        row => Is(row, ItemType.SHIELD),
        row => Is(row, ItemType.TWO_HANDED_PHYSICAL, ItemType.TWO_HANDED_LONGRANGE),
        row => Is(row, ItemType.TWO_HANDED_MAGIC),
        row => Is(row, ItemType.GUITAR),
        row => Is(row, ItemType.FIST_CLAWS),
        row => Is(row, ItemType.LEGEND_WEAPON),
        row => Is(row, ItemType.HEAD_ARMOR, ItemType.BODY_ARMOR),
        row => Is(row, ItemType.HEAD_LEATHER_ARMOR, ItemType.BODY_LEATHER_ARMOR),
        row => Is(row, ItemType.HEAD_CLOTHES, ItemType.BODY_CLOTHES),
        row => Is(row, ItemType.TROPHY),
        row => Is(row, ItemType.ACCESSORIES),
        row => Is(row, ItemType.CLOAK),
        row => Is(row, ItemType.BADGE),
        row => Is(
            row, ItemType.ATTRIBUTE_STONE, ItemType.KNOWLEDGE_FRAGMENT, ItemType.SKILL_BOOK, ItemType.IMPROVE_STONE),
        row => Is(row, ItemType.TEAM, ItemType.QUEST),
        row => Is(row, ItemType.RECIPE),
        row => Is(row, ItemType.MATERIAL, ItemType.FASHION),
        row => Is(row, ItemType.BAG, ItemType.VOUCHER),
    ];

    public static int Count => Filters.Length;

    /// <summary>Whether a cell stays in sight. An index that names no filter hides nothing.</summary>
    public static bool Shows(int filterIndex, Entity_Item.Param row)
    {
        if (filterIndex == None)
        {
            return true;
        }

        // A bad index is logged and the row still shows, so a wrong button gives a full list
        // rather than an empty one.
        if (filterIndex < 0 || filterIndex >= Filters.Length)
        {
            Log.Error("filter index error: filterIndex=" + filterIndex);
            return true;
        }

        return Filters[filterIndex](row);
    }

    private static bool Is(Entity_Item.Param row, params ItemType[] types) => types.Contains((ItemType)row.type);
}
