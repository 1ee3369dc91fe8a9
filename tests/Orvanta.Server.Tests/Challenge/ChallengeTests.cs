namespace Orvanta.Server.Tests;

public sealed class ChallengeTests : ServerTest
{
    private const string FirstStart = "{}";
    private const int Skip = ChallengeRules.SkipUnit;

    private static string Cleared(int floor, int monsters = 2) => $$"""{"quest_id":{{floor}},"monster_num":{{monsters}}}""";

    private static string Report(int floor, int win, long dealt = 900) =>
        $$"""{"quest_id":{{floor}},"total_user_dmg":{{dealt}},"total_round":4,"total_command":8,"monster_num":2,"win":{{win}}}""";

    [Fact]
    public async Task AClimbPaysTheFloorsWonOnceAndKeepsTheHighestReached()
    {
        var knight = await NewKnight();
        await knight.Refused(QUEST_NOT_FINISH, U_START_CHALLENGE, TowerFloor, FirstStart);
        await knight.Win(Prologue);
        await knight.Refused(RETURN_FAIL, U_START_CHALLENGE, Errand, FirstStart);
        await knight.Refused(PARMETER_ERROR, U_START_CHALLENGE, TowerFloor + 1, FirstStart);
        (await knight.Ok(U_START_CHALLENGE, TowerFloor, FirstStart)).Nested("dropList").Is("{'20':2}");
        await knight.Refused(PARMETER_ERROR, U_START_CHALLENGE, TowerFloor + 2, Cleared(TowerFloor));
        await knight.Refused(PARMETER_ERROR, U_START_CHALLENGE, TowerFloor + 3, Cleared(TowerFloor + 2));
        (await knight.Ok(U_START_CHALLENGE, TowerFloor + 1, Cleared(TowerFloor))).Nested("totalDrop").Is("{'20':2}");

        // Leaving on the second floor pays the first alone, and a second report finds the climb over.
        var left = await knight.Ok(U_CHALLENGE_RESULT, TowerFloor + 1, Report(TowerFloor + 1, 0), $"[\"{knight.Id}\"]");
        left.Nested("diffItems").Is("{'20':2}");
        left.Data["diffExp"].Is("10");
        left.Nested("challenge").Is("{'101':{'quest':8002,'score':0,'round':4}}");
        left.Data["userQuestCount"]!.Nested("challenge").Is("{'101':1}");
        await knight.Refused(RETURN_FAIL, U_CHALLENGE_RESULT, TowerFloor + 1, Report(TowerFloor + 1, 0), "[]");
        var boards = JsonNode.Parse(await knight.Client.Get("api/leaderboard/challenge/1"))!["challenge"]!;
        Assert.Equal([Tower, SecondTower], boards.AsArray().Select(board => (int)board!["id"]!));
        var climber = boards[0]!.Nested("top").AsArray().Single(row => (string)row!["name"]! == "Ada")!;
        Assert.Equal((TowerFloor + 1, 2, 1), ((int)climber["quest"]!, (int)climber["score"]!, (int)climber["rank"]!));

        // The whole tower: only its last floor may be reported won, and the record never falls back.
        await knight.Ok(U_START_CHALLENGE, TowerFloor, FirstStart);
        for (var floor = TowerFloor + 1; floor < TowerFloor + TowerFloors; floor++)
        {
            var started = await knight.Ok(U_START_CHALLENGE, floor, Cleared(floor - 1));
            if (floor == TowerFloor + 2)
            {
                started.Nested("totalDrop").Is("{'20':4}");
            }

            if (floor == TowerFloor + 3)
            {
                var felled = Report(floor, 1, 4 * Fixture.LeastToFell);
                await knight.Refused(PARMETER_ERROR, U_CHALLENGE_RESULT, floor, felled, "[]");
            }
        }

        // The climb's damage is held to the life of every floor fought, which is more than one floor's foes could lose.
        var oneFloor = MostLife(TowerFloor) + await Blow(knight);
        var top = await knight.Ok(U_CHALLENGE_RESULT, TowerFloor + 9, Report(TowerFloor + 9, 1, oneFloor + 1), "[]");
        top.Nested("diffItems").Is("{'20':20}");
        top.Nested("diffCoins").Is("{'1':100}");
        await TellsWhatTheKnightHolds(top, knight);
        Assert.Equal(8010, (int)top.Nested("challenge")["101"]!["quest"]!);
        Assert.Contains(TowerFloor + 9, top.Nested("quest_list").AsArray().Select(quest => (int)quest!));
        await knight.Refused(QUEST_COUNT_LIMIT, U_START_CHALLENGE, TowerFloor, FirstStart);
        Clock.Advance(3600);
        await knight.Ok(U_START_CHALLENGE, TowerFloor, FirstStart);
    }

