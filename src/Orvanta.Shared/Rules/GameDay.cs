namespace Orvanta.Shared;

/// <summary>
/// The game's day, by which daily plays, presents and boards are counted: it turns at the hour of the Parameter
/// <see cref="TurnHourKey"/> in the game's own time zone.
/// </summary>
public static class GameDay
{
    public const string TurnHourKey = "LEADERBOARD_UPDATE_TIME";

    /// <summary>The game's time zone, hours ahead of UTC.</summary>
    public const int UtcOffsetHours = 8;

    public const int HourSeconds = 60 * 60;
    public const int Seconds = 24 * HourSeconds;

    /// <summary>Day 0 began on 1 January 1970, a Thursday: the fourth day of a week counted from Monday.</summary>
    private const int FirstWeekday = 3;

    private const int WeekDays = 7;

    /// <summary>The hour of the game's time zone at which a new day begins.</summary>
    public static int TurnHour(Entity_Parameter parameters) => (int)parameters[TurnHourKey].value;

    /// <summary>The number of the game day in which a Unix time lies.</summary>
    public static int Of(Entity_Parameter parameters, int time) => Of(time, TurnHour(parameters));

    /// <summary>The number of the game day in which a Unix time lies, for a day that turns at this hour.</summary>
    public static int Of(long time, int turnHour) => (int)((time + (long)Shift(turnHour)) / Seconds);

    /// <summary>When the day after the one of this Unix time begins.</summary>
    public static int NextStart(Entity_Parameter parameters, int time) => (int)NextStart(time, TurnHour(parameters));

    /// <summary>When the day after the one of this Unix time begins, for a day that turns at this hour.</summary>
    public static long NextStart(long time, int turnHour) => ((Of(time, turnHour) + 1L) * Seconds) - Shift(turnHour);

    /// <summary>
    /// The month of the game day in which a Unix time lies, counted in months from January of year 0: a month's first
    /// game day begins at the turn hour of its first date, in the game's time zone.
    /// </summary>
    public static int MonthOf(Entity_Parameter parameters, int time)
    {
        var date = DateOnly.FromDateTime(DateTime.UnixEpoch).AddDays(Of(parameters, time));
        return (date.Year * 12) + date.Month - 1;
    }

    /// <summary>The weekday of a game day, Monday 0 to Sunday 6.</summary>
    public static int Weekday(int day) => (day + FirstWeekday) % WeekDays;

    private static int Shift(int turnHour) => (UtcOffsetHours - turnHour) * HourSeconds;
}
