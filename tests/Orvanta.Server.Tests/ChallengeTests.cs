/*
 * Plays tower climbs, the skip of floors, the daily hunt and the island sweep against a test
 * server, and checks rewards, attempt counts, records and leaderboards. A test makes a knight and
 * sends commands in the order a game would: a start, further starts that name the floor just
 * cleared, then one result that settles the run. State builds up on the server from call to call,
 * so the steps of a test can't be reordered. Time passes only through Clock, and Reach writes a
 * tower record without any climb.
 */
namespace Orvanta.Server.Tests;

public sealed class ChallengeTests : ServerTest
{
    /// <summary>
    /// An empty log names no cleared floor. It opens a run, and after a skip it also starts the
    /// floor that follows.
    /// </summary>
    private const string FirstStart = "{}";
    private const int Skip = ChallengeRules.SkipUnit;

    /// <summary>
    /// Sent with the start of the next floor, so the floor here is the one just left, not the one
    /// being entered.
    /// </summary>
    private static string Cleared(int floor, int monsters = 2) => $$"""{"quest_id":{{floor}},"monster_num":{{monsters}}}""";

    /// <summary>
    /// Damage and rounds are fixed at 900 and 4, the numbers that the record and the hunters' board
    /// are checked for below.
    /// </summary>
    private static string Report(int floor, int win) =>
        $$"""{"quest_id":{{floor}},"total_user_dmg":900,"total_round":4,"monster_num":2,"win":{{win}}}""";

    [Fact]
    public async Task AClimbPaysTheFloorsWonOnceAndKeepsTheHighestReached()
    {
        var knight = await NewKnight();
        // The tower stays shut until the prologue is won. After that a climb must open on the
        // first floor.
        await knight.Refused(QUEST_NOT_FINISH, U_START_CHALLENGE, TowerFloor, FirstStart);
        await knight.Win(Prologue);
        await knight.Refused(PARMETER_ERROR, U_START_CHALLENGE, TowerFloor + 1, FirstStart);
        (await knight.Ok(U_START_CHALLENGE, TowerFloor, FirstStart)).Nested("dropList").Is("{'20':2}");
        // With only the first floor started, the third can't follow even when the first is named
        // as cleared: floors go up one at a time.
        await knight.Refused(PARMETER_ERROR, U_START_CHALLENGE, TowerFloor + 2, Cleared(TowerFloor));
        (await knight.Ok(U_START_CHALLENGE, TowerFloor + 1, Cleared(TowerFloor))).Nested("totalDrop").Is("{'20':2}");

        // Leaving on the second floor pays the first alone, and a second report finds the climb over.
        var left = await knight.Ok(U_CHALLENGE_RESULT, TowerFloor + 1, Report(TowerFloor + 1, 0), $"[\"{knight.Id}\"]");
        left.Nested("diffItems").Is("{'20':2}");
        left.Data["diffExp"].Is("10");
        left.Nested("challenge").Is("{'101':{'quest':8002,'score':0,'round':4}}");
        left.Data["userQuestCount"]!.Nested("challenge").Is("{'101':1}");
        await knight.Refused(RETURN_FAIL, U_CHALLENGE_RESULT, TowerFloor + 1, Report(TowerFloor + 1, 0), "[]");
        var boards = JsonNode.Parse(await knight.Client.Get("api/leaderboard/challenge/1"))!["challenge"]!;
        Assert.Equal([Tower], boards.AsArray().Select(board => (int)board!["id"]!));
        var climber = boards[0]!.Nested("top").AsArray().Single(row => (string)row!["name"]! == "Ada")!;
        // The row shows the floor reached, not the floors paid: quest 8002 with a score of 2,
        // though only the first floor was won.
        Assert.Equal((TowerFloor + 1, 2, 1), ((int)climber["quest"]!, (int)climber["score"]!, (int)climber["rank"]!));

        // The whole tower: only its last floor may be reported won, and the record never falls back.
        await knight.Ok(U_START_CHALLENGE, TowerFloor, FirstStart);
        for (var floor = TowerFloor + 1; floor < TowerFloor + TowerFloors; floor++)
        {
            await knight.Ok(U_START_CHALLENGE, floor, Cleared(floor - 1));
            if (floor == TowerFloor + 3)
            {
                // The refusal leaves the climb open, since the next turn of the loop still starts
                // the fifth floor.
                await knight.Refused(PARMETER_ERROR, U_CHALLENGE_RESULT, floor, Report(floor, 1), "[]");
            }
        }

        var top = await knight.Ok(U_CHALLENGE_RESULT, TowerFloor + 9, Report(TowerFloor + 9, 1), "[]");
        // Ten floors at two of item 20 each. This is the second climb of the day, so the next
        // start meets the limit.
        top.Nested("diffItems").Is("{'20':20}");
        Assert.Equal(8010, (int)top.Nested("challenge")["101"]!["quest"]!);
        await knight.Refused(QUEST_COUNT_LIMIT, U_START_CHALLENGE, TowerFloor, FirstStart);
        // The hour carries the clock past the daily reset, which frees the attempts again.
        Clock.Advance(3600);
        await knight.Ok(U_START_CHALLENGE, TowerFloor, FirstStart);
    }