    // The party of a climb is confirmed as any other, which asks for the attempt that the climb has paid already.
    [Fact]
    public async Task AClimbsPartyIsConfirmedWithoutAnotherRun()
    {
        var knight = await NewKnight();
        await knight.Win(Prologue);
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
        await knight.Win(OneOff);
        await knight.Refused(PARMETER_ERROR, U_CHALLENGE_CLEAR_RESULT, Tower, Skip);

        // A skip never passes the best floor reached: four floors are no whole step, six are one. The hunt has none.
        await Reach(knight, Skip - 1);
        await knight.Refused(PARMETER_ERROR, U_CHALLENGE_CLEAR_RESULT, Tower, Skip);
        await Reach(knight, Skip + 1);
        await knight.Refused(PARMETER_ERROR, U_CHALLENGE_CLEAR_RESULT, Tower, 2 * Skip);
        await knight.Refused(PARMETER_ERROR, U_CHALLENGE_CLEAR_RESULT, ChallengeRules.DailyHuntGroup, Skip);
        var skip = await knight.Ok(U_CHALLENGE_CLEAR_RESULT, Tower, Skip);
        skip.Nested("diffItems").Is("{'20':10}");
        skip.Data["diffExp"].Is("50");
        skip.Nested("diffCoins").Is("{'1':50}");
        await TellsWhatTheKnightHolds(skip, knight);

        // The hero in the party fought the floors skipped.
        skip.Nested("hero_list")["4"]!["exp"].Is("12");
        skip.Data["userQuestCount"]!.Nested("challenge").Is("{'101':1}");

        // The climb goes on at the sixth floor without another run, and ends there with nothing more to pay.
        await knight.Refused(PARMETER_ERROR, U_START_CHALLENGE, TowerFloor, Cleared(TowerFloor + 4));
        await knight.Ok(U_START_CHALLENGE, TowerFloor + 5, FirstStart);
        (await knight.Ok(U_GET_QUEST_COUNT)).Nested("challenge").Is("{'101':1}");
        var end = await knight.Ok(U_CHALLENGE_RESULT, TowerFloor + 5, Cleared(TowerFloor + 5, 0), "[]");
        end.Nested("diffItems").Is("{}");
        Assert.Equal(TowerFloor + Skip, (int)end.Nested("challenge")["101"]!["quest"]!);

        // At the top of a tower of ten floors, a skip of ten would leave nothing to fight, and the record stays there.
        await Reach(knight, TowerFloors);
        await knight.Refused(PARMETER_ERROR, U_CHALLENGE_CLEAR_RESULT, Tower, 2 * Skip);
        await knight.Ok(U_CHALLENGE_CLEAR_RESULT, Tower, Skip);
        var top = await knight.Ok(U_CHALLENGE_RESULT, TowerFloor + 5, Cleared(TowerFloor + 5, 0), "[]");
        Assert.Equal(TowerFloor + TowerFloors - 1, (int)top.Nested("challenge")["101"]!["quest"]!);
        await knight.Refused(QUEST_COUNT_LIMIT, U_CHALLENGE_CLEAR_RESULT, Tower, Skip);

        // Each tower is skipped on its own floors.
        await Change(knight, player =>
            player.Progress.Challenges[SecondTower] = new ChallengeRecord { quest = SecondTowerFloor + Skip });
        (await knight.Ok(U_CHALLENGE_CLEAR_RESULT, SecondTower, Skip)).Nested("diffItems").Is("{'20':10}");
    }

