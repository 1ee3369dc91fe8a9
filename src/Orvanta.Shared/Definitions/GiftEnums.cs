namespace Orvanta.Shared;

/// <summary>What the reaction to a gift depends on.</summary>
public enum ReturnGroup
{
    None = 0,
    Job = 1,
    Level = 2,
    Alliance = 3,
    Gender = 4,
}

/// <summary>The case that a reaction to a gift covers.</summary>
public enum ReturnType
{
    None = 0,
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
    LevelHigherThanTarget = 11,
    LevelLowerThanTarget = 12,
    Ally = 13,
    NotAlly = 14,
    NotSameGender = 15,
    SameGender = 16,
}
