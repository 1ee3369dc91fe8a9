using System.Text.Json.Nodes;

namespace Orvanta.Server.Tests;

/// <summary>
/// Coop rooms: a room of the player's own fills with computer-run knights, one at a time, counts down once full and
/// pays once when its fight is over; a room with space takes the player in; only a gathering room may be left, and only
/// its host sends a knight away.
/// </summary>
public sealed class CoopRoomTests : ServerTest
{
    private const int Join = 60;
    private const int Fight = 300;
    private const long FirstOwnRoom = 501;

    [Fact]
    public async Task AnOwnRoomFillsByItselfCountsDownAndPaysOnce()
    {
        var ada = await NewKnight();
        var reply = (await ada.Ok(U_CREATE_COOP, Fixture.CoopQuest, 0, "")).Data;
        var opened = Room(reply);
        Assert.Equal((FirstOwnRoom, ada.Id, 0), ((long)opened["coop_id"]!, (string)opened["user_id"]!, (int)opened["status"]!));
        Assert.Equal([ada.Id], Members(opened));
        Assert.Equal(FirstOwnRoom, (long)(await ada.Ok(U_GET_USER_DATA)).Data.Nested("coop")["own"]![0]!);
        Assert.Equal(reply.ToJsonString(), (await ada.Ok(U_CREATE_COOP, Fixture.CoopQuest, 0, "")).Data.ToJsonString());
        await ada.Refused(TEAM_QUEST_STATUS_ERROR, U_JOIN_COOP, Fixture.RoomOfTwo, 0);
        await ada.Refused(TEAM_QUEST_UNEND, U_GET_COOP_REWARD, FirstOwnRoom);

        // A knight sent away makes room for the next, and does not come back.
        Clock.Advance(Join);
        var first = (await MyRoom(ada))!;
        Assert.Equal([ada.Id, Fixture.Joiners[0]], Members(first));
        await ada.Ok(U_LEAVE_COOP, Fixture.Joiners[0]);
        await ada.Refused(DATA_NOTFIND, U_LEAVE_COOP, "100000999");
        Clock.Advance(Join * 4);
        var full = (await MyRoom(ada))!;
        Assert.Equal([ada.Id, .. Fixture.Joiners[1..]], Members(full));
        var deadline = (int)opened["create_time"]! + (Join * 5) + Fight;
        Assert.Equal((1, deadline), ((int)full["status"]!, (int)full["deadline"]!));
        await ada.Refused(TEAM_QUEST_STATUS_ERROR, U_LEAVE_COOP, ada.Id);
        await ada.Refused(TEAM_QUEST_UNEND, U_GET_COOP_REWARD, FirstOwnRoom);

        Clock.Advance(Fight);
        Assert.Equal(2, (int)Room((await ada.Ok(U_GET_COOP, FirstOwnRoom, false)).Data)["status"]!);
        var money = await ada.Coins("money");
        var paid = (await ada.Ok(U_GET_COOP_REWARD, FirstOwnRoom)).Data;
        Assert.Equal(money + 40, await ada.Coins("money"));
        Assert.Equal(paid.ToJsonString(), (await ada.Ok(U_GET_COOP_REWARD, FirstOwnRoom)).Data.ToJsonString());
        Assert.Equal(money + 40, await ada.Coins("money"));
        Assert.Equal(0, (long)(await ada.Ok(U_GET_USER_DATA)).Data.Nested("coop")["current"]!);
        Assert.Null(await MyRoom(ada));
    }

    [Fact]
    public async Task ARoomWithSpaceTakesThePlayerInAndALeaverFindsItAsItWas()
    {
        var ada = await NewKnight();
        await ada.Refused(TEAM_QUEST_STATUS_FAILURE, U_JOIN_COOP, Fixture.FightingRoom, 0);
        await ada.Refused(DATA_NOTFIND, U_JOIN_COOP, 12345, 0);
        await ada.Refused(DATA_NOTFIND, U_GET_COOP_REWARD, Fixture.RoomOfTwo);
        var before = await StoredState();
        await ada.Refused(PARMETER_ERROR, U_CREATE_COOP, Fixture.TeamQuest, 0, "");
        Assert.Equal(before, await StoredState());

        var joined = Room((await ada.Ok(U_JOIN_COOP, Fixture.RoomOfTwo, 0)).Data);
        Assert.Equal(["100000105", "100000106", ada.Id], Members(joined));
        Assert.Equal(Fixture.RoomOfTwo, (long)(await ada.Ok(U_GET_USER_DATA)).Data.Nested("coop")["run"]![0]!);
        await ada.Refused(PARMETER_ERROR, U_LEAVE_COOP, "100000105");
        await ada.Ok(U_LEAVE_COOP, ada.Id);
        Assert.Equal(2, Members(Room((await ada.Ok(U_GET_COOP, Fixture.RoomOfTwo, false)).Data)).Count);

        // The last seat starts the fight at once.
        var filled = Room((await ada.Ok(U_JOIN_COOP, Fixture.RoomOfFour, 0)).Data);
        var fight = (int)filled["deadline"]! - (int)filled["create_time"]!;
        Assert.Equal((5, 1, Fight), (Members(filled).Count, (int)filled["status"]!, fight));
        var listed = (await ada.Ok(U_GET_COOP_LIST, Fixture.CoopQuest)).Data["detailList"]!.AsArray();
        Assert.Equal([Fixture.RoomOfFour, Fixture.FightingRoom, Fixture.RoomOfTwo], listed.Select(room => (long)room!["coop_id"]!));

        // The computer-run knights' fight counts down in minutes, not to the end of the day.
        var fighting = listed.Single(room => (long)room!["coop_id"]! == Fixture.FightingRoom)!;
        Assert.InRange((int)fighting["deadline"]! - (int)fighting["create_time"]!, 1, Fight);
    }

