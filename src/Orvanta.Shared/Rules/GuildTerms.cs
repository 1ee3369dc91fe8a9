namespace Orvanta.Shared;

/// <summary>
/// What a guild allows and costs: its members, its founding, the boss's bought attempts, and the length of its name.
/// The server holds them all; the guild screens show the first three.
/// </summary>
public static class GuildTerms
{
    public const string MaxMembersKey = "GUILD_MAX_MEMBER";
    public const string FoundingPriceKey = "CREATE_GUILD_COST";

    /// <summary>The most characters of a guild's name that the server takes; the screens take any length.</summary>
    public const int NameLength = 16;

    /// <summary>The bought attempts that have prices of their own; every later one costs the same.</summary>
    private const int PricedAttempts = 3;

    public static int MaxMembers(Entity_Parameter parameters) => (int)parameters[MaxMembersKey].value;

    public static bool IsFull(Entity_Parameter parameters, int members) => members >= MaxMembers(parameters);

    /// <summary>Diamonds to found a guild.</summary>
    public static int FoundingPrice(Entity_Parameter parameters) => (int)parameters[FoundingPriceKey].value;

    /// <summary>Diamonds for the next attempt at the guild boss, with so many bought today.</summary>
    public static int AttemptPrice(Entity_Parameter parameters, int boughtToday) => (int)parameters[
        boughtToday < PricedAttempts ? $"GUILD_QUEST_BUY_COUNT_{boughtToday + 1}" : "GUILD_QUEST_BUY_COUNT_UP"].value;
}
