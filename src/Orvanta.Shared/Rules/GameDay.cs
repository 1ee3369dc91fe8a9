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

    /// <summary>The hour of the game's time zone at which a new day begins.</summary>
    public static int TurnHour(Entity_Parameter parameters) => (int)parameters[TurnHourKey].value;

    /// <summary>The number of the game day in which a Unix time lies.</summary>
    public static int Of(Entity_Parameter parameters, int time) => (int)((time + (long)Shift(parameters)) / Seconds);

    /// <summary>When the day after the one of this Unix time begins.</summary>
    public static int NextStart(Entity_Parameter parameters, int time) =>
        (Of(parameters, time) + 1) * Seconds - Shift(parameters);

    private static int Shift(Entity_Parameter parameters) => (UtcOffsetHours - TurnHour(parameters)) * HourSeconds;
}
