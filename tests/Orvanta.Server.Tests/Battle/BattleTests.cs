/*
 * Plays quests through the battle requests and checks what they pay, what they refuse and how
 * often they may be played. A battle runs from U_START_BATTLE, which rolls the drops, to
 * U_BATTLE_RESULT, which pays them; a play is spent at the start, by U_MINUS_QUEST_COUNT or with
 * the win. Expected balances build on a new knight's 2000 money and 300 free diamonds and add up
 * over a test, so inserting a win changes the numbers after it. Rules that the fixture lacks are
 * set by editing content and restarting, or by changing the stored player.
 */
namespace Orvanta.Server.Tests;

public sealed class BattleTests : ServerTest
{
    /// <summary>
    /// The list of the fallen as the result request takes it, as JSON text. One name is enough to
    /// make a win imperfect.
    /// </summary>
    private const string OneDeath = """["someone"]""";

    [Fact]
    public async Task AResultPaysWhatTheStartRolledAndThePanelShowed()
    {
        var knight = await NewKnight();
        // Ambush opens only after Prologue is won, so this refusal must be checked first.
        await knight.Refused(QUEST_NOT_FINISH, U_START_BATTLE, Ambush, false);
        var prologue = await knight.Win(Prologue);
        prologue.Nested("mainstory")["complete"].Is("{'2001':1}");
        prologue.Nested("modification_list").Is("[]");
        var start = await knight.Ok(U_START_BATTLE, Ambush, false);
        // Keys are places on the battlefield and values the item each drops. The result below is
        // paid from this roll.
        start.Nested("droplist").Is("{'0':20,'2':20,'6':20,'13':20,'17':20}");

        // Three monsters and the one object that was broken; key 7 holds no object. One of a party of two fell.
        var party = Json.Text(new[] { knight.Id, (string)(await knight.Friends())[0]["user_id"]! });
        // Key 17 is sent twice and counts once, so the three monsters and one object give 4 of
        // item 20. Key 6 was rolled but not broken, and pays nothing.
        var first = await knight.Ok(U_BATTLE_RESULT, Ambush, "[17,17,7]", party, OneDeath, "{}");
        first.Nested("diffItems").Is("{'20':4,'21':2}");
        // The four of item 20 share one stack, while the two of item 21 arrive as two entries of
        // one.
        Assert.Equal([4, 1, 1], first.Nested("items").AsArray().Select(item => (int)item!["amount"]!));
        first.Data["exp"].Is("102");
        first.Data["level"].Is("2");
        first.Nested("coins")["money"].Is("2055");
        first.Nested("coins")["diamondFree"].Is("325");
        first.Nested("killed_monsters").Is("{'500':2,'501':1,'502':1}");
        // A win with a death leaves the stage's count at 0, and one fallen out of two gives the
        // score 0.5.
        first.Nested("mainstory")["complete"]!["2002"].Is("0");
        first.Nested("mainstory")["score"]!["2002"].Is("0.5");
        first.Nested("modification_list").Is($"[{AmbushModification}]");
        Assert.Contains(AmbushPose, first.Nested("dialog")["pose_have"]!.AsArray().Select(pose => (int)pose!));

        // One level above the quest: 102 * 0.75 = 76.5 goes to the even 76; the blessing adds 50 % and 10 %.
        await knight.Ok(U_GET_NPC_BUFF, Priestess);
        var second = await knight.Win(Ambush);
        // 76 * 1.5 = 114.
        second.Data["diffExp"].Is("114");
        // The blessing's tenth makes 55 * 1.1 = 60.5, paid as 60: 2055 + 60 = 2115. The diamonds
        // stay at 325, because the first win's 25 are not paid again.
        second.Nested("coins")["money"].Is("2115");
        second.Nested("coins")["diamondFree"].Is("325");
        // Four from the first win and three from this one, which broke no object.
        second.Nested("items")[0]!["amount"].Is("7");
        second.Nested("mainstory")["complete"]!["2002"].Is("1");

        // The blessing lasts an hour, so the next win is back at the plain 76.
        Clock.Advance(3600);
        (await knight.Win(Ambush)).Data["diffExp"].Is("76");

        // A worse replay leaves the stage's best as it was.
        (await knight.Win(Ambush, deaths: OneDeath)).Nested("mainstory")["score"]!["2002"].Is("1");
    }

