using System.Globalization;
using static Orvanta.Client.UI.ChivalryUI;

namespace Orvanta.Client.UI;

/// <summary>
/// How the hall filters and orders friends: two-way friends first, then the rest, each part by the chosen key, largest
/// first. The sort is stable, so the friend list and the list of entries, which start in the same order, end in the same
/// order too, ties included.
/// </summary>
public static class FriendOrder
{
    /// <summary>Two-way friends, then the others, each part ordered by the key.</summary>
    public static List<T> Arrange<T>(IEnumerable<T> entries, Func<T, FriendData> friendOf, FriendSortType order)
    {
        var list = entries.ToList();
        var twoWay = list.Where(entry => friendOf(entry).status == FriendStatus.TWO_WAY_FRIEND);
        var others = list.Where(entry => friendOf(entry).status != FriendStatus.TWO_WAY_FRIEND);
        return [.. Sorted(twoWay, friendOf, order), .. Sorted(others, friendOf, order)];
    }

    /// <summary>Whether a job belongs to the group of jobs that a filter shows.</summary>
    public static bool JobTypeMatch(EJob job, FriendSelectType filter) => OrvantaTable.Job.JobTypeMatch(job, (int)filter);

    /// <summary>A stored choice that names no filter or order counts as the first one.</summary>
    public static TEnum Stored<TEnum>(string key)
        where TEnum : struct, Enum
    {
        int value = Prefs.GetInt(key);
        return Enum.IsDefined(typeof(TEnum), value) ? (TEnum)(object)value : default;
    }

    private static IEnumerable<T> Sorted<T>(IEnumerable<T> part, Func<T, FriendData> friendOf, FriendSortType order) =>
        order is < FriendSortType.Star or > FriendSortType.LoginTime
            ? part
            : part.OrderByDescending(entry => Key(friendOf(entry), order));

    private static double Key(FriendData friend, FriendSortType order)
    {
        var stats = friend.Stats;
        return order switch
        {
            FriendSortType.Star => OrvantaFormula.AttributePoint(stats),
            FriendSortType.Attribute1 => stats.StrImprove,
            FriendSortType.Attribute2 => stats.IntImprove,
            FriendSortType.Attribute3 => stats.VitImprove,
            FriendSortType.Attribute4 => stats.MenImprove,
            FriendSortType.Attribute5 => stats.SpdImprove,
            FriendSortType.Attribute6 => stats.DexImprove,
            _ => LastLogin(friend),
        };
    }

    /// <summary>A last login that is not a number counts as never.</summary>
    public static long LastLogin(FriendData friend) =>
        long.TryParse(friend.last_login, NumberStyles.Integer, CultureInfo.InvariantCulture, out long time) ? time : 0;
}
