namespace Orvanta.Client.Data;

/// <summary>The quests of the daily hunt: each weekday has its own, in five levels.</summary>
public static class DailyHuntQuestId
{
    private const int MondayLevel1 = 8601;
    private const int LevelStep = 10;
    private const int Levels = 5;

    /// <summary>The quest ids of each weekday, level 1 first.</summary>
    public static IReadOnlyDictionary<OrvantaTime.Week, List<int>> Table { get; } =
        Enum.GetValues<OrvantaTime.Week>().ToDictionary(day => day, QuestsOf);

    private static List<int> QuestsOf(OrvantaTime.Week day) =>
        [.. Enumerable.Range(0, Levels).Select(level => MondayLevel1 + LevelStep * level + (int)day)];
}
