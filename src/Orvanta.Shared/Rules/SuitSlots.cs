namespace Orvanta.Shared;

/// <summary>
/// The twelve slots of a suit, counted from 0, and the kinds of item that each takes: the change-equipment screen
/// offers only these, and the server refuses a suit that puts anything else in a slot.
/// </summary>
public static class SuitSlots
{
    public const int Count = 12;

    /// <summary>The slots below this one hold weapons.</summary>
    public const int FirstArmour = 4;

    public const int Accessory = 6;
    public const int Trophy = 8;
    public const int Badge = 9;
    public const int Ride = 10;
    public const int LegendWeapon = 11;

    private static readonly ItemType[][] Kinds =
    [
        [ItemType.ONE_HANDED_WEAPONS],
        [ItemType.ONE_HANDED_WEAPONS, ItemType.SHIELD],
        [ItemType.TWO_HANDED_PHYSICAL, ItemType.TWO_HANDED_MAGIC, ItemType.TWO_HANDED_LONGRANGE],
        [ItemType.GUITAR, ItemType.FIST_CLAWS],
        [ItemType.HEAD_ARMOR, ItemType.HEAD_LEATHER_ARMOR, ItemType.HEAD_CLOTHES],
        [ItemType.BODY_ARMOR, ItemType.BODY_LEATHER_ARMOR, ItemType.BODY_CLOTHES],
        [ItemType.ACCESSORIES],
        [ItemType.CLOAK],
        [ItemType.TROPHY],
        [ItemType.BADGE],
        [ItemType.MOUNT],
        [ItemType.LEGEND_WEAPON],
    ];

    public static bool IsWeaponSlot(int slot) => slot is >= 0 and < FirstArmour;

    /// <summary>The kinds that a slot takes; none for a number outside the suit.</summary>
    public static IReadOnlyList<ItemType> KindsOf(int slot) => slot is >= 0 and < Count ? Kinds[slot] : [];

    public static bool Takes(int slot, ItemType kind) => KindsOf(slot).Contains(kind);

    /// <summary>Whether a knight of that job and gender may wear the item in that slot.</summary>
    public static bool Fits(this Entity_Item.Param item, int slot, EJob job, EGender gender) =>
        Takes(slot, (ItemType)item.type) && item.Suits(job) && item.Suits(gender);
}
