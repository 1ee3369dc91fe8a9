namespace Orvanta.Client.Data;

/// <summary>The inventory entries that may be given to a friend, in the order in which the gift screens list them.</summary>
public static class GiftItems
{
    /// <summary>Best stars first, then by kind, richest colour, highest level and newest; equal ones keep no order.</summary>
    public static List<ItemData> Listed(IEnumerable<ItemData> inventory) =>
    [
        .. inventory
            .Select(entry => (Entry: entry, Row: OrvantaTable.Item.Get(entry.item_id)))
            .Where(pair => MayGive(pair.Entry, pair.Row))
            .OrderByDescending(pair => pair.Row!.star)
            .ThenBy(pair => pair.Row!.type)
            .ThenByDescending(pair => pair.Row!.color)
            .ThenByDescending(pair => pair.Row!.level)
            .ThenByDescending(pair => pair.Entry.obtainTime)
            .Select(pair => pair.Entry),
    ];

    private static bool MayGive(ItemData entry, Entity_Item.Param? row) =>
        GiftRules.MayGive(entry.present_status, entry.protect_status, !string.IsNullOrEmpty(entry.info?.user_id), row);
}