    // The clock starts on a Thursday at 05:00 at UTC+8, an hour before the fixture's reset hour: until 06:00 it is still
    // Wednesday's game day, whose first level hunts quest 8603, and then Thursday's, which hunts 8604.
    [Fact]
    public async Task TheHuntsQuarryChangesAtTheResetHour()
    {
        var knight = await NewKnight();
        const int today = 8603, tomorrow = 8604;
        await knight.Refused(DAILY_CHALLENGE_OPEN_ERROR, U_START_CHALLENGE, tomorrow, FirstStart);
        await knight.Ok(U_START_CHALLENGE, today, FirstStart);
        Clock.Advance(Rulebook.HourSeconds - 1);
        await knight.Ok(U_START_CHALLENGE, today, FirstStart);

        Clock.Advance(1);
        await knight.Refused(DAILY_CHALLENGE_RESULT_ERROR, U_CHALLENGE_RESULT, today, Report(today, 1), "[]");
        await knight.Ok(U_START_CHALLENGE, tomorrow, FirstStart);
        await knight.Refused(DAILY_CHALLENGE_OPEN_ERROR, U_START_CHALLENGE, today, FirstStart);
        var won = await knight.Ok(U_CHALLENGE_RESULT, tomorrow, Report(tomorrow, 1), $"[\"{knight.Id}\"]");
        won.Nested("challenge").Is("{}");
        won.Data["userQuestCount"]!.Nested("challenge").Is("{'104':1}");

        // The hunters' board: live for the day, and frozen for the day after.
        JsonNode Hunters(JsonNode board) => JsonNode.Parse((string)board["dailyhunt"]!["top"]!)!["1"]!;
        var row = Hunters((await knight.Ok(U_GET_REALTIME_TOP, 1)).Data).AsArray().Single()!;
        Assert.Equal(("Ada", 900, 4, 1), ((string)row["name"]!, (int)row["dps"]!, (int)row["round"]!, row["member"]!.AsArray().Count));
        Clock.Advance(Rulebook.DaySeconds);
        Hunters((await knight.Ok(U_GET_REALTIME_TOP, 1)).Data).Is("[]");
        var yesterday = JsonNode.Parse(await knight.Client.Get("api/leaderboard/challenge/dailyhunt"))!;
        Assert.Equal(900, (int)Hunters(yesterday)[0]!["dps"]!);
    }

    // A climb is held to what its party could have done: floors named as won on the way up count only when the damage
    // reported shows them, and no floor is fought beyond its commands.
    [Fact]
    public async Task AClimbCountsOnlyTheFloorsThatItsDamageShows()
    {
        var knight = await NewKnight();
        await knight.Win(Prologue);
        await knight.Ok(U_START_CHALLENGE, TowerFloor, FirstStart);
        for (var floor = TowerFloor + 1; floor < TowerFloor + TowerFloors; floor++)
        {
            await knight.Ok(U_START_CHALLENGE, floor, Cleared(floor - 1));
        }

        var top = TowerFloor + TowerFloors - 1;
        var party = $"[\"{knight.Id}\"]";
        (string Case, string Log)[] impossible =
        [
            ("the whole tower with no fight reported", Report(top, 1, 0)),
            ("ten floors with too little damage", Report(top, 1, (TowerFloors * Fixture.LeastToFell) - 1)),
            ("nine floors won and left with nothing dealt", Report(top, 0, 0)),
            ("more than the floors' commands could deal", Report(top, 1, long.MaxValue)),
            ("more commands than the floor has", Knight.Log(top, 9000, FloorCommands + 1)),
            ("a win without an action", Knight.Log(top, TowerFloors * Fixture.LeastToFell, 0, rounds: 0, win: 1)),
        ];
        foreach (var (name, log) in impossible)
        {
            var refused = await knight.Client.Send(U_CHALLENGE_RESULT, top, log, party);
            Assert.True(refused.Code == PARMETER_ERROR, $"{name} was not refused");
        }

        Assert.DoesNotContain("Ada", await Climbers(knight));
        var won = await knight.Ok(U_CHALLENGE_RESULT, top, Report(top, 1, TowerFloors * Fixture.LeastToFell), party);
        Assert.Equal(top, (int)won.Nested("challenge")[$"{Tower}"]!["quest"]!);
        Assert.Contains("Ada", await Climbers(knight));
    }

