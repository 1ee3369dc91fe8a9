/*
 * Checks the rules behind the hall of chivalry with plain values and no screen built: how friends
 * are sorted and filtered, how a stored choice is read back, which row a rebuilt list selects, how
 * display settings become JSON and how the gift cooldown runs. The constructor loads the game's
 * tables before each case, since xUnit makes a new instance for every one. Expected orders and
 * filter results are written as compact strings, so one data row holds the whole outcome.
 */
namespace Orvanta.Client.Tests;

/// <summary>The hall of chivalry's order and filter of friends, its kept choices and what it saves.</summary>
public sealed class ChivalryTests : ClientTest
{
    public ChivalryTests() => UseTables(GameTables.All);

    private static FriendData Knight(
        string id, FriendStatus status, float str, string lastLogin, EJob job = EJob.warrior)
    {
        // The job goes on the friend and on its KnightData alike, so both give the same answer
        // whichever one is read.
        var friend = new FriendData { user_id = id, status = status, last_login = lastLogin, job = job };
        friend.Stats.Str = str;
        friend.KnightData.Job = job;
        return friend;
    }

    [Theory]
    [InlineData(ChivalryUI.FriendSortType.Attribute1, "b a e d c")]
    [InlineData(ChivalryUI.FriendSortType.LoginTime, "a b e c d")]
    [InlineData((ChivalryUI.FriendSortType)9, "a b e c d")]
    public void TwoWayFriendsComeFirstAndEachPartIsOrderedLargestFirst(ChivalryUI.FriendSortType order, string expected)
    {
        // By strength the two-way friends run b 0.05, a 0.02, e 0.01, and the rest d 0.03, c 0.01.
        // All strengths lie below 1, so a comparison cut to whole numbers would see only ties. By
        // login, "50" must rank below "200" and "300", which a comparison as text would get wrong,
        // and "never", which is no number, ranks below 100.
        FriendData[] friends =
        [
            Knight("a", FriendStatus.TWO_WAY_FRIEND, 0.02f, "300"),
            Knight("b", FriendStatus.TWO_WAY_FRIEND, 0.05f, "200"),
            Knight("c", FriendStatus.ONE_WAY_FRIEND_INVITE, 0.01f, "100"),
            Knight("d", FriendStatus.ONE_WAY_FRIEND_REJECT, 0.03f, "never"),
            Knight("e", FriendStatus.TWO_WAY_FRIEND, 0.01f, "50"),
        ];

        // The entries are sorted apart from the friends, and must end in the same order, ties included.
        var entries = friends.Select(friend => (Friend: friend, Label: friend.user_id)).ToList();
        var arranged = FriendOrder.Arrange(friends, friend => friend, order);
        var arrangedEntries = FriendOrder.Arrange(entries, entry => entry.Friend, order);
        Assert.Equal(expected, string.Join(' ', arranged.Select(friend => friend.user_id)));
        Assert.Equal(expected, string.Join(' ', arrangedEntries.Select(entry => entry.Label)));
    }

    [Theory]
    [InlineData(EJob.paladin, "1000")]
    [InlineData(EJob.ranger, "0100")]
    [InlineData(EJob.priest, "0010")]
    [InlineData((EJob)42, "0000")]
    public void AFilterShowsOnlyItsGroupOfJobs(EJob job, string byFilter)
    {
        ChivalryUI.FriendSelectType[] filters =
            [ChivalryUI.FriendSelectType.Type1, ChivalryUI.FriendSelectType.Type2, ChivalryUI.FriendSelectType.Type3];
        // ALL is checked apart from the typed filters because it admits even job 42, which none of
        // those three does.
        Assert.True(FriendOrder.JobTypeMatch(job, ChivalryUI.FriendSelectType.ALL));
        var shown = filters.Select(filter => FriendOrder.JobTypeMatch(job, filter) ? 1 : 0);
        // The digits answer Type1, Type2 and Type3 in that order: a ranger gives 0, 1, 0, hence
        // "010".
        Assert.Equal(byFilter[..3], string.Concat(shown));
    }

