namespace Orvanta.Shared;

/// <summary>What it costs to call a lounge bar's next guests: the client asks first, and the server charges.</summary>
public static class RecruitRules
{
    /// <summary>Below this level every call for new guests is free.</summary>
    public const int PaidFromLevel = 20;

    /// <summary>The most guests that one bar shows at a time.</summary>
    public const int MaxGuests = 5;

    /// <summary>The scene names of the towns' lounge bars, where guests wait.</summary>
    public static readonly string[] Bars = ["s022", "s023", "s024"];

    public static int FreePerDay(Entity_Parameter parameters) => (int)parameters["DAILY_RECRUIT_COUNT"].value;

    /// <summary>Diamonds for new guests, for a knight of this level who has called for them this often today.</summary>
    public static int Price(Entity_Parameter parameters, int level, int refreshesToday) =>
        level >= PaidFromLevel && refreshesToday >= FreePerDay(parameters)
            ? (int)parameters["RECRUIT_DIAMOND"].value
            : 0;
}
