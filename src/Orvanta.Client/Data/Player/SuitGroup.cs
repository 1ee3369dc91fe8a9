namespace Orvanta.Client.Data;

/// <summary>
/// The suits of the jobs that share an armour class. A suit's key is its group's base plus its number, 1 to 5.
/// </summary>
public sealed record SuitGroup(
    EquipLimitJob Armour,
    int BaseKey,
    DefaultTextColor Color,
    int DressedMessage,
    int NameMessage,
    int DefaultNameMessage)
{
    public const int Size = 5;

    private static readonly SuitGroup[] All =
    [
        new(EquipLimitJob.HeavyArmor, 100, DefaultTextColor.Blue, 1347, 2038, 1319),
        new(EquipLimitJob.LightArmor, 200, DefaultTextColor.EuipRed, 1348, 2039, 1320),
        new(EquipLimitJob.Robe, 300, DefaultTextColor.Green, 1349, 2040, 1321),
    ];

    /// <summary>The group of an armour class; the first one for any other number.</summary>
    public static SuitGroup OfType(int armour) => Array.Find(All, group => (int)group.Armour == armour) ?? All[0];

    /// <summary>The group of a suit key; the first one when its first digit names none.</summary>
    public static SuitGroup OfKey(int suitKey) => Array.Find(All, group => group.BaseKey == BaseOf(suitKey)) ?? All[0];

    public static int BaseOf(int suitKey) => ($"{suitKey}"[0] - '0') * 100;
}
