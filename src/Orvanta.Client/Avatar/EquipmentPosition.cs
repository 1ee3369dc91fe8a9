namespace Orvanta.Client.Avatar;

/// <summary>The twelve slots of a suit, in their order.</summary>
public enum EquipmentPosition
{
    Righthand,
    Lefthand,
    TwoHand,
    Special,
    Helmet,
    Body,
    Accessory,
    Cloak,
    Trophy,
    Badge,
    Ride,
    LegendWeapon,
}