    [Fact]
    public async Task StartingAgainBringsTheSameDropsUntilTheQuestIsWon()
    {
        // One drop row with two possible items gives the roll something to vary in; with a single
        // item, equal drops would prove nothing.
        File.WriteAllText(
            Path.Combine(OptionsIn(Root).ContentFolder, "table", "pack", "Drop.csv"),
            $"id,item_id_1,item_id_2\n1,{Pelt},{Trophy}");
        await Restart();
        var knight = await NewKnight();
        // Returns the whole reply as text, so that any difference between two starts shows up in
        // the set below.
        async Task<string> Start(int quest) => (await knight.Ok(U_START_BATTLE, quest, false)).Data.ToJsonString();

        var rolled = new HashSet<string>();
        for (var start = 0; start < 20; start++)
        {
            rolled.Add(await Start(Errand));
            // Opening another quest in between must not make Errand's roll anew either.
            await Start(OneOff);
        }

        Assert.Single(rolled);
        // OneOff was opened last, so Errand has to be opened again before its result is accepted.
        await Start(Errand);
        await knight.Ok(U_BATTLE_RESULT, Errand, "[]", $"[\"{knight.Id}\"]", "[]", "{}");
        var won = new HashSet<string>();
        for (var win = 0; win < 4; win++)
        {
            won.Add((await knight.Win(Errand)).Data["diffItems"]!.ToJsonString());
        }

        // Equal drops in all four wins would mean that a roll outlives its win.
        Assert.True(won.Count > 1, "a won quest rolls anew");
    }

