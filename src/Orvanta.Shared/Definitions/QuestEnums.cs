namespace Orvanta.Shared;

/// <summary>The mode in which a quest is played.</summary>
public enum QuestType
{
    NPC = 0,
    BOARD = 1,
    MAIN = 2,
    ISLAND = 3,
    RAID = 4,
    CHALLENGE = 5,
    MAIN_Talk = 6,
    PVP = 7,
    Team = 8,

    /// <summary>The guild boss, whose hit points the members of a guild wear down together.</summary>
    Guild = 9,
}

/// <summary>The icon of a stage on the story map.</summary>
public enum QuestIcon
{
    None = 0,
    Dialog = 1,
    Exp = 2,
    ArmorHead = 3,
    ArmorBody = 4,
    LeatherArmorHead = 5,
    LeatherArmorBody = 6,
    ClothHead = 7,
    ClothBody = 8,
    Material = 9,
    Accessory = 10,
    Trophy = 11,
    Money = 12,
    Event = 13,
    OneHandPhysical = 21,
    OneHandMagical = 22,
    TwoHandPhysical = 23,
    TwoHandMagical = 24,
    Ranged = 25,
    Fist = 26,
    Guitar = 27,
    Shield = 28,
    Skin = 31,
    ImproveStone = 101,
    Knowledge = 102,
    Diamond = 103,
    Gift = 104,
    Skill = 105,
}
