/*
 * Builds the reply objects for items and suits, and packs lists of them into JSON text. An item's
 * object joins its inventory entry with its smithy work, found by Uid, and the suit it belongs to;
 * a suit's object joins its key, class, name and slots.
 */
namespace Orvanta.Server;

/// <summary>Items and suits as replies carry them.</summary>
internal static class InventoryView
{
    private static readonly string[] SlotNames =
        [.. Enumerable.Range(1, Inventory.SuitSlots).Select(number => $"equipment_{number}")];

    public static object Item(Player owner, Item item) => Item(owner, item, owner.Smithy.WorkOf(item.Uid));

    private static object Item(Player owner, Item item, WeaponWork work) => new
    {
        uid = item.Uid,
        item_id = item.ItemId,
        amount = item.Amount,
        protect_status = item.Locked,
        present_status = owner.Inventory.IsGivableKind(item),
        obtainTime = item.Obtained,
        deadlineTime = 0,
        info = new
        {
            level = work.Level,
            exp = work.Exp,
            modify_count = work.ModifyCount,
            break_count = work.BreakCount,
            buff_id = work.Buffs,
            user_id = $"{owner.Inventory.SuitOf(item)}",
        },
    };

    public static string Items(Player owner, List<Item> items) =>
        Json.Text(items.ConvertAll(item => Item(owner, item)));

    public static string Suits(Rulebook rules, Player owner) =>
        Json.Text(Wardrobe.AllKeys.ToDictionary(key => key, key => Suit(rules, owner, key)));

    /// <summary>
    /// The owner's own name for the suit wins unless it is missing or empty; then Wardrobe supplies
    /// one.
    /// </summary>
    public static object Suit(Rulebook rules, Player owner, int key) => new
    {
        id = key,
        type = Wardrobe.ClassOfSuit(key),
        name = owner.Inventory.SuitNames.GetValueOrDefault(key) is { Length: > 0 } own
            ? own
            : Wardrobe.NameOf(rules, key),
        equipment = BySlot(owner.Inventory.Slots(key)),
    };

    /// <summary>
    /// Pairs by position, so the first slot becomes equipment_1. Zip stops at the shorter side:
    /// slots beyond Inventory.SuitSlots would be dropped.
    /// </summary>
    public static Dictionary<string, T> BySlot<T>(IEnumerable<T> slots) => SlotNames.Zip(slots).ToDictionary();
}