    // The party of a climb is confirmed as any other, which asks for the attempt that the climb has paid already.
    [Fact]
    public async Task AClimbsPartyIsConfirmedWithoutAnotherRun()
    {
        var knight = await NewKnight();
        await knight.Win(Prologue);
        // Confirming needs a climb under way, and on the floor named: the floor above is refused
        // too. The count is already 1 from the start, and confirming twice leaves it there.
        await knight.Refused(UPDATE_QUEST_COUNT_ERROR, U_MINUS_QUEST_COUNT, TowerFloor);
        await knight.Ok(U_START_CHALLENGE, TowerFloor, FirstStart);
        (await knight.Ok(U_MINUS_QUEST_COUNT, TowerFloor)).Nested("challenge").Is("{'101':1}");
        await knight.Refused(UPDATE_QUEST_COUNT_ERROR, U_MINUS_QUEST_COUNT, TowerFloor + 1);
        (await knight.Ok(U_MINUS_QUEST_COUNT, TowerFloor)).Nested("challenge").Is("{'101':1}");
    }

    [Fact]
    public async Task ASkipSettlesTheWholeStepsBelowAndStartsOnTheFloorAfter()
    {
        var knight = await NewKnight();
        await knight.Win(Prologue);
        await knight.Refused(PARMETER_ERROR, U_CHALLENGE_CLEAR_RESULT, Tower, Skip);
        await Reach(knight, 7);
        // The best floor is the seventh, so one step of five fits below it and two steps do not.
        await knight.Refused(PARMETER_ERROR, U_CHALLENGE_CLEAR_RESULT, Tower, 2 * Skip);
        var skip = await knight.Ok(U_CHALLENGE_CLEAR_RESULT, Tower, Skip);
        // Five floors at two items and 10 experience each. The skip itself uses up an attempt.
        skip.Nested("diffItems").Is("{'20':10}");
        skip.Data["diffExp"].Is("50");
        skip.Data["userQuestCount"]!.Nested("challenge").Is("{'101':1}");

        // The climb goes on at the sixth floor without another run, and ends there with nothing more to pay.
        await knight.Refused(PARMETER_ERROR, U_START_CHALLENGE, TowerFloor, Cleared(TowerFloor + 4));
        await knight.Ok(U_START_CHALLENGE, TowerFloor + 5, FirstStart);
        (await knight.Ok(U_GET_QUEST_COUNT)).Nested("challenge").Is("{'101':1}");
        var end = await knight.Ok(U_CHALLENGE_RESULT, TowerFloor + 5, Cleared(TowerFloor + 5, 0), "[]");
        end.Nested("diffItems").Is("{}");
        // The climb ended on the sixth floor, but the record stays at the seventh that Reach set.
        Assert.Equal(TowerFloor + 6, (int)end.Nested("challenge")["101"]!["quest"]!);

        // At the top of a tower of ten floors, a skip of ten would leave nothing to fight.
        await Reach(knight, TowerFloors);
        await knight.Refused(PARMETER_ERROR, U_CHALLENGE_CLEAR_RESULT, Tower, 2 * Skip);
        await knight.Ok(U_CHALLENGE_CLEAR_RESULT, Tower, Skip);
        await knight.Ok(U_CHALLENGE_RESULT, TowerFloor + 5, Cleared(TowerFloor + 5, 0), "[]");
        // The two skips that went through used the day's attempts; the refused ones cost nothing.
        await knight.Refused(QUEST_COUNT_LIMIT, U_CHALLENGE_CLEAR_RESULT, Tower, Skip);
    }