    [Theory]
    [InlineData(3, 7, ChivalryUI.FriendSelectType.Type3, ChivalryUI.FriendSortType.LoginTime)]
    [InlineData(99, -1, ChivalryUI.FriendSelectType.ALL, ChivalryUI.FriendSortType.Star)]
    [InlineData(4, 8, ChivalryUI.FriendSelectType.ALL, ChivalryUI.FriendSortType.Star)]
    public void AStoredChoiceThatNamesNothingCountsAsTheFirst(
        int filter, int order, ChivalryUI.FriendSelectType shownFilter, ChivalryUI.FriendSortType shownOrder)
    {
        // Both ends of the range are tried: 3 and 7 still name a filter and an order, while 4 and
        // 8, just past them, fall back to ALL and Star as 99 and -1 do.
        Prefs.SetInt(ChivalryUI.FRIEND_SELECTING_CACHE_KEY, filter);
        Prefs.SetInt(ChivalryUI.FRIEND_SORTING_CACHE_KEY, order);
        var filterKey = ChivalryUI.FRIEND_SELECTING_CACHE_KEY;
        Assert.Equal(shownFilter, FriendOrder.Stored<ChivalryUI.FriendSelectType>(filterKey));
        Assert.Equal(shownOrder, FriendOrder.Stored<ChivalryUI.FriendSortType>(ChivalryUI.FRIEND_SORTING_CACHE_KEY));
    }

    /// <summary>
    /// Removing a friend builds the list again from the row before the friend's; a friend without a row, as while the
    /// list is still being built, asks for the row before the first.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, null)]
    [InlineData(-2, 3, null)]
    [InlineData(0, 3, 0)]
    [InlineData(2, 3, 2)]
    [InlineData(3, 3, null)]
    [InlineData(0, 0, null)]
    public void AListBuiltAgainChoosesTheRowAskedForAndElseThePlayersOwn(int asked, int rows, int? chosen) =>
        Assert.Equal(chosen, HallFriendList.DefaultRow(asked, rows));

    [Fact]
    public void TheDisplaysTravelAsOneObjectKeyedByUserId()
    {
        var displays = new Dictionary<string, DisplayData>
        {
            ["7"] = new() { equipment_head = 0, fashion_head = 1, fashion_all = 1 },
            ["100000006"] = new() { equipment_head = 1, fashion_status = 1 },
        };
        // Compared as text, so the order of the fields counts as well as their values. A field
        // that an entry leaves unset is still written, as 0.
        Assert.Equal(
            "{\"7\":{\"equipment_head\":0,\"fashion_head\":1,\"fashion_all\":1,\"fashion_status\":0}," +
            "\"100000006\":{\"equipment_head\":1,\"fashion_head\":0,\"fashion_all\":0,\"fashion_status\":1}}",
            ChivalryUI.DisplayListJson(displays));
    }

    [Theory]
    [InlineData(24, 90 * 60, "22:30", 81000)]
    [InlineData(6, 6 * 3600, "00:00", 0)]
    [InlineData(6, 59, "05:59", 21541)]
    public void TheGiftCooldownCountsHoursAndMinutes(int hours, int ago, string shown, int remain)
    {
        // A fixed present keeps the cases independent of the machine's clock.
        const int now = 1_772_424_000;
        // For 24 hours and a gift 90 minutes old, 86,400 - 5,400 leaves 81,000 seconds, or 22:30.
        // With 59 seconds gone of 6 hours, 21,541 remain, and the odd second is dropped to give
        // 05:59. Exactly 6 hours leaves 0, which already counts as over.
        Assert.Equal(remain, GiftCooldown.Remaining(now - ago, now, hours));
        Assert.Equal(shown, GiftCooldown.Format(Math.Max(remain, 0)));
        Assert.Equal(remain <= 0, GiftCooldown.IsOver(now - ago, now, hours));
    }
}
