namespace Orvanta.Client.UI;

/// <summary>The three orders of the bag's list: newest first, by colour, or by stars.</summary>
public static class InventorySort
{
    public static InventoryUI.ScrollViewSort Next(InventoryUI.ScrollViewSort sort) =>
        sort + 1 >= InventoryUI.ScrollViewSort.MAX ? InventoryUI.ScrollViewSort.DEFAULT : sort + 1;

    /// <summary>Orders entries by the keys of one sort; an entry without a table row goes last.</summary>
    public static List<T> Sorted<T>(IEnumerable<T> entries, InventoryUI.ScrollViewSort sort, Func<T, ItemData> entryOf)
    {
        Entity_Item.Param RowOf(T entry) =>
            OrvantaTable.Item.dicParam.GetValueOrDefault(entryOf(entry).item_id) ?? new();
        return sort switch
        {
            InventoryUI.ScrollViewSort.ItemColor =>
                [.. entries.OrderByDescending(entry => RowOf(entry).color)
                    .ThenByDescending(entry => RowOf(entry).star)],
            InventoryUI.ScrollViewSort.ItemStar =>
                [.. entries.OrderByDescending(entry => RowOf(entry).star).ThenBy(entry => entryOf(entry).item_id)],
            _ => [.. entries.OrderByDescending(entry => entryOf(entry).obtainTime)],
        };
    }
}
