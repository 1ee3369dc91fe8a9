/*
 * Checks the guild's figures and rules through static helpers: emblems, member order, floor
 * bonuses, the boss panel, the monsters' starting health, the party's guild buff and the ranking
 * row. Most tests build guild data by hand and compare one result. Those on bonuses and on the
 * time-out message first replace a table with UseTable, since the helpers read the shared tables.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Client.Tests;

public sealed class GuildTests : PlayerTestBase
{
    /// <summary>
    /// The cases stand on both sides of each limit: 1, 2 to 10, 11 to 20, 21 to 50, and 51 onwards.
    /// Places of 0 and below get the same emblem as 51.
    /// </summary>
    [Theory]
    [InlineData(-1, "ic_guild_01")]
    [InlineData(0, "ic_guild_01")]
    [InlineData(1, "ic_guild_05")]
    [InlineData(2, "ic_guild_04")]
    [InlineData(10, "ic_guild_04")]
    [InlineData(11, "ic_guild_03")]
    [InlineData(20, "ic_guild_03")]
    [InlineData(21, "ic_guild_02")]
    [InlineData(50, "ic_guild_02")]
    [InlineData(51, "ic_guild_01")]
    public void TheEmblemFollowsThePlace(int rank, string icon) => Assert.Equal(icon, GuildIcon.GetGuildIconName(rank));

    [Fact]
    public void TheLeaderStaysFirstAndEqualDamageGoesByJoiningTime()
    {
        List<GuildMemberData> members =
        [
            new() { user_id = "leader", dps = 0, join_time = 9 },
            new() { user_id = "late", dps = 50, join_time = 30 },
            new() { user_id = "early", dps = 50, join_time = 10 },
            new() { user_id = "strong", dps = 900, join_time = 40 },
        ];
        // The leader leads with 0 damage. After that 900 beats 50, and of the two with 50 the one
        // who joined at 10 goes before the one at 30.
        Assert.Equal(["leader", "strong", "early", "late"],
            GuildLobbyUI.OrderMembers(members).Select(member => member.user_id));
    }

    [Fact]
    public void FloorsBelowGiveTheirBonusesAndTheCurrentOneOnceItsBossHasFallen()
    {
        // value1_type and value2_type are the places in the result that a floor adds to, and
        // value_id names the row in the buff table. The last row has quest_type 2 and must not
        // count, or its 50 would show at place 3.
        UseTable<Entity_Guild>(
            "id,floor,quest_type,value1_type,value2_type,value_id",
            "1,1,1,3,4,71", "2,2,1,1,9,72", "3,3,1,3,1,73", "9,1,2,3,3,79");
        UseTable<Entity_Buff>(
            "id,cmd_1_val_1,cmd_1_val_2,cmd_2_val_1,cmd_2_val_2",
            "71,2.7,0,0,5", "72,3,0,8,0", "73,4,0,1,0", "79,50,0,50,0");
        var guild = new MyGuildData { bossData = new BossData { level = 3 } };

        // Floor 1: 2.7% HP and, its first value being 0, 5% critical damage; floor 2: 3% physical, type 9 is nothing.
        Assert.Equal([0, 3, 0, 2.7f, 5, 0, 0], GuildLobbyUI.FloorBonuses(guild));
        // A dead_time other than 0 marks the boss of floor 3 as fallen, so that floor's row counts
        // too: place 1 goes from 3 to 4, and place 3 from 2.7 to 6.7.
        guild.bossData.dead_time = 1;
        Assert.Equal([0, 4, 0, 6.7f, 5, 0, 0], GuildLobbyUI.FloorBonuses(guild), new RoughlyEqual());
    }

    [Fact]
    public void TheBossPanelCountsAttemptsAndWhatIsLeftAfterTheBossHasFallen()
    {
        // What is left is Allowed plus Bought minus Used: 3 + 0 - 3 gives 0/3. One bought attempt
        // makes it 1/3, as the figure after the stroke stays at Allowed.
        var none = new GuildQuestInfo.Attempts(Allowed: 3, Used: 3, Bought: 0);
        Assert.Equal(new GuildQuestInfo.PanelState("0/3", true, true, false), GuildQuestInfo.StateOf(none, false, 0));
        var bought = none with { Bought = 1 };
        Assert.Equal(new GuildQuestInfo.PanelState("1/3", false, false, true), GuildQuestInfo.StateOf(bought, false, 0));

        var fresh = new GuildQuestInfo.Attempts(3, 0, 0);
        Assert.True(GuildQuestInfo.StateOf(fresh, true, 0) is { CanStart: true, Red: true, BuyShown: false });
        Assert.Equal(new GuildQuestInfo.PanelState("2/3", true, false, false),
            GuildQuestInfo.StateOf(fresh with { Used = 1 }, true, 0));
        // The same unused attempts cannot be started once the third argument is 1.
        Assert.False(GuildQuestInfo.StateOf(fresh, true, 1).CanStart);
        // The price climbs with the argument, 20, 40, 60 and 100, and stays at 100 from there to
        // the last one tried.
        Assert.Equal([20, 40, 60, 100, 100], Enumerable.Range(0, 5).Select(GuildQuestInfo.BuyPrice));
    }

    /// <summary>
    /// The share is 1 minus dealt over total: 1000 of 4000 leaves 0.75. More damage than the total
    /// stops at 0, and a total of 0 gives the full share, where a division would fail.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1000, 4000, 0.75f)]
    [InlineData(9000, 4000, 0)]
    [InlineData(50, 0, 1)]
    public void MonstersStartWithTheShareThatTheOthersLeft(float dealt, float total, float share) =>
        Assert.Equal(share, CooperationBattle.StartingShare(dealt, total), 4);

    // A team quest's battle whose time ran out says so in the team quest's words, not in a missing guild's.
    [Fact]
    public void ATeamQuestWhoseTimeRanOutSaysSoInItsOwnWords()
    {
        string folder = Path.Combine(Content.ContentPaths.OfProject().Source, "table/pack/Message");
        string[] guild = File.ReadAllLines(Path.Combine(folder, "guild.csv"));
        // Reads the project's own message file, dropping the lines that start with #, since
        // UseTable expects a header and rows.
        UseTable<Entity_Message>([.. File.ReadAllLines(Path.Combine(folder, "network.csv")).Where(line => !line.StartsWith('#'))]);

        // The comma after the number keeps a longer number that begins with the same digits from
        // matching.
        Assert.DoesNotContain(guild, line => line.StartsWith($"{CooperationBattle.TimeOutMessage},", StringComparison.Ordinal));
        Assert.Contains("joint quest's time ran out", OrvantaTable.Message.GetText(CooperationBattle.TimeOutMessage));
    }

    [Fact]
    public void OnlyChosenGuildMatesBesideThePlayerBringTheGuildBuff()
    {
        var guild = new MyGuildData
        {
            memberList = [new() { user_id = "me" }, new() { user_id = "ann" }, new() { user_id = "bo" },
                new() { user_id = "cy" }],
        };
        string[] party = ["me", "ann", "bo", "friend"];
        // Of the four in the party, "me" is the player and "friend" is in no guild list, which
        // leaves ann and bo. Mate cy is not in the party and does not count.
        Assert.Equal(2, GuildCoopBattle.GuildMatesIn(party, guild, 7, "me"));
        Assert.Equal(0, GuildCoopBattle.GuildMatesIn(["me"], guild, 7, "me"));
        // With 0 as the third argument, or with no guild below, the same party counts nobody.
        Assert.Equal(0, GuildCoopBattle.GuildMatesIn(party, guild, 0, "me"));
        Assert.Equal(0, GuildCoopBattle.GuildMatesIn(party, null, 7, "me"));
    }

    [Fact]
    public void TheOwnRowShowsTheGuildsPlaceNotAFloorAndDefeatTimesKeepTwoDigitMinutes()
    {
        // Seventh place: no floor has id 7, so reading the place as a floor would show nothing.
        var board = new LeaderboardGuild { id = 1, data = [new() { rank = 7, guild_id = 7 }] };
        var guild = new MyGuildData
        {
            id = 7,
            master_uid = "me",
            memberList = [new() { user_id = "me", name = "Maren" }],
            bossData = new BossData { level = 3, count = 12 },
        };
        // The row is put together from several places: the rank from the board's entry with this
        // guild's id, the leader's name by looking up master_uid among the members, score and
        // count from the boss.
        var own = GuildLobbyUI.OwnRow(guild, [board]);
        Assert.Equal((7, "Maren", 3, 12), (own.rank, own.leader_user_name, own.score, own.count));
        // A guild that is on no board gets rank 0.
        Assert.Equal(0, GuildLobbyUI.OwnRow(guild, []).rank);

        var nineOFive = new DateTimeOffset(2026, 5, 4, 9, 5, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        Assert.Equal("2026/5/4\n9:05", GuildRankListItem.DefeatTime(nineOFive));
    }

    private sealed class RoughlyEqual : IEqualityComparer<float>
    {
        /// <summary>
        /// 2.7 and 4 added as floats need not equal 6.7 exactly, hence the small tolerance.
        /// </summary>
        public bool Equals(float x, float y) => Math.Abs(x - y) < 0.001f;

        /// <summary>
        /// Values that count as equal must share a hash, and near floats would not, so one constant
        /// serves.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
