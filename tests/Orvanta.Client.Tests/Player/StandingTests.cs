/*
 * Checks what Player answers about the guild, friends and rankings once the data beneath has been
 * replaced or edited. Each test writes to Player and reads the result back through its lookups, so
 * a stale answer shows at once.
 */
namespace Orvanta.Client.Tests;

public sealed class StandingTests : PlayerTestBase
{
    [Fact]
    public void A_guild_that_was_left_has_no_leader_or_members()
    {
        Player.MyGuildInfo = new() { master_uid = "b" };
        Player.MyGuildInfo.memberList = [new() { user_id = "a" }, new() { user_id = "b" }];
        Player.GuildId = 12;
        Assert.Equal(("b", true), (Player.GetGuildLeader!.user_id, Player.IsGuildMember("a")));

        // MyGuildInfo still holds both members and the master here; a GuildId of 0 alone has to
        // silence the three lookups.
        Player.GuildId = 0;
        Assert.Null(Player.GetGuildLeader);
        Assert.Equal((false, false), (Player.IsGuildMember("a"), Player.IsGuildLeader("b")));
    }

    [Fact]
    public void News_of_friends_that_the_hall_has_not_told_outlasts_a_new_friend_list()
    {
        Player.TakeFriends(
            [new() { user_id = "a", change = 1 }, new() { user_id = "b", change = 2 }], new() { ["one_way"] = ["Bo"] });
        // Marks b's news as told. The next list carries no change for a or b, so a keeps its 1, b
        // stays at 0 and the new c brings its 3.
        Player.GetFriendData("b")!.change = 0;
        Player.TakeFriends(
            [new() { user_id = "a" }, new() { user_id = "b" }, new() { user_id = "c", change = 3 }],
            new() { ["one_way"] = ["Bo", "Cy"], ["gone"] = ["Di"] });

        Assert.Equal([1, 0, 3], Player.FriendData.Select(friend => friend.change));
        var untold = Player.UnFriendList.Select(kind => $"{kind.Key}: {string.Join(", ", kind.Value)}");
        Assert.Equal(["one_way: Bo, Cy", "gone: Di"], untold);

        Player.GetFriendData("a")!.change = 0;
        Player.TakeFriends([new() { user_id = "a", change = 2 }], []);
        Assert.Equal(2, Player.GetFriendData("a")!.change);
    }

    [Fact]
    public void Rankings_are_kept_until_the_number_of_teams_changes()
    {
        Player.GradeMedalData = [new() { id = 4 }];
        var board = new AttributeLeaderboardData(Reply<DGetLeaderboard>("""{"attribute": []}"""));
        Player.Leaderboards[4] = board;

        // The same teams sent again keep what was fetched for them.
        Player.GradeMedalData = [new() { id = 4 }];
        Assert.Same(board, Player.Leaderboards[4]);

        // Adding in place runs no setter, so the step from one team to two has to show in the next
        // read of Leaderboards, where team 4 has lost its board.
        Player.GradeMedalData.Add(new() { id = 2 });
        Assert.Equal([(4, null), (2, null)], Player.Leaderboards.Select(entry => (entry.Key, entry.Value)));
    }
}