    [Fact]
    public async Task AClaimSpendsATryAndNoneLeftBarsTheNextRoom()
    {
        var ada = await NewKnight();
        for (int room = 1; room <= 2; room++)
        {
            await ada.Ok(U_JOIN_COOP, Fixture.RoomOfFour, 0);
            Clock.Advance(Fight);
            await ada.Ok(U_GET_COOP_REWARD, Fixture.RoomOfFour);
        }

        await ada.Refused(QUEST_COUNT_LIMIT, U_CREATE_COOP, Fixture.CoopQuest, 0, "");
        await ada.Refused(QUEST_COUNT_LIMIT, U_JOIN_COOP, Fixture.RoomOfTwo, 0);
    }

    /// <summary>
    /// A won fight pays the quest with its drops, and is not claimed into a full bag, which would lose them; a lost one
    /// pays its gold alone, whatever the bag holds.
    /// </summary>
    [Theory]
    [InlineData(CoopRoom.Won, true, false)]
    [InlineData(CoopRoom.Lost, false, false)]
    [InlineData(CoopRoom.Lost, false, true)]
    public async Task AClaimPaysByHowTheFightEnded(int status, bool drops, bool fullBag)
    {
        var ada = await NewKnight();
        await ada.Ok(U_JOIN_COOP, Fixture.RoomOfFour, 0);
        await Change(ada, player => player.CoopRoom!.Status = status);
        if (fullBag)
        {
            await FillBag(ada);
        }

        var money = await ada.Coins("money");
        var paid = (await ada.Ok(U_GET_COOP_REWARD, Fixture.RoomOfFour)).Data;
        Assert.Equal((status, money + 40), ((int)paid["status"]!, await ada.Coins("money")));
        Assert.Equal(drops, paid.Nested("diffItems").AsObject().Count > 0);
    }

    [Fact]
    public async Task AWonFightWaitsForRoomInTheBag()
    {
        var ada = await NewKnight();
        await ada.Ok(U_JOIN_COOP, Fixture.RoomOfFour, 0);
        Clock.Advance(Fight);
        await FillBag(ada);
        var before = await StoredState();
        await ada.Refused(INVENTORY_SPACE_NOT_ENOUGH, U_GET_COOP_REWARD, Fixture.RoomOfFour);
        Assert.Equal(before, await StoredState());

        await ada.Ok(U_SELL_ITEM, BagTests.Sale((await BagTests.Uid(ada, Fixture.Lute), Fixture.Lute, 1)));
        Assert.Equal(2, (int)(await ada.Ok(U_GET_COOP_REWARD, Fixture.RoomOfFour)).Data["status"]!);
    }

    /// <summary>A room whose five seats are taken, though it still gathers, lets nobody more in.</summary>
    [Fact]
    public async Task AFullRoomTakesNobodyMore()
    {
        const long RoomOfFive = 10;
        EditContent("server/team_quests.json", book =>
        {
            var quests = JsonNode.Parse(book)!;
            quests["rooms"]!.AsArray().Add(JsonNode.Parse(
                $"{{\"id\": {RoomOfFive}, \"quest\": {Fixture.CoopQuest}, \"status\": 0, " +
                "\"members\": [100000101, 100000102, 100000103, 100000104, 100000105]}"));
            return quests.ToJsonString();
        });
        await Restart();
        var ada = await NewKnight();
        var before = await StoredState();
        await ada.Refused(TEAM_QUEST_STATUS_FAILURE, U_JOIN_COOP, RoomOfFive, 0);
        Assert.Equal(before, await StoredState());
    }

    /// <summary>A coop quest that follows a stage is neither opened nor joined before the stage is cleared.</summary>
    [Fact]
    public async Task ACoopQuestBeyondTheStoryIsRefused()
    {
        EditContent("table/pack/Quest.csv", quests => quests.Replace(
            $"\n{Fixture.CoopQuest},1,2,0,0,", $"\n{Fixture.CoopQuest},1,2,0,{Fixture.Prologue},"));
        await Restart();
        var ada = await NewKnight();
        await ada.Refused(QUEST_NOT_FINISH, U_CREATE_COOP, Fixture.CoopQuest, 0, "");
        await ada.Refused(QUEST_NOT_FINISH, U_JOIN_COOP, Fixture.RoomOfTwo, 0);
        await ada.Win(Fixture.Prologue);
        await ada.Ok(U_JOIN_COOP, Fixture.RoomOfTwo, 0);
    }

    /// <summary>Fills the knight's bag with trophies from the stall.</summary>
    private static async Task FillBag(Knight knight)
    {
        var room = Fixture.Capacity - (await knight.Ok(U_GET_INVENTORY_LIST)).Nested("backpack").AsArray().Count;
        await knight.Ok(U_BUY_ITEM, 0, Fixture.Trophy, room);
    }

    private static JsonNode Room(JsonNode reply) => reply.Nested("roomData");

    private static List<string> Members(JsonNode room) =>
        [.. room["member_list"]!.AsArray().Select(member => (string)member!["user_id"]!)];

    private static async Task<JsonNode?> MyRoom(Knight knight) =>
        (await knight.Ok(U_GET_COOP_LIST, Fixture.CoopQuest)).Data["detailList"]!.AsArray()
        .FirstOrDefault(room => (string)room!["user_id"]! == knight.Id);
}
