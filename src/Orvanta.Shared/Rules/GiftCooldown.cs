using System.Globalization;

namespace Orvanta.Shared;

/// <summary>How long after a gift to a friend the next may be given: the game's count-down and the server's check.</summary>
public static class GiftCooldown
{
    private const int SecondsPerHour = 3600;
    private const int SecondsPerMinute = 60;

    /// <summary>Seconds left of the cool-down; 0 or less once another gift may be given.</summary>
    public static int Remaining(int lastGiftTime, int now, int hours) => lastGiftTime + (hours * SecondsPerHour) - now;

    public static bool IsOver(int lastGiftTime, int now, int hours) => Remaining(lastGiftTime, now, hours) <= 0;

    /// <summary>What is left, as hours and minutes with two digits each.</summary>
    public static string Format(int remain)
    {
        int hours = remain / SecondsPerHour;
        int minutes = (remain / SecondsPerMinute) - (hours * SecondsPerMinute);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", hours, minutes);
    }
}