    [Fact]
    public async Task AResultCountsOnceAndOnlyForTheOpenBattle()
    {
        var knight = await NewKnight();
        object[] result = [Errand, "[]", "[]", "[]", "{}"];
        // No battle has been started yet, so there is nothing for the result to close.
        await knight.Refused(RETURN_FAIL, U_BATTLE_RESULT, result);
        await knight.Ok(U_START_BATTLE, Errand, false);

        // Eight equal results sent at once must all succeed with one and the same answer, while
        // only one of them pays.
        var replies = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => knight.Ok(U_BATTLE_RESULT, result)));
        Assert.Single(replies.DistinctBy(reply => reply.Data.ToJsonString()));
        // The repeat is recognised by its arguments: with another list of broken objects it is a
        // new result, and no battle is open for it.
        await knight.Refused(RETURN_FAIL, U_BATTLE_RESULT, Errand, "[6]", "[]", "[]", "{}");

        await knight.Ok(U_START_BATTLE, Errand, false);
        // Starting OneOff replaces Errand as the open battle, so Errand's result is refused
        // although it was started.
        await knight.Ok(U_START_BATTLE, OneOff, false);
        await knight.Refused(RETURN_FAIL, U_BATTLE_RESULT, result);
        // 2000 + 10: one win was paid out of all the results sent.
        Assert.Equal(2010, await knight.Coins("money"));
    }

    [Fact]
    public async Task AnAttemptIsSpentOnceAndComesBackWithTheNewDay()
    {
        var knight = await NewKnight();
        (await knight.Win(Errand)).Data["userQuestCount"]!.Nested("npc").Is("{'1':1}");
        await knight.Win(Prologue);
        // A play can be spent only for the battle that is open, and Ambush has not been started.
        await knight.Refused(UPDATE_QUEST_COUNT_ERROR, U_MINUS_QUEST_COUNT, Ambush);
        // With false as its last argument the start spends nothing, as the empty count shows.
        // U_MINUS_QUEST_COUNT then spends the play, and a second call for the same battle adds
        // none.
        await knight.Ok(U_START_BATTLE, Ambush, false);
        (await knight.Ok(U_GET_QUEST_COUNT)).Nested("main").Is("{}");
        await knight.Ok(U_MINUS_QUEST_COUNT, Ambush);
        (await knight.Ok(U_MINUS_QUEST_COUNT, Ambush)).Nested("main").Is("{'2002':1}");
        // With true the play is spent at the start, so the U_MINUS_QUEST_COUNT that follows leaves
        // the count at 2.
        await knight.Ok(U_START_BATTLE, Ambush, true);
        (await knight.Ok(U_MINUS_QUEST_COUNT, Ambush)).Nested("main").Is("{'2002':2}");
        // Plays 3, 4 and 5 use up the stage's five a day.
        for (var play = 3; play <= 5; play++)
        {
            (await knight.Win(Ambush)).Data["userQuestCount"]!.Nested("main").Is($"{{'2002':{play}}}");
        }

        // The limit holds until the day's last second: refused after 3599 seconds, open again
        // after 3600.
        Clock.Advance(3599);
        await knight.Refused(QUEST_COUNT_LIMIT, U_START_BATTLE, Ambush, false);
        Clock.Advance(1);
        await knight.Ok(U_START_BATTLE, Ambush, false);
    }

    [Fact]
    public async Task SomeQuestsArePlayedOnceOrNotAtAll()
    {
        var knight = await NewKnight();
        await knight.Refused(QUEST_NOT_FINISH, U_START_BATTLE, Sequel, false);
        await knight.Win(Errand);
        await knight.Win(Sequel);
        // Sequel may be played once a day; the last line of the test shows it open again on the
        // next.
        await knight.Refused(QUEST_COUNT_LIMIT, U_START_BATTLE, Sequel, false);
        var loans = (await knight.Ok(U_START_BATTLE, FirstBattle, false)).Nested("friendList").AsArray();
        // The lent companions' suits and suit 101 must make five different ones, for example four
        // companions in four other suits.
        Assert.Equal(5, loans.Select(loan => (int)loan!["suit"]!).Append(101).Distinct().Count());
        var party = Json.Text(loans.Select(loan => (string)loan!["user_id"]!).Prepend(knight.Id).ToList());
        await knight.Ok(U_MINUS_QUEST_COUNT, FirstBattle);
        await knight.Ok(U_BATTLE_RESULT, FirstBattle, "[]", party, "[]", "{}");
        await knight.Win(OneOff);

        // A new day does not bring back FirstBattle or OneOff, which may be won only once.
        Clock.Advance(24 * 3600);
        await knight.Refused(QUEST_COUNT_LIMIT, U_START_BATTLE, FirstBattle, false);
        await knight.Refused(QUEST_COUNT_LIMIT, U_START_BATTLE, OneOff, false);
        // Arena is a known quest that this request does not start, and 12345 is no quest at all,
        // so the codes differ.
        await knight.Refused(RETURN_FAIL, U_START_BATTLE, Arena, false);
        await knight.Refused(DATA_NOTFIND, U_START_BATTLE, 12345, false);
        await knight.Ok(U_START_BATTLE, Sequel, false);
    }

    // The top VIP level's buff raises money by a tenth, and no other coin.
    [Fact]
    public async Task TheVipLevelRaisesTheCoinsThatItsBuffNames()
    {
        var knight = await NewKnight();
        // The balance is set to the last entry of VipNeeds, which puts the knight at the top
        // level. Errand's 10 money then become 11, while Sequel's 10 dragon stay 10.
        await Change(knight, player => player.Wallet.Balances[ItemCoinType.vyr] = VipNeeds[^1]);
        (await knight.Win(Errand)).Nested("coins")["money"].Is($"{2000 + 11}");
        (await knight.Win(Sequel)).Nested("coins")["dragon"].Is("10");
    }

    [Fact]
    public async Task ExperienceStopsAtTheTopLevel()
    {
        var knight = await NewKnight();
        var top = Server.Realm.Rules.MaxExp;
        // Only 4 points are missing, so the win pays 4 and leaves the total exactly at MaxExp; the
        // rest of the quest's experience is dropped.
        await Change(knight, player => player.Exp = top - 4);
        var won = await knight.Win(HomeBarQuest);
        Assert.Equal((4, top), ((int)won.Data["diffExp"]!, (int)won.Data["exp"]!));
    }

    /// <summary>
    /// The story's battles share a number of plays a day beside each stage's own, which a sweep spends as well; its
    /// dialogues cost none and stay open.
    /// </summary>
    [Fact]
    public async Task TheStorysBattlesShareTheirPlaysADay()
    {
        // Lowers the shared limit from 6 to 2, below Ambush's own five, so that the shared limit
        // is reached first. The newlines tie the match to the whole row.
        EditContent("table/pack/Parameter.csv", table => table.Replace("\n130,6\n", "\n130,2\n"));
        await Restart();
        var knight = await NewKnight();
        await knight.Win(Prologue);
        await knight.Win(Ambush);
        await knight.Win(Ambush);

        await knight.Refused(MAINSTORY_COUNT_ZERO, U_START_BATTLE, Ambush, false);
        await knight.Refused(MAINSTORY_COUNT_ZERO, U_START_SWEEP, Ambush, 1);
        // Prologue is a dialogue and Errand lies outside the main story, so both can still be won
        // with the shared plays used up.
        await knight.Win(Prologue);
        await knight.Win(Errand);

        Clock.Advance(3600);
        // A sweep is refused whole when it asks for more than is left: 3 of 2 spends nothing, so
        // the sweep of 2 still passes.
        await knight.Refused(MAINSTORY_COUNT_ZERO, U_START_SWEEP, Ambush, 3);
        await knight.Ok(U_START_SWEEP, Ambush, 2);
        await knight.Refused(MAINSTORY_COUNT_ZERO, U_START_BATTLE, Ambush, false);
    }

    [Fact]
    public async Task AnObjectDropsAtAChanceOfItsOwn()
    {
        // Zero takes the objects out of the roll and leaves the monsters' drops untouched.
        EditContent("server/balance.json", balance => balance.Replace("\"objectDropChance\": 1", "\"objectDropChance\": 0"));
        await Restart();
        var knight = await NewKnight();
        await knight.Win(Prologue);

        // The monsters' keys alone: 6 and 17 are the two battlefields' objects.
        (await knight.Ok(U_START_BATTLE, Ambush, false)).Nested("droplist").Is("{'0':20,'2':20,'13':20}");
    }

    /// <summary>
    /// A bar's board serves its quests only once the player has come to the bar's town, and a quest that asks for an
    /// item only while the player holds one, as the board lists them.
    /// </summary>
    [Fact]
    public async Task ABarQuestWaitsForItsTown()
    {
        var knight = await NewKnight();
        await knight.Ok(U_START_BATTLE, HomeBarQuest, false);
        await knight.Ok(U_START_BATTLE, LuteBarQuest, false);
        await knight.Refused(QUEST_NOT_FINISH, U_START_BATTLE, BladeBarQuest, false);
        // The refused start asks to spend a play, so comparing the stored state shows that the
        // refusal came before anything was written.
        var before = await StoredState();
        await knight.Refused(MAINSOTRY_NOT_FINISH, U_START_BATTLE, HarbourBarQuest, true);
        Assert.Equal(before, await StoredState());

        // These two wins bring the player to the harbour's town and also pay diamonds, so the
        // balance is read after them.
        await knight.Win(Prologue);
        await knight.Win(Ambush);
        var diamonds = await knight.Coins("diamondFree");
        await knight.Ok(U_START_BATTLE, HarbourBarQuest, true);
        (await knight.Ok(U_GET_QUEST_COUNT)).Nested("board").Is($"{{'{HarbourBarQuest}':1}}");
        await knight.Ok(U_BATTLE_RESULT, HarbourBarQuest, "[]", "[]", "[]", "{}");
        Assert.Equal(diamonds + 20, await knight.Coins("diamondFree"));
    }

    [Fact]
    public async Task ASweepNeedsMasteryAndIsPaidInFreeDiamondsFirst()
    {
        var knight = await NewKnight();
        await knight.Win(Prologue);
        await knight.Win(Ambush);
        // A win with a death does not count towards mastery, so the sweep stays refused until the
        // second win without one.
        await knight.Win(Ambush, deaths: OneDeath);
        await knight.Refused(QUEST_NOT_FINISH, U_START_SWEEP, Ambush, 1);
        await knight.Win(Ambush);
        // Three of the day's five plays are used, and three more would make six.
        await knight.Refused(QUEST_COUNT_LIMIT, U_START_SWEEP, Ambush, 3);

        Clock.Advance(3600);
        await knight.Refused(PARMETER_ERROR, U_START_SWEEP, Ambush, -1);
        await knight.Refused(PARMETER_ERROR, U_START_SWEEP, Ambush, 0);
        // A sweep costs 120 diamonds a round: 4 * 120 = 480 is more than the 325 free and 50 paid
        // ones, while 3 * 120 = 360 can be met.
        await knight.Refused(NOT_ENOUGH_COIN, U_START_SWEEP, Ambush, 4);
        var sweep = await knight.Ok(U_START_SWEEP, Ambush, 3);
        // Three times a single win: 3 * 76 experience, 3 * 55 money and 3 * 3 items.
        sweep.Data["diffExp"].Is("228");
        sweep.Nested("diffCoins").Is("{'1':165}");
        sweep.Nested("diffItems").Is("{'20':9}");
        // The 325 free diamonds go first and the other 35 come from the paid ones, which leaves
        // 15.
        sweep.Nested("coins")["diamondFree"].Is("0");
        sweep.Nested("coins")["diamond"].Is($"{325 + 50 - 3 * 120}");
        sweep.Data["userQuestCount"]!.Nested("main").Is("{'2002':3}");
    }

    [Fact]
    public async Task AChestNeedsPerfectBattlesAndOpensOnce()
    {
        var knight = await NewKnight();
        await knight.Win(Prologue);
        await knight.Win(Ambush, deaths: OneDeath);
        // The win with a death earns nothing towards a chest; the perfect one below opens the
        // first but not the second.
        await knight.Refused(QUEST_NOT_FINISH, U_GET_MAINSTORY_REWARD, 1, 0);
        await knight.Win(Ambush);
        await knight.Refused(QUEST_NOT_FINISH, U_GET_MAINSTORY_REWARD, 1, 1);
        // Chapter 1 has three chests, numbered 0 to 2, so 3 and -1 are refused as bad input rather
        // than as unearned.
        await knight.Refused(PARMETER_ERROR, U_GET_MAINSTORY_REWARD, 1, 3);
        await knight.Refused(PARMETER_ERROR, U_GET_MAINSTORY_REWARD, 1, -1);

        // The same request straight after the first is answered again without paying. Once another
        // request has come between, it is refused as a repeat.
        await knight.Ok(U_GET_MAINSTORY_REWARD, 1, 0);
        (await knight.Ok(U_GET_MAINSTORY_REWARD, 1, 0)).Nested("mainstory_reward").Is("{'1':[1,0,0]}");
        await knight.Ok(U_START_BATTLE, Errand, false);
        await knight.Refused(REPEAT_OPERATION, U_GET_MAINSTORY_REWARD, 1, 0);
        // Three from each Ambush win and four from the chest, which paid once.
        Assert.Equal(3 + 3 + 4, await knight.Count(Pelt));
    }

    [Fact]
    public async Task ANewRoundPaysTheResetRewardsOnce()
    {
        var knight = await NewKnight();
        await knight.Win(Prologue);
        // A new round needs the story finished, and Ambush is still open.
        await knight.Refused(MAINSOTRY_NOT_FINISH, U_CHK_MAINSTORY);
        await knight.Win(Ambush);
        // The new round clears the scores and the day's main plays but keeps the stages marked
        // complete.
        await knight.Ok(U_CHK_MAINSTORY);
        (await knight.Ok(U_GET_RECORD)).Nested("mainstory")
            .Is("{'score':{},'complete':{'2001':1,'2002':1},'round':1,'refresh_count':1}");
        (await knight.Ok(U_GET_QUEST_COUNT)).Nested("main").Is("{}");

        await knight.Win(Prologue);
        // Read just before the win, so the difference is that win alone: the usual 55 and the
        // reset reward.
        var money = await knight.Coins("money");
        (await knight.Win(Ambush)).Nested("coins")["money"].Is($"{money + 55 + AmbushResetMoney}");
        await knight.Win(Ambush);
        // The reset's 7 diamonds came once, although Ambush was won twice in this round.
        Assert.Equal(325 + 7, await knight.Coins("diamondFree"));
        await knight.Refused(MAINSTORY_RESET_ERROR, U_CHK_MAINSTORY);
    }

    [Fact]
    public async Task AKilledServerKeepsEveryAcknowledgedRewardAndPaysNoneTwice()
    {
        var knights = await Task.WhenAll(Enumerable.Range(0, 4).Select(number => NewKnight($"Knight{number}")));
        // The server inside the test must let go of the data in Root before a separate process
        // opens it.
        await Server.DisposeAsync();
        // Each knight has its own slot in both arrays, and its steps run one after another, so no
        // lock is needed. The fixed seed repeats the delays, not the exact moment of the cut.
        var (random, wins, resultDue) = (new Random(5), new int[knights.Length], new bool[knights.Length]);

        // Sends a start or a result, whichever is due. The flag flips and the win is counted only
        // after the answer arrived, so a request that was cut off is sent again by the next Step.
        // The money is checked at every win, so a reward lost or paid twice shows at once.
        async Task Step(int index)
        {
            var reply = resultDue[index]
                ? await knights[index].Ok(U_BATTLE_RESULT, Errand, "[]", "[]", "[]", "{}")
                : await knights[index].Ok(U_START_BATTLE, Errand, true);
            if (resultDue[index])
            {
                reply.Nested("coins")["money"].Is($"{2000 + 10 * ++wins[index]}");
            }

            resultDue[index] = !resultDue[index];
        }

        // Has no end of its own: it stops when a request fails because the process is gone.
        async Task PlayUntilCutOff(int index)
        {
            while (true)
            {
                await Step(index);
            }
        }

        var everyone = Enumerable.Range(0, knights.Length).ToList();
        for (var kill = 0; kill < 8; kill++)
        {
            // Declared outside the using block, because the tasks are awaited only after the
            // process has ended.
            List<Task> playing;
            using (var process = await ServerProcess.Start(Root))
            {
                MoveClientsTo(new UriBuilder(Server.Address) { Port = process.Port }.Uri);

                // Each resends the request whose answer it never got, as the game does.
                await Task.WhenAll(everyone.Select(Step));
                // Two steps are one start and one result in either order, so every knight wins at
                // least once in each process.
                await Task.WhenAll(everyone.Select(Step));
                playing = everyone.ConvertAll(PlayUntilCutOff);
                await Task.Delay(random.Next(10, 150));
            }

            // ThrowsAsync accepts exactly this type, so a failed money check inside Step is not
            // mistaken for the cut connection.
            await Task.WhenAll(playing.Select(task => Assert.ThrowsAsync<HttpRequestException>(() => task)));
        }

        await Restart();
        // ToList settles who still has a result due before any Step flips the flags.
        await Task.WhenAll(everyone.Where(index => resultDue[index]).ToList().Select(Step));
        foreach (var (knight, count) in knights.Zip(wins))
        {
            Assert.Equal(2000 + 10 * count, await knight.Coins("money"));
            // Each Errand win gives two pelts, so items are held to the same count as the money.
            Assert.Equal(2 * count, await knight.Count(Pelt));
        }
    }
}