    // The hunters' board ranks harm that a party could deal in the rounds reported: of equal harm, the fewer rounds.
    [Fact]
    public async Task TheHuntersBoardKeepsTheMostHarmInTheFewestRoundsThatAPartyCouldDeal()
    {
        var (knight, mage) = (await NewKnight(), await NewKnight("Bo"));
        await Change(mage, player => player.Appearance = player.Appearance with { Job = EJob.mage });
        await Change(knight, player => player.Friends.Add(new Friend(mage.Id)));
        var quarry = ChallengeRules.DailyHuntQuestId(1, Server.Realm.Rules.WeekdayOf(Server.Realm.Now));
        var party = $"[\"{knight.Id}\",\"{mage.Id}\"]";
        await knight.Ok(U_START_CHALLENGE, quarry, FirstStart);
        await knight.Refused(PARMETER_ERROR, U_CHALLENGE_RESULT, quarry, Knight.Log(quarry, long.MaxValue, 0, 0), party);
        await knight.Refused(PARMETER_ERROR, U_CHALLENGE_RESULT, quarry, Knight.Log(quarry, 900, 8, rounds: 0), party);

        // Eight actions fill ten rounds at the most, and however hard they strike, the quarry has only its life to
        // lose, and its helpers and heals what the arena's share allows, with one blow beyond.
        var (blow, life) = (await Blow(knight), MostLife(quarry));
        Assert.True(8 * blow > life + blow);
        foreach (var log in new[] { Knight.Log(quarry, 900, 8, rounds: 11), Knight.Log(quarry, life + blow + 1, 8) })
        {
            await knight.Refused(PARMETER_ERROR, U_CHALLENGE_RESULT, quarry, log, party);
        }

        Assert.Empty(await Hunters(knight));

        foreach (var (rounds, kept) in new[] { (6, 6), (4, 4), (5, 4) })
        {
            await knight.Ok(U_START_CHALLENGE, quarry, FirstStart);
            await knight.Ok(U_CHALLENGE_RESULT, quarry, Knight.Log(quarry, 900, 8, rounds), party);
            var row = (await Hunters(knight)).Single()!;
            Assert.Equal((900, kept), ((int)row["dps"]!, (int)row["round"]!));
        }

        // The party's jobs as every board sends them, which the board's emblems are read by.
        var job = 0;
        await Change(knight, player => job = (int)player.Job);
        var jobs = (await Hunters(knight)).Single()!["member"]!.AsArray().Select(entry => (int)entry!);
        Assert.Equal([job, (int)EJob.mage], jobs);
    }

    // A party is of five at the most, and of the player and friends; a knight whom the player does not know is no
    // member, whose level would raise what the party could deal.
    [Fact]
    public async Task AHuntsPartyIsOfFiveKnightsThatThePlayerKnows()
    {
        var (knight, stranger) = (await NewKnight(), await NewKnight("Bo"));
        var quarry = ChallengeRules.DailyHuntQuestId(1, Server.Realm.Rules.WeekdayOf(Server.Realm.Now));
        await knight.Ok(U_START_CHALLENGE, quarry, FirstStart);
        var log = Knight.Log(quarry, 900, 8);
        var friends = (await knight.Friends()).Select(friend => (string)friend["user_id"]!);
        var five = friends.Prepend(knight.Id).Concat(["100000901", "100000902", "100000903"]).Take(5).ToList();
        Assert.Equal(5, five.Count);
        foreach (var party in new List<string>[] { [.. five, "100000904"], [knight.Id, stranger.Id] })
        {
            await knight.Refused(PARMETER_ERROR, U_CHALLENGE_RESULT, quarry, log, Json.Text(party));
        }

        await knight.Ok(U_CHALLENGE_RESULT, quarry, log, Json.Text(five));
    }

