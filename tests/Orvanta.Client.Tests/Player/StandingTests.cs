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

        Player.GuildId = 0;
        Assert.Null(Player.GetGuildLeader);
        Assert.Equal((false, false), (Player.IsGuildMember("a"), Player.IsGuildLeader("b")));
    }

    [Fact]
    public void Rankings_are_kept_until_the_number_of_teams_changes()
    {
        Player.GradeMedalData = [new() { id = 4 }];
        Player.Leaderboards[4] = new(Reply<DGetLeaderboard>("""{"attribute": []}"""));
        Assert.NotNull(Player.Leaderboards[4]);

        Player.GradeMedalData.Add(new() { id = 2 });
        Assert.Equal([(4, null), (2, null)], Player.Leaderboards.Select(entry => (entry.Key, entry.Value)));
    }
}
