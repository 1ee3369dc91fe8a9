/*
 * Checks how the gift screens order friends and which returned gifts they show. GiftFriendOrder.Of
 * turns a sort kind and a guild test into a comparison for List.Sort, and
 * UIGiftSenderPanel.ReturnedItems filters the server's records with a test of who is still known.
 * Both take those tests as functions, so no guild or friend list has to be set up.
 */
namespace Orvanta.Client.Tests;

public sealed class GiftSenderTests : ClientTest
{
    public GiftSenderTests() => UseTables(GameTables.All);

    /// <summary>
    /// Strength is given in points and stored as hundredths, so 90 becomes 0.9.
    /// </summary>
    private static FriendData Knight(string id, FriendStatus status, int str, EJob job, string lastLogin)
    {
        var friend = new FriendData { user_id = id, status = status, job = job, last_login = lastLogin };
        friend.Stats.Str = str / 100f;
        return friend;
    }

    /// <summary>
    /// "g" is in the player's guild. By star the attribute points decide and the job breaks ties; by last login the
    /// latest comes first as text; by friendship the guild mate, then mutual friends, then the rest by standing.
    /// </summary>
    [Theory]
    [InlineData(UIGiftFriendPanel.ESortType.ByStar, "b g d a c x")]
    [InlineData(UIGiftFriendPanel.ESortType.ByOnline, "d b g c a x")]
    [InlineData(UIGiftFriendPanel.ESortType.ByFriendship, "g b a d c x")]
    [InlineData(UIGiftFriendPanel.ESortType.ByJob, "b g a d c x")]
    public void EachOrderDecidesByItsKeysInTurn(UIGiftFriendPanel.ESortType kind, string expected)
    {
        List<FriendData> friends =
        [
            Knight("a", FriendStatus.TWO_WAY_FRIEND, 20, EJob.warrior, "1700000100"),
            Knight("b", FriendStatus.TWO_WAY_FRIEND, 90, EJob.warrior, "1700000300"),
            Knight("c", FriendStatus.ONE_WAY_FRIEND_REJECT, 10, EJob.mage, "1700000200"),
            Knight("d", FriendStatus.ONE_WAY_FRIEND_INVITE, 60, EJob.mage, "1700000400"),
            Knight("g", FriendStatus.TWO_WAY_FRIEND, 60, EJob.warrior, "1700000300"),
            Knight("x", FriendStatus.NOT_FRIEND, 0, EJob.shaman, "1600000000"),
        ];

        // List.Sort does not keep the order of equals, so the comparison itself must settle ties.
        // By star, g and d both have 60 and the warrior g goes first; by last login, b and g share
        // a time and b leads with 90 against 60.
        friends.Sort(GiftFriendOrder.Of(kind, uid => uid == "g"));
        Assert.Equal(expected, string.Join(' ', friends.Select(friend => friend.user_id)));
    }

    [Fact]
    public void OnlyFriendsWhoGaveBackAnItemByItsNumberShowInThePopUp()
    {
        // Of the four records, "a" alone passes: "b" is empty, "c" is not a number, and "gone" has
        // a valid number but is refused by the function below.
        Dictionary<string, SystemGiftDetail> given = new()
        {
            ["a"] = new SystemGiftDetail { additem = "13101" },
            ["b"] = new SystemGiftDetail { additem = "" },
            ["c"] = new SystemGiftDetail { additem = "stone" },
            ["gone"] = new SystemGiftDetail { additem = "13102" },
        };

        var returned = UIGiftSenderPanel.ReturnedItems(given, uid => uid != "gone");
        var item = Assert.Single(returned);
        Assert.Equal((13101, 1, "a"), (item.ItemId, item.Amount, item.FromFriendUid));
        // A missing set of records gives an empty list, not an exception.
        Assert.Empty(UIGiftSenderPanel.ReturnedItems(null, _ => true));
    }
}
