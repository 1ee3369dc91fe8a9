namespace Orvanta.Shared;

/// <summary>
/// The game's days, which every daily limit and the daily hunt follow: they run on UTC+8 wherever the player is, and
/// turn at the reset hour, so that the hours before it still belong to the day before.
/// </summary>
public static class GameDays
{
    public const int UtcOffsetHours = 8;
    public const int HourSeconds = 60 * 60;
    public const int DaySeconds = 24 * HourSeconds;

    /// <summary>Day 0 began on 1 January 1970, a Thursday: the fourth day of a week counted from Monday.</summary>
    private const int FirstWeekday = 3;

    private const int WeekDays = 7;

    /// <summary>The local hour at which a new game day begins.</summary>
    public static int ResetHour(Entity_Parameter parameters) => (int)parameters["LEADERBOARD_UPDATE_TIME"].value;

    /// <summary>The number of the game day in which a Unix time lies.</summary>
    public static int DayOf(long unixTime, int resetHour) =>
        (int)((unixTime + ((UtcOffsetHours - resetHour) * HourSeconds)) / DaySeconds);

    /// <summary>The Unix time at which a game day begins.</summary>
    public static long StartOf(int day, int resetHour) =>
        ((long)day * DaySeconds) - ((UtcOffsetHours - resetHour) * HourSeconds);

    /// <summary>The weekday of a game day, Monday 0 to Sunday 6.</summary>
    public static int Weekday(int day) => (day + FirstWeekday) % WeekDays;
}