    // A climb that falls on a floor has felled those below it: here the floor that it falls on is far stronger.
    [Fact]
    public async Task ALostClimbShowsTheFloorsBelowTheOneItFellOn()
    {
        var (second, stronger) = ($"\n{TowerFloor + 1},5,2,0,0,0,1,", $"\n{TowerFloor + 1},5,2,0,0,0,3,");
        EditContent("table/pack/Quest.csv", quests => quests.Replace(second, stronger));
        await Restart();
        var knight = await NewKnight();
        await knight.Win(Prologue);
        await knight.Ok(U_START_CHALLENGE, TowerFloor, FirstStart);
        await knight.Ok(U_START_CHALLENGE, TowerFloor + 1, Cleared(TowerFloor));
        var fell = Report(TowerFloor + 1, 0, Fixture.LeastToFell);
        var left = await knight.Ok(U_CHALLENGE_RESULT, TowerFloor + 1, fell, $"[\"{knight.Id}\"]");
        left.Nested("diffItems").Is("{'20':2}");
    }

    [Fact]
    public async Task AFloorAllowsTheCommandsThatTheBestCarryAdds()
    {
        EditContent("table/pack/Parameter.csv", table => table + "\n73,3\n74,2\n75,1");
        await Restart();
        var knight = await NewKnight();
        var quarry = ChallengeRules.DailyHuntQuestId(1, Server.Realm.Rules.WeekdayOf(Server.Realm.Now));
        await knight.Ok(U_START_CHALLENGE, quarry, FirstStart);
        var party = $"[\"{knight.Id}\"]";
        await knight.Refused(PARMETER_ERROR, U_CHALLENGE_RESULT, quarry, Knight.Log(quarry, 900, FloorCommands + 4), party);
        await knight.Ok(U_CHALLENGE_RESULT, quarry, Knight.Log(quarry, 900, FloorCommands + 3), party);
    }

    [Fact]
    public async Task AnIslandClearNeedsALogThatItsPartyCouldHaveWon()
    {
        var knight = await NewKnight();
        await knight.Win(Prologue);
        await knight.Ok(U_START_BATTLE, Island, false);
        string[] impossible =
        [
            "{}", Knight.Log(Island, Fixture.LeastToFell, 0), Knight.Log(Island, Fixture.LeastToFell - 1),
            Knight.Log(Island, long.MaxValue), Knight.Log(Prologue), Knight.Log(Island, 900, 8, rounds: 0),
        ];
        foreach (var log in impossible)
        {
            var refused = await knight.Client.Send(U_BATTLE_RESULT, Island, "[]", $"[\"{knight.Id}\"]", "[]", log);
            Assert.True(refused.Code == PARMETER_ERROR, $"{log} was not refused");
        }

        await knight.Refused(QUEST_NOT_FINISH, U_START_SWEEP, Island, 0);
        await knight.Ok(U_BATTLE_RESULT, Island, "[]", $"[\"{knight.Id}\"]", "[]", Knight.Log(Island));
        (await knight.Ok(U_GET_QUEST_COUNT)).Nested("island").Is("{'6001':1}");
    }

    // A party strikes as hard as its strongest knight: a friend far above the player's level.
    [Fact]
    public async Task AnIslandClearMayShowTheBlowOfTheStrongestKnightOfItsParty()
    {
        var (knight, friend) = (await NewKnight(), await NewKnight("Bo"));
        await Change(friend, player => player.Exp = ChatExp);
        await Change(knight, player => player.Friends.Add(new Friend(friend.Id)));
        await knight.Win(Prologue);
        var (own, friends) = (await Blow(knight), await Blow(friend));
        Assert.True(friends > own + 1);

        await knight.Ok(U_START_BATTLE, Island, false);
        var log = Knight.Log(Island, blow: own + 1);
        await knight.Refused(PARMETER_ERROR, U_BATTLE_RESULT, Island, "[]", $"[\"{knight.Id}\"]", "[]", log);
        await knight.Ok(U_BATTLE_RESULT, Island, "[]", $"[\"{knight.Id}\",\"{friend.Id}\"]", "[]", log);
    }

