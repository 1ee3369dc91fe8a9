namespace Orvanta.Shared;

/// <summary>
/// Who may wear an item. The assassin and the fighter are numbered the other way round in <see cref="EJob"/>.
/// </summary>
public enum EquipLimitJob
{
    All = 0,
    Warrior = 1,
    Paladin = 2,
    Mage = 3,
    Necromancer = 4,
    Ranger = 5,
    Bard = 6,
    Assassin = 7,
    Fighter = 8,
    Priest = 9,
    Shaman = 10,
    HeavyArmor = 10001,
    LightArmor = 10002,
    Robe = 10003,
}

/// <summary>Which gender may wear an item.</summary>
public enum EquipLimitGender
{
    All = 0,
    MaleOnly = 1,
    FemaleOnly = 2,
}

/// <summary>The armour class of an item.</summary>
public enum ItemJob
{
    None = 0,
    Restrict_0 = 10001,
    Restrict_1 = 10002,
    Restrict_2 = 10003,
}

/// <summary>The gender that an item is cut for.</summary>
public enum ItemGender
{
    None = 0,
    Male = 1,
    Female = 2,
}
