namespace Orvanta.Shared;

/// <summary>A series of daily rewards.</summary>
public enum DailyRewardGroup
{
    Contract_1 = 1,
    Contract_2 = 2,
    Contract_3 = 3,
    Contract_4 = 4,
    Contract_5 = 5,
    DailyLogin_NewPlayer = 6,
    DailyLogin_Player = 7,
}

/// <summary>What a day of a series pays.</summary>
public enum DailyRewardRewardType
{
    Coin = 1,
    LuckyBag = 2,
    Item = 3,
}

/// <summary>What a daily quest pays.</summary>
public enum DailyQuestRewardType
{
    Coin = 1,
    Item = 2,
}

/// <summary>The extra privileges that VIP levels unlock.</summary>
public enum VipOther
{
    None = 0,
    Other_1 = 1,
    Other_2 = 2,
    Other_3 = 3,
    Other_4 = 4,
    Other_5 = 5,
    Other_6 = 6,
}
