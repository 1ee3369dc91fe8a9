namespace Orvanta.Client.Foundation;

/// <summary>The game clock: the server's time at login plus the real time since, never the device's clock.</summary>
public static class OrvantaTime
{
    /// <summary>The game's local time is this many hours ahead of UTC, wherever the player is.</summary>
    public const int TIME_ZONE = GameDay.UtcOffsetHours;

    private const int MonthAgoMessage = 680;
    private const int TwoWeeksAgoMessage = 681;
    private const int WeekAgoMessage = 682;
    private const int DaysAgoMessage = 683;
    private const int HoursAgoMessage = 684;
    private const int MinutesAgoMessage = 685;
    private const int SecondsAgoMessage = 686;
    private const int JustNowMessage = 687;

    private static int _loginTime;
    private static double _loginRealtimeSinceStartup;

    /// <summary>The days of the week, counted from Monday.</summary>
    public enum Week
    {
        Mon,
        Tue,
        Wed,
        Thu,
        Fri,
        Sat,
        Sun,
    }

    /// <summary>In Unix seconds.</summary>
    public static int Now => _loginTime + (int)(Time.RealElapsed - _loginRealtimeSinceStartup);

    public static DateTime DateTimeNow => UnixTimeToDateTime(Now);

    public static DateTime DateTimeNowLocal => UnixTimeToLocalDateTime(Now);

    /// <summary>The local hour at which a new game day begins.</summary>
    public static int DateLine => GameDay.TurnHour(OrvantaTable.Parameter);

    public static Week DayOfWeek => (Week)GameDay.Weekday(GameDay.Of(OrvantaTable.Parameter, Now));

    public static void SetLoginTime(int time)
    {
        _loginTime = time;
        _loginRealtimeSinceStartup = Time.RealElapsed;
    }

    public static DateTime UnixTimeToDateTime(long unixTime) => DateTime.UnixEpoch.AddSeconds(unixTime);

    public static DateTime UnixTimeToLocalDateTime(long unixTime) => UnixTimeToDateTime(unixTime).AddHours(TIME_ZONE);

    /// <summary>Reads the clock value as UTC, whatever kind the date-time says it is.</summary>
    public static int UnixTime(DateTime dateTime) => (int)(dateTime - DateTime.UnixEpoch).TotalSeconds;

    public static int LocalTimeToUTC(DateTime localTime) => UnixTime(localTime.AddHours(-TIME_ZONE));

    /// <summary>How long ago a moment was, in words; the date for one over sixty days ago.</summary>
    public static string DateStringFromNow(long unixTime)
    {
        DateTime then = UnixTimeToDateTime(unixTime);
        TimeSpan age = DateTimeNow - then;
        return age switch
        {
            { TotalDays: > 60 } => then.ToString("yyyy-MM-dd"),
            { TotalDays: > 30 } => Ago(MonthAgoMessage),
            { TotalDays: > 14 } => Ago(TwoWeeksAgoMessage),
            { TotalDays: > 7 } => Ago(WeekAgoMessage),
            { TotalDays: > 1 } => Ago(DaysAgoMessage, age.TotalDays),
            { TotalHours: > 1 } => Ago(HoursAgoMessage, age.TotalHours),
            { TotalMinutes: > 1 } => Ago(MinutesAgoMessage, age.TotalMinutes),
            { TotalSeconds: >= 1 } => Ago(SecondsAgoMessage, age.TotalSeconds),
            _ => Ago(JustNowMessage),
        };
    }

    /// <summary>The hours and minutes from one time to a later one, a part of a minute counted as a whole one.</summary>
    public static (int Hours, int Minutes) HoursAndMinutes(int now, int then)
    {
        int minutes = (Math.Max(then - now, 0) + 59) / 60;
        return (minutes / 60, minutes % 60);
    }

    public static string String_HHMMSS(long seconds)
    {
        seconds = Math.Max(0, seconds);
        return $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";
    }

    private static string Ago(int message, double count = 0) =>
        string.Format(OrvantaTable.Message[message].message, (int)count);
}
