using System.Text.Json.Nodes;

namespace Orvanta.Server.Tests;

/// <summary>
/// Team quests: every member's blows stay on the shared monster, the blow that finishes it wins the quest, and a won
/// quest is claimed once and leaves the board; one whose time ran out can only be dismissed.
/// </summary>
public sealed class TeamQuestTests : ServerTest
{
    /// <summary>Past the deadline and into the next game day, which offers the quest again.</summary>
    private const int DayAndMore = 26 * 3600;
    private const int TeamHp = Fixture.TeamHp;

    [Fact]
    public async Task WoundsCarryFromOneTryToTheNextAndTheWonQuestIsClaimedOnce()
    {
        var ada = await NewKnight();
        var team = await OnlyTeamQuest(ada);
        Assert.Equal((Fixture.TeamOwner, 0, TeamHp), ((string)team["user_id"]!, (int)team["status"]!, (int)team["totalHp"]!));
        var teamId = (int)team["team_id"]!;

        (await ada.Ok(U_START_TEAM, teamId, Fixture.TeamQuest)).Data["totalDamage"].Is($"{TeamHp / 4}");
        var struck = (await ada.Ok(U_TEAM_RESULT, teamId, Fixture.TeamQuest, Party(ada), 12_000, Knight.Log(Fixture.TeamQuest, 12_000, 12))).Data;
        Assert.Equal((0, 1), ((int)struck["status"]!, (int)struck["count"]!));
        Assert.Equal(12_000, MemberDamage(struck, ada.Id));
        Assert.Equal([ada.Id, Fixture.TeamOwner], Ranking(struck));

        // The second try finds the monster as the first one left it, and cannot take more than is left of it.
        (await ada.Ok(U_START_TEAM, teamId, Fixture.TeamQuest)).Data["totalDamage"].Is($"{(TeamHp / 4) + 12_000}");
        var won = (await ada.Ok(U_TEAM_RESULT, teamId, Fixture.TeamQuest, Party(ada), 30_000, Knight.Log(Fixture.TeamQuest, 30_000, 12))).Data;
        Assert.Equal((1, TeamHp - (TeamHp / 4)), ((int)won["status"]!, MemberDamage(won, ada.Id)));
        await ada.Refused(TEAM_QUEST_STATUS_ERROR, U_START_TEAM, teamId, Fixture.TeamQuest);

        var money = await ada.Coins("money");
        var claimed = (await ada.Ok(U_PROC_TEAM, teamId, Fixture.TeamQuest)).Data;
        Assert.Equal(money + 50, await ada.Coins("money"));

        // The claim's reply tells the reward screen what it paid and where the knight now stands.
        var user = (await ada.Ok(U_GET_USER_DATA)).Data;
        Assert.Equal(
            (money + 50, "[]", (int)user["exp"]!, (int)user["level"]!),
            ((int)claimed.Nested("coins")["money"]!, (string)claimed["minus"]!, (int)claimed["exp"]!, (int)claimed["level"]!));
        Assert.Contains($"\"item_id\":{Fixture.Pelt}", (string)claimed["add"]!, StringComparison.Ordinal);
        Assert.Equal(1, (int)claimed.Nested("diffItems")[$"{Fixture.Pelt}"]!);
        Assert.Empty((await ada.Ok(U_GET_QUEST_COUNT)).Data.Nested("team_list").AsArray());
        Assert.Equal(claimed.ToJsonString(), (await ada.Ok(U_PROC_TEAM, teamId, Fixture.TeamQuest)).Data.ToJsonString());
        Assert.Equal(money + 50, await ada.Coins("money"));
    }

    // One report can carry no more damage than its party could deal in the commands of the quest's battle.
    [Fact]
    public async Task AReportCarriesNoMoreThanThePartyCouldDealInItsCommands()
    {
        var ada = await NewKnight();
        var teamId = (int)(await OnlyTeamQuest(ada))["team_id"]!;
        await ada.Ok(U_START_TEAM, teamId, Fixture.TeamQuest);
        (string Case, int Damage, string Log)[] impossible =
        [
            ("the largest damage", int.MaxValue, Knight.Log(Fixture.TeamQuest, int.MaxValue, Fixture.TeamCommands)),
            ("damage without an action", 1000, "{}"),
            ("more damage than the log", 1000, Knight.Log(Fixture.TeamQuest, 0, 0)),
            ("more actions than commands", 1000, Knight.Log(Fixture.TeamQuest, 1000, Fixture.TeamCommands + 1)),
            ("more than the monster's life could take", 99_000, Knight.Log(Fixture.TeamQuest, 99_000, 12)),
        ];
        foreach (var (name, damage, log) in impossible)
        {
            var refused = await ada.Client.Send(U_TEAM_RESULT, teamId, Fixture.TeamQuest, Party(ada), damage, log);
            Assert.True(refused.Code == PARMETER_ERROR, $"{name} was not refused");
        }

        var quest = (await ada.Ok(U_GET_QUEST_COUNT)).Data.Nested("team_list").AsArray().Single()!;
        Assert.Equal((0, 0), ((int)quest["status"]!, MemberDamage(quest, ada.Id)));
        // A whole party may report.
        var party = Json.Text(new[] { ada.Id, "7", "8", "9", "10" }.Select(id => new { user_id = id, user_name = "", job = 1 }));
        var struck = await ada.Ok(U_TEAM_RESULT, teamId, Fixture.TeamQuest, party, 1000, Knight.Log(Fixture.TeamQuest, 1000));
        Assert.Equal(1000, MemberDamage(struck.Data, ada.Id));
    }

