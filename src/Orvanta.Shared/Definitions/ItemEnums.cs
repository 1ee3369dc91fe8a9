namespace Orvanta.Shared;

/// <summary>The quality of an item.</summary>
public enum ItemColor
{
    [ColorValue("FEECD8FF")] white = 0,
    [ColorValue("57D081FF")] green = 1,
    [ColorValue("48C1DEFF")] blue = 2,
    [ColorValue("FF8838FF")] orange = 3,
    [ColorValue("C777E6FF")] purple = 4,
    [ColorValue("FAC656FF")] gold = 5,
}

/// <summary>The star rank of an item.</summary>
public enum ItemStar
{
    Zero = 0,
    One = 1,
    Two = 2,
    Three = 3,
    Four = 4,
    Five = 5,
    Six = 6,
}

/// <summary>The suit slot in which an item is worn.</summary>
public enum ItemFlag_0
{
    NONE = 0,
    WEAPON = 1,
    WEAPON_SUB = 2,
    WEAPON_TWO_HAND = 3,
    WEAPON_SPECIAL = 4,
    HEAD = 5,
    BODY = 6,
    ACCESSORIES = 7,
    CLOAK = 8,
    TROPHY = 9,
    BADGE = 10,
    RIDING = 11,
    WEAPON_LEGEND = 12,
}

/// <summary>What the smithy can do with an item.</summary>
public enum ItemFlag_1
{
    NONE = 0,
    Enhance = 1,
    Modification = 2,
    EnhanceAndModification = 3,
}

/// <summary>What opening a bag costs.</summary>
public enum ItemOpenType
{
    None = 0,
    Coin = 1,
    Item = 2,
}

/// <summary>The kind of a legendary weapon.</summary>
public enum ItemInfo_2_LegendWeapon
{
    WEAPON = 0,
    SHIELD = 1,
    TWO_HANDED = 2,
    TWO_HANDED_PHYSICAL = 3,
    GUITAR = 4,
    FIST_CLAWS = 5,
    TWO_HANDED_LONGRANGE = 6,
    TWO_HANDED_MAGIC = 7,
}