    // The island's first battlefield, here with two breakable objects of 3000 and 2000 hit points, whose damage counts
    // as the monsters' does towards what the knights can deal.
    [Fact]
    public async Task AnIslandClearMayDealWhatItsObjectsHoldToo()
    {
        EditContent("table/pack/Scene.csv", scenes => scenes
            .Replace("monster_id_07,scene_name,type", "monster_id_07,scene_name,type,monster_id_08")
            .Replace("\n1,500,500,0,600\n", "\n1,500,500,0,600,,0,601\n"));
        EditContent("table/pack/Monster.csv", monsters => monsters + "\n600,3000\n601,2000");
        await Restart();
        var knight = await NewKnight();
        await knight.Win(Prologue);
        var most = MostLife(Island, objectsHp: 3000 + 2000) + await Blow(knight);

        await knight.Ok(U_START_BATTLE, Island, false);
        var party = $"[\"{knight.Id}\"]";
        await knight.Refused(PARMETER_ERROR, U_BATTLE_RESULT, Island, "[]", party, "[]", Knight.Log(Island, most + 1));
        await knight.Ok(U_BATTLE_RESULT, Island, "[]", party, "[]", Knight.Log(Island, most));
    }

    [Fact]
    public async Task AnIslandSweepPlaysWhatIsLeftForThePriceOfEachPlay()
    {
        var knight = await NewKnight();
        await knight.Win(Prologue);
        await knight.Refused(QUEST_NOT_FINISH, U_START_SWEEP, Island, 0);

        // A clear in which a knight fell is no perfect one, and opens no sweep.
        (await knight.Win(Island, deaths: $"[\"{knight.Id}\"]")).Nested("island").Is("{'6001':0}");
        await knight.Refused(QUEST_NOT_FINISH, U_START_SWEEP, Island, 0);
        Clock.Advance(Rulebook.DaySeconds);
        (await knight.Win(Island)).Nested("island").Is("{'6001':1}");
        var diamonds = await knight.Coins("diamondFree");

        // Level 1 on a level-0 stage: two plays are left, at the price of one level's difference each.
        var sweep = await knight.Ok(U_START_SWEEP, Island, 0);
        sweep.Nested("diffItems").Is("{'20':4}");
        sweep.Data["userQuestCount"]!.Nested("island").Is("{'6001':3}");
        Assert.Equal(diamonds - (2 * 120), await knight.Coins("diamondFree"));
        await knight.Refused(QUEST_COUNT_LIMIT, U_START_SWEEP, Island, 0);
    }

    /// <summary>That a reply tells the coins, experience, level and pelts that the knight now holds.</summary>
    private static async Task TellsWhatTheKnightHolds(WireReply reply, Knight knight)
    {
        var user = (await knight.Ok(U_GET_USER_DATA)).Data;
        Assert.Equal((string)user["coins"]!, (string)reply.Data["coins"]!);
        Assert.Equal(((int)user["exp"]!, (int)user["level"]!), ((int)reply.Data["exp"]!, (int)reply.Data["level"]!));
        var pelts = reply.Nested("items").AsArray().Where(item => (int)item!["item_id"]! == Pelt);
        Assert.Equal(await knight.Count(Pelt), pelts.Sum(item => (int)item!["amount"]!));
    }

    /// <summary>The most that one action of the knight can deal at its level.</summary>
    private async Task<long> Blow(Knight knight)
    {
        var (rules, level) = (Server.Realm.Rules, 0);
        await Change(knight, player => level = rules.LevelOf(player));
        return ResultRules.MostHit(rules.Tables.Character, [level], rules.Content.Arena.HitCeiling);
    }

    /// <summary>What the arena's share lets the monsters of a quest, and its breakable objects, lose at the most.</summary>
    private long MostLife(int quest, long objectsHp = 0)
    {
        var rules = Server.Realm.Rules;
        var hp = TeamQuests.TotalHp(rules.Tables, rules.Tables.Quest[quest]) + objectsHp;
        return (long)(rules.Content.Arena.MostLifeShare * hp);
    }

    private static async Task<List<string>> Climbers(Knight knight)
    {
        var boards = JsonNode.Parse(await knight.Client.Get("api/leaderboard/challenge/1"))!["challenge"]!.AsArray();
        return [.. boards.SelectMany(board => board!.Nested("top").AsArray()).Select(row => (string)row!["name"]!)];
    }

    private static async Task<JsonArray> Hunters(Knight knight) =>
        JsonNode.Parse((string)(await knight.Ok(U_GET_REALTIME_TOP, 1)).Data["dailyhunt"]!["top"]!)!["1"]!.AsArray();

    private Task Reach(Knight knight, int floor) => Change(knight, player =>
        player.Progress.Challenges[Tower] = new ChallengeRecord { quest = TowerFloor + floor - 1 });
}