    [Fact]
    public async Task TriesRunOutAndAQuestPastItsDeadlineFailsAndIsOnlyDismissed()
    {
        var (ada, bea) = (await NewKnight(), await NewKnight("Bea"));
        var teamId = (int)(await OnlyTeamQuest(ada))["team_id"]!;

        // The next day, the quest still under way is not offered again.
        Clock.Advance(2 * Rulebook.HourSeconds);
        await OnlyTeamQuest(ada);
        await ada.Refused(RETURN_FAIL, U_TEAM_RESULT, teamId, Fixture.TeamQuest, Party(ada), 100, "{}");
        await ada.Refused(TEAM_QUEST_UNEND, U_PROC_TEAM, teamId, Fixture.TeamQuest);
        await ada.Refused(TEAM_QUEST_STATUS_ERROR, U_START_TEAM, teamId + 1, Fixture.TeamQuest);
        await ada.Ok(U_START_TEAM, teamId, Fixture.TeamQuest);
        await ada.Refused(PARMETER_ERROR, U_TEAM_RESULT, teamId, Fixture.TeamQuest, Party(ada), -1, "{}");
        await ada.Refused(PARMETER_ERROR, U_TEAM_RESULT, teamId, Fixture.TeamQuest, "[{\"user_id\":\"7\"}]", 1, "{}");
        await ada.Refused(PARMETER_ERROR, U_TEAM_RESULT, teamId, Fixture.TeamQuest, Party(bea), 1, Knight.Log(Fixture.TeamQuest, 1));

        // A lost battle that struck nothing is reported all the same, and ends the try.
        await ada.Ok(U_TEAM_RESULT, teamId, Fixture.TeamQuest, Party(ada), 0, Knight.Log(Fixture.TeamQuest, 0));
        await ada.Ok(U_START_TEAM, teamId, Fixture.TeamQuest);
        await ada.Refused(QUEST_COUNT_LIMIT, U_START_TEAM, teamId, Fixture.TeamQuest);

        Clock.Advance(DayAndMore);
        await ada.Refused(TEAM_QUEST_TIME_OUT, U_TEAM_RESULT, teamId, Fixture.TeamQuest, Party(ada), 100, "{}");
        var board = (await ada.Ok(U_GET_QUEST_COUNT)).Data.Nested("team_list").AsArray();
        Assert.Equal([(teamId + 1, 0), (teamId, 2)], board.Select(quest => ((int)quest!["team_id"]!, (int)quest["status"]!)));

        var money = await ada.Coins("money");
        Assert.Empty((await ada.Ok(U_PROC_TEAM, teamId, Fixture.TeamQuest)).Data.Nested("diffItems").AsObject());
        Assert.Equal(money, await ada.Coins("money"));
    }

    [Fact]
    public async Task AMemberWhoNeverStruckTheMonstersHasNothingToClaim()
    {
        var ada = await NewKnight();
        var teamId = (int)(await OnlyTeamQuest(ada))["team_id"]!;
        await Change(ada, player => player.TeamQuests.Single().Status = TeamQuest.Success);
        var before = await StoredState();
        await ada.Refused(TEAM_QUEST_UNEXECUTED, U_PROC_TEAM, teamId, Fixture.TeamQuest);
        Assert.Equal(before, await StoredState());
    }

    [Fact]
    public async Task ACoopQuestListsTheRoomsThatComputerRunKnightsKeepOpenUntilTheDayTurns()
    {
        var ada = await NewKnight();
        var rooms = (await ada.Ok(U_GET_COOP_LIST, Fixture.CoopQuest)).Data["detailList"]!.AsArray();
        Assert.Equal([Fixture.FightingRoom, Fixture.RoomOfFour, Fixture.RoomOfTwo], rooms.Select(room => (long)room!["coop_id"]!));
        var room = rooms[0]!;
        Assert.Equal((Fixture.TeamOwner, 1), ((string)room["user_id"]!, (int)room["status"]!));
        Assert.Equal("Brannoc", (string)room["member_list"]![0]!["name"]!);
        // The room stays until the day turns, an hour away, but its fight counts down in rounds of a fight's length.
        Assert.Equal(300, (int)room["deadline"]! - (int)room["create_time"]!);
        Assert.Empty((await ada.Ok(U_GET_COOP_LIST, Fixture.Errand)).Data["detailList"]!.AsArray());
    }

    private static string Party(Knight knight) => $"[{{\"user_id\":\"{knight.Id}\",\"user_name\":\"Ada\",\"job\":1}}]";

    private static List<string> Ranking(JsonNode quest) =>
        [.. quest.Nested("member_list").AsArray().Select(member => (string)member!["member_id"]!)];

    private static long MemberDamage(JsonNode quest, string id) => quest.Nested("member_list").AsArray()
        .Where(member => (string)member!["member_id"]! == id).Sum(member => (long)member!["damage"]!);

    private static async Task<JsonNode> OnlyTeamQuest(Knight knight) =>
        Assert.Single((await knight.Ok(U_GET_QUEST_COUNT)).Data.Nested("team_list").AsArray())!;
}
