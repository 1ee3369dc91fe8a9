namespace Orvanta.Shared;

/// <summary>
/// Which of the login days can be claimed, by their marks (one for each day, 0 until claimed) and the deadline: the
/// daily rewards' login tab shows its days by it and the server pays by it. Once the clock is past the deadline, the
/// first unmarked day whose day before is marked exactly 1 can be claimed, and one day only; once every day is marked,
/// the days start again from the first.
/// </summary>
public static class LoginDays
{
    /// <summary>What <see cref="ClaimableDay"/> answers while nothing can be claimed.</summary>
    public const int None = -1;

    private const int Claimed = 1;

    /// <summary>The day, counted from 0, that can be claimed now among the login days; <see cref="None"/> if none.</summary>
    public static int ClaimableDay(IReadOnlyList<int> marks, int days, int now, int deadline)
    {
        if (days < 1 || now <= deadline)
        {
            return None;
        }

        if (IsComplete(marks, days))
        {
            return 0;
        }

        for (var day = 0; day < days; day++)
        {
            if (Mark(marks, day) == 0 && (day == 0 || Mark(marks, day - 1) == Claimed))
            {
                return day;
            }
        }

        return None;
    }

    /// <summary>Whether a claimed day still shows as claimed, rather than as a day of the new cycle that is due.</summary>
    public static bool ShowsClaimed(IReadOnlyList<int> marks, int days, int day, int now, int deadline) =>
        Mark(marks, day) != 0 && !(now > deadline && IsComplete(marks, days));

    /// <summary>
    /// Whether the daily rewards open on the login tab rather than the beginner's goals: from the deadline on, a second
    /// sooner than a day can be claimed.
    /// </summary>
    public static bool MayBeDue(IReadOnlyList<int> marks, int now, int deadline) => marks.Count > 0 && now >= deadline;

    /// <summary>Every login day is marked.</summary>
    public static bool IsComplete(IReadOnlyList<int> marks, int days)
    {
        for (var day = 0; day < days; day++)
        {
            if (Mark(marks, day) == 0)
            {
                return false;
            }
        }

        return true;
    }

    private static int Mark(IReadOnlyList<int> marks, int day) => day < marks.Count ? marks[day] : 0;
}
