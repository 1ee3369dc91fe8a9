namespace Orvanta.Shared;

/// <summary>How often a career quest can be done.</summary>
public enum CareerQuestMode
{
    Daily = 1,
    Weekly = 2,
    Lifelong = 3,
    Init = 4,
}

/// <summary>What a career quest counts.</summary>
public enum CareerQuestType
{
    Main = 1,
    WeaponStar = 2,
    PVP = 3,
    Team = 4,
    Gift = 5,
    Island = 6,
    Challenge = 7,
    Guild = 8,
    Quest = 9,
    WeaponStarCount = 10,
    Level = 11,
    Skill = 12,
    Knowledge = 13,
    DailyQuest = 14,
    SuitScore = 15,
    Board = 16,
    NPC = 17,
    QuestGroup = 18,
    Exp = 19,
    Coin = 20,
}

/// <summary>What a career quest pays.</summary>
public enum CareerQuestRewardType
{
    Coin = 1,
    Item = 2,
}