    [Fact]
    public async Task TheHuntsQuarryChangesAtTheResetHour()
    {
        var knight = await NewKnight();
        var rules = Server.Realm.Rules;
        // Reads the server's clock at each call, so Quarry(0) changes once the day turns, while
        // today and tomorrow keep the values taken here.
        int Quarry(int shift) =>
            ChallengeRules.DailyHuntQuestId(1, GameDay.Weekday(rules.DayOf(Server.Realm.Now) + shift));

        var (today, tomorrow) = (Quarry(0), Quarry(1));
        await knight.Refused(DAILY_CHALLENGE_OPEN_ERROR, U_START_CHALLENGE, tomorrow, FirstStart);
        await knight.Ok(U_START_CHALLENGE, today, FirstStart);
        // Stops one second short of the next game day, where the old quarry must still be open.
        Clock.Advance(rules.NextDayStart(Server.Realm.Now) - Server.Realm.Now - 1);
        await knight.Ok(U_START_CHALLENGE, today, FirstStart);

        Clock.Advance(1);
        Assert.Equal(tomorrow, Quarry(0));
        // A hunt begun before the reset can't be reported after it.
        await knight.Refused(DAILY_CHALLENGE_RESULT_ERROR, U_CHALLENGE_RESULT, today, Report(today, 1), "[]");
        await knight.Ok(U_START_CHALLENGE, tomorrow, FirstStart);
        await knight.Refused(DAILY_CHALLENGE_OPEN_ERROR, U_START_CHALLENGE, today, FirstStart);
        var won = await knight.Ok(U_CHALLENGE_RESULT, tomorrow, Report(tomorrow, 1), $"[\"{knight.Id}\"]");
        // A hunt leaves no tower record; only its attempt is counted, under 104.
        won.Nested("challenge").Is("{}");
        won.Data["userQuestCount"]!.Nested("challenge").Is("{'104':1}");

        // The hunters' board: live for the day, and frozen for the day after.
        JsonNode Hunters(JsonNode board) => JsonNode.Parse((string)board["dailyhunt"]!["top"]!)!["1"]!;
        // The board's top is JSON text inside JSON, hence the second parse in Hunters.
        var row = Hunters((await knight.Ok(U_GET_REALTIME_TOP, 1)).Data).AsArray().Single()!;
        Assert.Equal(("Ada", 900, 4, 1), ((string)row["name"]!, (int)row["dps"]!, (int)row["round"]!, row["member"]!.AsArray().Count));
        Clock.Advance(Rulebook.DaySeconds);
        Hunters((await knight.Ok(U_GET_REALTIME_TOP, 1)).Data).Is("[]");
        var yesterday = JsonNode.Parse(await knight.Client.Get("api/leaderboard/challenge/dailyhunt"))!;
        Assert.Equal(900, (int)Hunters(yesterday)[0]!["dps"]!);
    }

    [Fact]
    public async Task AnIslandSweepPlaysWhatIsLeftForThePriceOfEachPlay()
    {
        var knight = await NewKnight();
        await knight.Win(Prologue);
        await knight.Refused(QUEST_NOT_FINISH, U_START_SWEEP, Island, 0);
        (await knight.Win(Island)).Nested("island").Is("{'6001':1}");
        var diamonds = await knight.Coins("diamondFree");

        // Level 1 on a level-0 stage: two plays are left, at the price of one level's difference each.
        var sweep = await knight.Ok(U_START_SWEEP, Island, 0);
        sweep.Nested("diffItems").Is("{'20':4}");
        // One win and two swept plays make three, which is the day's limit, so the last sweep is
        // refused.
        sweep.Data["userQuestCount"]!.Nested("island").Is("{'6001':3}");
        Assert.Equal(diamonds - (2 * 120), await knight.Coins("diamondFree"));
        await knight.Refused(QUEST_COUNT_LIMIT, U_START_SWEEP, Island, 0);
    }

    /// <summary>
    /// Floors count from 1: floor 7 is stored as 8001 + 7 - 1 = 8007. The old record is replaced,
    /// and no attempt is spent.
    /// </summary>
    private Task Reach(Knight knight, int floor) => Change(knight, player =>
        player.Progress.Challenges[Tower] = new ChallengeRecord { quest = TowerFloor + floor - 1 });
}
