/*
 * Plays guild life through the server's own messages: founding, joining, handing over, the shared
 * boss, the boards, guild chat and the end of accounts. Some guilds come with the content and are
 * run by the computer; the others are founded by the tests' knights. Most tests sign in knights,
 * send requests, advance the clock and compare the replies with the guild as StoredGuild loads it.
 * Changed limits need a restart before they count, so tests make that change before they create
 * their knights.
 */
namespace Orvanta.Server.Tests;

/// <summary>
/// The clock stands still between calls to Advance, which is why times can be compared exactly. It
/// starts an hour before the day turns.
/// </summary>
public sealed class GuildTests : ServerTest
{
    /// <summary>
    /// Guilds of the content, by number. The tests lean on how they take requests: the first and
    /// third let a knight wait for an answer, the second lets him in at once.
    /// </summary>
    private const int LanternWatch = 1;
    private const int ThornwoodHearth = 2;
    private const int SaltreachOars = 3;
    /// <summary>
    /// The boss of a floor is fought as quest 9100 plus the floor, so floor 2 is quest 9102.
    /// </summary>
    private const int FloorQuestBase = 9100;
    private const int HourSeconds = 3600;
    private const int WorldChat = 2;
    private const int GuildChat = 3;
    /// <summary>
    /// The number of the board that scores a felled floor by the attacks it took.
    /// </summary>
    private const int FewestAttacksBoard = 3;
    /// <summary>
    /// Computer-run members of a guild strike once in each such span.
    /// </summary>
    private const int BossStep = 2 * HourSeconds;

    [Fact]
    public async Task AGuildIsFoundedRunAndHandedOverAndAllOfItOutlivesARestart()
    {
        var (ada, bo) = (await NewKnight("Ada"), await NewKnight("Bo"));
        // Names fail on a zero-width space, on 17 characters and on blanks alone.
        await ada.Refused(USERNAME_ERROR, U_CREATE_GUILD, "Spo\u200Boff");
        await ada.Refused(USERNAME_ERROR, U_CREATE_GUILD, new string('x', 17));
        await ada.Refused(USERNAME_ERROR, U_CREATE_GUILD, "   ");
        // Barred words are found inside a longer name and in either case.
        foreach (var name in (string[])["Knave Hall", "The ADMIN's Own"])
        {
            await ada.Refused(FORBIDDENWORD_ERROR, U_CREATE_GUILD, name);
        }

        // A name is also taken when it differs just by case, by a Cyrillic letter that looks like
        // the Latin one, or by a full-width letter.
        foreach (var name in (string[])["lantern WATCH", "L\u0430ntern Watch", "\uFF2Cantern Watch"])
        {
            await ada.Refused(DUPLICATE_GUILDNAME, U_CREATE_GUILD, name);
        }

        var founded = await ada.Ok(U_CREATE_GUILD, "<b>Ada</b> & Co");
        // Founding takes all 300 diamonds that a new knight has. Bo still has his, so the next
        // refusal is about the name.
        founded.Nested("coins")["diamondFree"].Is("0");
        var guildId = (int)founded.Data["guild_id"]!;
        await bo.Refused(DUPLICATE_GUILDNAME, U_CREATE_GUILD, "<B>ADA</B> & CO");

        (await bo.Ok(U_APPLY_GUILD, guildId)).Data["join"].Is("false");
        var waiting = (await ada.Ok(U_GET_APPLY_LIST)).Data["apply_list"]!.AsArray();
        Assert.Equal([bo.Id], waiting.Select(entry => (string)entry!["user_id"]!));
        // Bo is in no guild yet, so he cannot grant his own request.
        await bo.Refused(JOIN_GUILD_NOTYET, U_REPLY_APPLY, bo.Id, true);
        await ada.Ok(U_REPLY_APPLY, bo.Id, true);

        // Quotes, tags and an ampersand must come back after the restart just as they were typed.
        const string Notice = "Meet at \"the Ford\" <i>at dusk</i> & bring 2 potions";
        await ada.Ok(U_EDIT_INFO, false, Notice);
        // The same word is barred in a notice as in a name. The word "admin", refused in a name
        // above, passes in the public text below.
        await ada.Refused(FORBIDDENWORD_ERROR, U_EDIT_INFO, false, "You KNAVE");
        await ada.Refused(PARMETER_ERROR, U_EDIT_INFO, true, "Spo\u200Boff");
        (await ada.Ok(U_EDIT_INFO, true, new string('x', 300))).Data["public_info"].Is($"'{new string('x', 300)}'");
        (await ada.Ok(U_EDIT_INFO, true, "Ask the admin")).Data["public_info"].Is("'Ask the admin'");
        await bo.Refused(PARMETER_ERROR, U_EDIT_INFO, false, "A member may not write this");
        // A leader cannot leave while another member remains, nor hand the guild to himself.
        // Giving it to Bo first is what makes the leaving below possible.
        await ada.Refused(PARMETER_ERROR, U_QUIT_GUILD);
        await ada.Refused(PARMETER_ERROR, U_CHANGE_LEADER, ada.Id);
        Assert.Equal(bo.Id, (string)(await ada.Ok(U_CHANGE_LEADER, bo.Id)).Data["leader_user_id"]!);
        await ada.Ok(U_QUIT_GUILD);

        await Restart();
        // The restart ends the old connections, so both knights sign in again before they ask for
        // what was kept.
        var boAgain = await SignIn(bo);
        var guild = (await boAgain.Ok(U_GET_GUILD_DATA)).Data;
        Assert.Equal((bo.Id, Notice, "<b>Ada</b> & Co"),
            ((string)guild["leader_user_id"]!, (string)guild["private_info"]!, (string)guild["name"]!));
        Assert.Equal([bo.Id], guild["member_list"]!.AsArray().Select(member => (string)member!["user_id"]!));
        var adaAgain = await SignIn(ada);
        (await adaAgain.Ok(U_GET_USER_DATA)).Data["guild"].Is("0");
        await adaAgain.Refused(JOIN_GUILD_NOTYET, U_GET_GUILD_DATA);

        // Alone, the leader's leaving ends the guild, and its name stays taken.
        await boAgain.Ok(U_QUIT_GUILD);
        await boAgain.Refused(JOIN_GUILD_NOTYET, U_GET_GUILD_DATA);
        // Pays for a new founding, so that the name is the one thing left to refuse it.
        await Change(ada, player => player.Wallet.Earn(ItemCoinType.diamondFree, 300));
        await adaAgain.Refused(DUPLICATE_GUILDNAME, U_CREATE_GUILD, "<b>Ada</b> & Co");
    }

    [Fact]
    public async Task TheBossSharesItsHitPointsAndEachMemberHasThreeAttemptsADay()
    {
        var (ada, bo) = (await NewKnight("Ada"), await NewKnight("Bo"));
        await ada.Refused(JOIN_GUILD_NOTYET, U_START_GUILD);
        (await ada.Ok(U_APPLY_GUILD, ThornwoodHearth)).Data["join"].Is("true");
        await bo.Ok(U_APPLY_GUILD, ThornwoodHearth);
        var boss = JsonNode.Parse((await ada.Ok(U_GET_GUILD_DATA)).Data["boss_data"]!.ToJsonString())!;
        // Computer-run members may have hurt the boss already, so the damage checked below is
        // counted from this figure.
        var (quest, before) = (FloorQuestBase + (int)boss["level"]!, (long)boss["dps"]!);

        // A result without a battle begun is refused.
        await ada.Refused(RETURN_FAIL, U_GUILD_RESULT, quest, "[]", 500, "{}");
        var gold = await ada.Coins("money");
        for (var attempt = 0; attempt < 3; attempt++)
        {
            (await ada.Ok(U_START_GUILD)).Data["totalDamage"].Is($"{before + (attempt * 500)}");
            await ada.Refused(PARMETER_ERROR, U_GUILD_RESULT, quest, "[]", -500, "{}"); // a blow never heals
            // The refused negative blow leaves the battle open, so the same attempt can still be
            // reported here.
            var result = await ada.Ok(U_GUILD_RESULT, quest, "[]", 500, "{}");
            // The member's own line adds up over the day: after the second attempt it reads count
            // 2 and dps 1000.
            result.Data["total_dps"]![ada.Id].Is($"{{'count':{attempt + 1},'dps':{(attempt + 1) * 500}}}");
        }

        await ada.Refused(GUILD_QUEST_LIMIT, U_START_GUILD);
        // Each accepted result pays 25 gold; the refused ones paid nothing.
        Assert.Equal(gold + (3 * 25), await ada.Coins("money"));
        (await ada.Ok(U_GET_QUEST_COUNT)).Nested("guild").Is($"{{'{quest}':3}}");
        (await ada.Ok(U_BUY_GUILD_TIMES)).Nested("coins")["diamondFree"].Is("280");
        // The bought attempt, for 20 of the 300 diamonds, opens a fourth battle after the three of
        // the day.
        await ada.Ok(U_START_GUILD);

        // Bo's blow counts against the same hit points; a boast beyond them takes only what is left.
        await bo.Ok(U_START_GUILD);
        var fell = (await bo.Ok(U_GUILD_RESULT, quest, "[]", int.MaxValue, "{}")).Data["boss_data"]!;
        Assert.True((int)fell["dead_time"]! > 0);
        // With the boss down, neither a new battle for Bo, who has fought today, nor a bought
        // attempt for Ada is allowed.
        await bo.Refused(GUILD_QUEST_COMPLETED, U_START_GUILD);
        await ada.Refused(GUILD_QUEST_COMPLETED, U_BUY_GUILD_TIMES);

        // The next day brings the next floor's boss, whole, and the attempts back.
        Clock.Advance(24 * HourSeconds);
        var next = (await bo.Ok(U_GET_GUILD_DATA)).Data["boss_data"]!;
        // One floor up and a dead_time of 0, which stands for a boss still alive.
        Assert.Equal(((int)boss["level"]! + 1, 0), ((int)next["level"]!, (int)next["dead_time"]!));
        await bo.Ok(U_START_GUILD);
    }

    /// <summary>A knight waits on at most three guilds at once, and a guild keeps at most so many who wait.</summary>
    [Fact]
    public async Task AKnightAsksOnlySoManyGuildsAndAGuildKeepsOnlySoManyWhoAsk()
    {
        // Another guild of the content that keeps requests waiting.
        const int QuietBell = 5;
        SetSchedule("maxApplicants", 2);
        await Restart();
        var (ada, bo, cy, dy) = (await NewKnight("Ada"), await NewKnight("Bo"), await NewKnight("Cy"), await NewKnight("Dy"));
        var band = (int)(await dy.Ok(U_CREATE_GUILD, "Dy's Band")).Data["guild_id"]!;
        // The fourth entry repeats the first guild. It is accepted because it adds no guild to the
        // three already asked.
        foreach (var guild in (int[])[LanternWatch, SaltreachOars, QuietBell, LanternWatch])
        {
            (await ada.Ok(U_APPLY_GUILD, guild)).Data["join"].Is("false");
        }

        await ada.Refused(USER_APPLY_GUILD_LIMIT, U_APPLY_GUILD, band);
        // Taking one request back makes room for the founded guild, which was refused a moment
        // before.
        await ada.Ok(U_CANCEL_GUILD, LanternWatch);
        await ada.Ok(U_APPLY_GUILD, band);

        // Bo is the second to wait there after Ada, which fills the list of two.
        await bo.Ok(U_APPLY_GUILD, QuietBell);
        var before = await StoredState();
        await cy.Refused(GUILD_APPLY_LIST_LIMIT, U_APPLY_GUILD, QuietBell);
        Assert.Equal(before, await StoredState());
        Assert.Equal([ada.Id, bo.Id], (await StoredGuild(QuietBell))!.Applications.Select(entry => entry.UserId));
    }

    /// <summary>
    /// A knight asks a guild of computer-run knights and a player's. The first has not looked at his request yet when the
    /// player lets him in, and so finds him taken; and a request that outlived its knight's joining elsewhere lets
    /// nobody in twice, and goes from the leader's list with the refusal, which changes nothing else; saying no to it
    /// then changes nothing more.
    /// </summary>
    [Fact]
    public async Task AKnightBelongsToOneGuildAtMost()
    {
        var (ada, bo, cy) = (await NewKnight("Ada"), await NewKnight("Bo"), await NewKnight("Cy"));
        var band = (int)(await ada.Ok(U_CREATE_GUILD, "Ada's Band")).Data["guild_id"]!;
        await bo.Ok(U_APPLY_GUILD, SaltreachOars);
        await bo.Ok(U_APPLY_GUILD, band);
        // Long enough for the computer-run leader's answer to fall due, though Ada's yes is the
        // first to be handled.
        Clock.Advance(HourSeconds);
        await ada.Ok(U_REPLY_APPLY, bo.Id, true);
        Assert.Equal([ada.Id, bo.Id], (await StoredGuild(band))!.Members.Select(member => member.UserId));
        var oars = (await StoredGuild(SaltreachOars))!;
        // Bo must be neither a member nor still waiting there, or he would belong to two guilds.
        Assert.DoesNotContain(bo.Id, oars.Members.Select(member => member.UserId)
            .Concat(oars.Applications.Select(application => application.UserId)));
        (await bo.Ok(U_GET_GUILD_DATA)).Data["guild_id"].Is($"{band}");

        await cy.Ok(U_APPLY_GUILD, band);
        // Clears the knight's own record of his request while the band keeps its copy. That is how
        // a request outlives his joining elsewhere.
        await Change(cy, player => player.GuildApplications.Clear());
        await cy.Ok(U_APPLY_GUILD, ThornwoodHearth);
        var before = (await StoredGuild(band))!;
        await ada.Refused(HAS_GUILD_ALREADY, U_REPLY_APPLY, cy.Id, true);
        var after = (await StoredGuild(band))!;
        Assert.Equal(before.Members, after.Members);
        // The refusal removes Cy's request and leaves the other requests and the members as they
        // were.
        Assert.Equal(before.Applications.Where(entry => entry.UserId != cy.Id), after.Applications);
        Assert.Contains(cy.Id, before.Applications.Select(entry => entry.UserId));
        var waiting = (await ada.Ok(U_GET_APPLY_LIST)).Data["apply_list"]!.AsArray();
        Assert.DoesNotContain(cy.Id, waiting.Select(entry => (string)entry!["user_id"]!));
        (await cy.Ok(U_GET_GUILD_DATA)).Data["guild_id"].Is($"{ThornwoodHearth}");

        // The leader's list still holds the row: a yes finds nothing to grant, and a no clears it.
        await ada.Refused(DATA_NOTFIND, U_REPLY_APPLY, cy.Id, true);
        // Both the stored state and the guild itself are compared, so a change in either would
        // show.
        var unchanged = (await StoredState(), Json.Text((await StoredGuild(band))!));
        await ada.Ok(U_REPLY_APPLY, cy.Id, false);
        Assert.Equal(unchanged, (await StoredState(), Json.Text((await StoredGuild(band))!)));
    }

    /// <summary>Each bought attempt of a day costs more than the last, up to the day's most; a new day starts over.</summary>
    [Fact]
    public async Task OnlySoManyAttemptsAreBoughtInADay()
    {
        // Four is the number of purchases tried below; the fifth must hit the limit.
        SetSchedule("maxBuysPerDay", 4);
        await Restart();
        var ada = await NewKnight("Ada");
        await ada.Ok(U_APPLY_GUILD, ThornwoodHearth);
        // The balances left from 300 show the prices: 20, 40, 60 and 100 diamonds.
        foreach (var (bought, left) in ((int, int)[])[(1, 280), (2, 240), (3, 180), (4, 80)])
        {
            var reply = await ada.Ok(U_BUY_GUILD_TIMES);
            Assert.Equal((bought, left), ((int)reply.Data["buy_count"]!, (int)reply.Nested("coins")["diamondFree"]!));
        }

        var before = await StoredState();
        await ada.Refused(GUILD_QUEST_BUYCOUNT_LIMIT, U_BUY_GUILD_TIMES);
        Assert.Equal(before, await StoredState());

        // A day on, the count is 0 and the price is the first one again: 80 - 20 = 60.
        Clock.Advance(24 * HourSeconds);
        (await ada.Ok(U_GET_GUILD_DATA)).Data["buy_count"].Is("0");
        (await ada.Ok(U_BUY_GUILD_TIMES)).Nested("coins")["diamondFree"].Is("60");
    }

    /// <summary>
    /// Once the boss has fallen, a member who has not fought it today has one more try, and one who joined after its
    /// fall is marked as late and waits for the next boss. The fall is recorded with the attacks that it took.
    /// </summary>
    [Fact]
    public async Task AfterTheFallOnlyThoseWhoHaveNotFoughtTryAndALateComerWaits()
    {
        var (ada, bo, cy) = (await NewKnight("Ada"), await NewKnight("Bo"), await NewKnight("Cy"));
        var band = (int)(await ada.Ok(U_CREATE_GUILD, "Ada's Band")).Data["guild_id"]!;
        // From here on those who ask are let in at once, so neither Bo nor Cy needs an answer from
        // Ada.
        await ada.Ok(U_AUTO_JOIN, true);
        await bo.Ok(U_APPLY_GUILD, band);
        var quest = await BossQuest(ada);
        await ada.Ok(U_START_GUILD);
        await ada.Ok(U_GUILD_RESULT, quest, "[]", 1000, "{}");
        await ada.Ok(U_START_GUILD);
        var fell = (await ada.Ok(U_GUILD_RESULT, quest, "[]", int.MaxValue, "{}")).Data["boss_data"]!;
        // The first blow took 1,000 of 40,000 hit points. The second is cut to the 39,000 left, so
        // the damage ends exactly at the boss's hit points.
        Assert.Equal((2, FloorHitPoints(1)), ((int)fell["count"]!, (int)fell["dps"]!));
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeSeconds(), (int)fell["dead_time"]!);

        await cy.Ok(U_APPLY_GUILD, band);
        // In the order of members, Ada, Bo, Cy: the mark is on Cy alone, who came after the fall.
        Assert.Equal([0, 0, 1], await Late(ada));
        await cy.Refused(GUILD_QUEST_COMPLETED, U_START_GUILD);
        // Ada has used two of her three attempts, but having fought today she gets no more once
        // the boss is down.
        await ada.Refused(GUILD_QUEST_COMPLETED, U_START_GUILD);
        // Moves the time on, so that a fall wrongly recorded again by Bo's blow would show a later
        // dead_time.
        Clock.Advance(60);
        await bo.Ok(U_START_GUILD);
        var after = (await bo.Ok(U_GUILD_RESULT, quest, "[]", 500, "{}")).Data;
        var boss = after["boss_data"]!;
        // Bo's blow counts as a third attack but adds no damage to a boss already at zero. His own
        // line below still shows his 500.
        Assert.Equal((3, FloorHitPoints(1)), ((int)boss["count"]!, (int)boss["dps"]!));
        Assert.Equal((int)fell["dead_time"]!, (int)boss["dead_time"]!);
        after["total_dps"]![bo.Id].Is("{'count':1,'dps':500}");
        await bo.Refused(GUILD_QUEST_COMPLETED, U_START_GUILD);

        // No guild has felled the first floor in fewer attacks than these two.
        Assert.Contains((1, band, 2), await Board(ada, FewestAttacksBoard));
        // The new day takes the late mark away, and Cy may fight the next boss.
        Clock.Advance(24 * HourSeconds);
        Assert.Equal([0, 0, 0], await Late(ada));
        await cy.Ok(U_START_GUILD);
    }

    [Fact]
    public async Task TheBossesTriesAreTheKnightsForTheDayWhicheverGuildHeFightsFor()
    {
        var ada = await NewKnight("Ada");
        await ada.Ok(U_APPLY_GUILD, ThornwoodHearth);
        var quest = await BossQuest(ada);
        for (var attempt = 0; attempt < 3; attempt++)
        {
            await ada.Ok(U_START_GUILD);
            await ada.Ok(U_GUILD_RESULT, quest, "[]", 1, "{}");
        }

        // A guild of his own has a boss of another floor, and he has no tries left for it today.
        await ada.Ok(U_QUIT_GUILD);
        // Founding costs diamonds, so the test gives him enough before he starts a guild of his
        // own.
        await Change(ada, player => player.Wallet.Earn(ItemCoinType.diamondFree, 300));
        await ada.Ok(U_CREATE_GUILD, "Hoppers");
        var own = await BossQuest(ada);
        // The tries are reported under the new boss's quest below, so the check would prove little
        // if both quests were the same.
        Assert.NotEqual(quest, own);
        await ada.Refused(GUILD_QUEST_LIMIT, U_START_GUILD);
        (await ada.Ok(U_GET_QUEST_COUNT)).Nested("guild").Is($"{{'{own}':3}}");

        Clock.Advance(24 * HourSeconds);
        // After a day the count starts over: this battle makes it 1.
        await ada.Ok(U_START_GUILD);
        (await ada.Ok(U_GET_QUEST_COUNT)).Nested("guild").Is($"{{'{own}':1}}");
    }

    [Fact]
    public async Task ABossBattleIsPaidOnlyAsOne()
    {
        var ada = await NewKnight("Ada");
        await ada.Ok(U_APPLY_GUILD, ThornwoodHearth);
        var quest = await BossQuest(ada);
        await ada.Ok(U_START_GUILD);
        var before = await StoredState();
        // The message for ordinary battles does not accept a guild boss, even with a battle
        // against him open.
        await ada.Refused(RETURN_FAIL, U_BATTLE_RESULT, quest, "[]", $"[\"{ada.Id}\"]", "[]", "{}");
        // The open battle survives the refusal as well: the proper message reports it next and is
        // counted.
        Assert.Equal(before, await StoredState());
        (await ada.Ok(U_GUILD_RESULT, quest, "[]", 500, "{}")).Data["total_dps"]![ada.Id]!["dps"].Is("500");
    }

    [Fact]
    public async Task ComputerRunKnightsFightAskToJoinAndAnswerOnTheServersClock()
    {
        var (ada, bo) = (await NewKnight("Ada"), await NewKnight("Bo"));
        await ada.Ok(U_CREATE_GUILD, "Ada's Band");
        (await ada.Ok(U_GET_APPLY_LIST)).Data["apply_list"]!.AsArray().Is("[]");
        // This guild answers later, so Bo stays a mere applicant until the clock moves.
        await bo.Ok(U_APPLY_GUILD, LanternWatch);
        var seed = (await bo.Ok(U_GET_GUILD_LIST)).Nested("guildList").AsArray()
            .First(guild => (int)guild!["id"]! == LanternWatch)!;
        seed["apply"].Is("true");

        // Within the hour a computer-run knight asks to join Ada's guild, and the guild that Bo
        // asked gives its answer.
        Clock.Advance(HourSeconds);
        var applicants = (await ada.Ok(U_GET_APPLY_LIST)).Data["apply_list"]!.AsArray();
        // Single also checks that no more than one has asked by now.
        var bot = (string)Assert.Single(applicants)!["user_id"]!;
        var members = (await ada.Ok(U_REPLY_APPLY, bot, true)).Data["member_list"]!.AsArray();
        Assert.Equal([ada.Id, bot], members.Select(member => (string)member!["user_id"]!));

        // Bo's request is answered while he is away; he hears of it when he next looks for guilds.
        await bo.Refused(HAS_GUILD_ALREADY, U_GET_GUILD_LIST);
        var watch = (await bo.Ok(U_GET_GUILD_DATA)).Data;
        Assert.Contains(bo.Id, watch["member_list"]!.AsArray().Select(member => (string)member!["user_id"]!));

        var dealt = (long)(await ada.Ok(U_GET_GUILD_DATA)).Data["boss_data"]!["dps"]!;
        // Ada does not fight in the meantime, so any rise in damage is the work of the
        // computer-run member she let in.
        Clock.Advance(5 * HourSeconds);
        Assert.True((long)(await ada.Ok(U_GET_GUILD_DATA)).Data["boss_data"]!["dps"]! > dealt);
    }

    /// <summary>
    /// The computer-run members strike the boss one after another, one blow for each two hours that pass, however often
    /// or seldom the guild is looked at; a player who is a member is never struck for.
    /// </summary>
    [Fact]
    public async Task ComputerRunMembersStrikeInTurnEveryTwoHoursHoweverOftenTheGuildIsSeen()
    {
        var ada = await NewKnight("Ada");
        await ada.Ok(U_APPLY_GUILD, ThornwoodHearth);
        var start = (await StoredGuild(ThornwoodHearth))!;
        // Taken in member order, without Ada. The positions in this list are what the turns are
        // checked by.
        var fighters = start.Members.FindAll(member => member.UserId != ada.Id).ConvertAll(member => member.UserId);
        var (elapsed, strikers) = (0, new List<int>());
        // Waits below, at and across the two-hour step. The first two make 7,199 seconds and bring
        // no blow; the single second after them reaches 7,200 and brings the first.
        int[] waits = [HourSeconds, HourSeconds - 1, 1, HourSeconds / 2, 3 * HourSeconds / 2, 2 * HourSeconds, 1];
        // Runs until each fighter could have struck once, and takes the waits from the start again
        // when they run out.
        for (var look = 0; elapsed < fighters.Count * BossStep; look++)
        {
            var (before, wait) = ((await StoredGuild(ThornwoodHearth))!, waits[look % waits.Length]);
            Clock.Advance(wait);
            elapsed += wait;
            var boss = (await ada.Ok(U_GET_GUILD_DATA)).Data["boss_data"]!;
            // Whole steps since the start give the count. At 7,199 seconds it is unchanged and at
            // 14,400 it is two higher, whatever looks came between.
            Assert.Equal(start.Boss.Attacks + (elapsed / BossStep), (int)boss["count"]!);
            var after = (await StoredGuild(ThornwoodHearth))!;
            // No wait is longer than one step, so at most one blow falls between two looks and the
            // strikers are listed in the order of time.
            strikers.AddRange(fighters.Index()
                .Where(entry => after.Member(entry.Item)!.Attacks > before.Member(entry.Item)!.Attacks)
                .Select(entry => entry.Index));
        }

        // The first turn may fall to anyone; after that the order runs on and wraps round. With
        // four fighters and a start at 2 it would be 2, 3, 0, 1.
        Assert.Equal(Enumerable.Range(strikers[0], strikers.Count).Select(turn => turn % fighters.Count), strikers);
        var mine = (await StoredGuild(ThornwoodHearth))!.Member(ada.Id)!;
        Assert.Equal((0, 0L), (mine.Attacks, mine.Damage));
    }

    /// <summary>
    /// A boss that falls yesterday makes way at the turn of the day, also when nobody looks until after it, and a long
    /// absence replays each blow at its own hour: the fall before the turn of the day, the blows after it on the next
    /// floor's boss.
    /// </summary>
    [Fact]
    public async Task AFallenBossMakesWayAtTheTurnOfTheDayWhenEverItIsSeen()
    {
        // The test's clock starts an hour before the day turns.
        var (ada, bo) = (await NewKnight("Ada"), await NewKnight("Bo"));
        await ada.Ok(U_CREATE_GUILD, "Ada's Band");
        var quest = await BossQuest(ada);
        await ada.Ok(U_START_GUILD);
        await ada.Ok(U_GUILD_RESULT, quest, "[]", int.MaxValue, "{}");
        // One second past the turn of the day, with nobody looking in between.
        Clock.Advance(HourSeconds + 1);
        var next = (await ada.Ok(U_GET_GUILD_DATA)).Data["boss_data"]!;
        Assert.Equal((2, 0, 0), ((int)next["level"]!, (int)next["dead_time"]!, (int)next["dps"]!));

        // At two in the night Bo leaves the boss of Thornwood Hearth one hit point; its members strike at four, as the
        // day turns at six, and at eight.
        Clock.Advance((20 * HourSeconds) - 1);
        await bo.Ok(U_APPLY_GUILD, ThornwoodHearth);
        // The damage is read on the spot, so blows struck since the start are already taken off.
        // The figure presumes that this boss stands on floor 2.
        var left = FloorHitPoints(2) - (int)(await bo.Ok(U_GET_GUILD_DATA)).Data["boss_data"]!["dps"]!;
        await bo.Ok(U_START_GUILD);
        // One hit point is left, so the next computer-run blow must be the one that fells it.
        await bo.Ok(U_GUILD_RESULT, FloorQuestBase + 2, "[]", left - 1, "{}");
        Clock.Advance(3 * BossStep);
        var now = (int)Clock.GetUtcNow().ToUnixTimeSeconds();
        var boss = (await bo.Ok(U_GET_GUILD_DATA)).Data["boss_data"]!;
        // The blow at four felled floor 2; those at six and at eight landed on floor 3, which
        // makes two attacks.
        Assert.Equal((3, 2, 0), ((int)boss["level"]!, (int)boss["count"]!, (int)boss["dead_time"]!));
        Assert.True((int)boss["dps"]! > 0);
        // It is eight o'clock now, and the fall is recorded at four, when the blow was due, not
        // when Bo looked.
        Assert.Equal(now - (2 * BossStep), (await StoredGuild(ThornwoodHearth))!.Defeats[2].Time);
    }

    /// <summary>
    /// Computer-run knights ask to join a guild that a player leads one each half hour, three at most, as far as the
    /// guild keeps requests; none asks two guilds at once, nor is any a member of a guild of computer-run knights.
    /// </summary>
    [Fact]
    public async Task ComputerRunKnightsAskEachHalfHourAsFarAsThereIsRoom()
    {
        SetSchedule("maxApplicants", 4);
        await Restart();

        // Past the turn of the day, the computer-run knights keep their ranks, by which they are chosen, all along.
        Clock.Advance(HourSeconds);
        var (ada, bo, cy, dy) = (await NewKnight("Ada"), await NewKnight("Bo"), await NewKnight("Cy"), await NewKnight("Dy"));
        await ada.Ok(U_CREATE_GUILD, "Ada's Band");
        var band = (int)(await dy.Ok(U_CREATE_GUILD, "Dy's Band")).Data["guild_id"]!;
        // Two requests from players take half of the four places in Dy's guild.
        await bo.Ok(U_APPLY_GUILD, band);
        await cy.Ok(U_APPLY_GUILD, band);
        var (alone, asked) = (new List<int>(), new List<int>());
        // Looks each ten minutes for two hours, more often than anyone asks, so that looking alone
        // is shown to add no request.
        for (var minutes = 10; minutes <= 120; minutes += 10)
        {
            Clock.Advance(10 * 60);
            alone.Add((await Applicants(ada)).Count);
            asked.Add((await Applicants(dy)).Count);
        }

        // One more asks at 30, 60 and 90 minutes. At 120 the limit of three stops a fourth, though
        // there is room.
        Assert.Equal([0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 3], alone);
        // The same steps begin from Bo and Cy. Here the four places are full after two
        // computer-run knights.
        Assert.Equal([2, 2, 3, 3, 3, 4, 4, 4, 4, 4, 4, 4], asked);
        var computers = (await Applicants(ada)).Concat(await Applicants(dy)).Where(id => id != bo.Id && id != cy.Id).ToList();
        // A knight who asked both guilds would appear twice in the joined list.
        Assert.Equal(computers.Count, computers.Distinct().Count());
        var seeded = Server.Realm.Rules.Content.Guilds.Guilds.SelectMany(seed => seed.Members.Append(seed.Leader));
        // The content holds its members as numbers and the replies hold text, so the ids are
        // turned to text before they are compared.
        Assert.Empty(computers.Intersect(seeded.Select(id => $"{id}")));
    }

    [Fact]
    public async Task TheGuildBoardsRankByFloorAndNameTheLeaders()
    {
        var ada = await NewKnight("Ada");
        var boards = JsonNode.Parse(await ada.Client.Get("api/leaderboard/guild"))!["guild"]!.AsArray();
        Assert.Equal([1, 2, 3], boards.Select(board => (int)board!["id"]!));
        // The rows of a board come as JSON text inside the JSON reply and must be parsed a second
        // time.
        var standing = JsonNode.Parse((string)boards[0]!["top"]!)!.AsArray();
        Assert.Equal((1, LanternWatch, "Percy", 3),
            ((int)standing[0]!["rank"]!, (int)standing[0]!["guild_id"]!, (string)standing[0]!["leader_user_name"]!,
                (int)standing[0]!["score"]!));
        (await ada.Ok(U_APPLY_GUILD, ThornwoodHearth)).Data["join"].Is("true");
        (await ada.Ok(U_GET_GUILD_DATA)).Data["rank"].Is("2");

        // The floors below those that the guilds stand on were felled before, so the floor boards are not empty.
        (int Floor, int Guild, int Score)[] Rows(int board) =>
        [
            .. JsonNode.Parse((string)boards[board]!["top"]!)!.AsArray()
                .Select(row => ((int)row!["rank"]!, (int)row["guild_id"]!, (int)row["score"]!)),
        ];
        // On the floor boards the field rank holds the floor and not a place, which is why one
        // guild can stand in both rows.
        Assert.Equal([(1, LanternWatch), (2, LanternWatch)], Rows(1).Select(row => (row.Floor, row.Guild)));
        // The last figure is the number of attacks, 29 for floor 1 and 58 for floor 2.
        Assert.Equal([(1, SaltreachOars, 29), (2, LanternWatch, 58)], Rows(2));
    }

    [Fact]
    public async Task AGuildsLineReachesItsMembersAndNobodyElse()
    {
        var (ada, bo, cy) = (await NewKnight("Ada"), await NewKnight("Bo"), await NewKnight("Cy"));
        var guild = (int)(await ada.Ok(U_CREATE_GUILD, "Ada's Band")).Data["guild_id"]!;
        await bo.Ok(U_APPLY_GUILD, guild);
        await ada.Ok(U_REPLY_APPLY, bo.Id, true);
        using var boHears = await Listener.Join(Server.Address);
        using var cyHears = await Listener.Join(Server.Address);
        // Both must be signed in before anything is said, or a line could pass before they listen.
        await Task.WhenAll(boHears.SignIn(bo), cyHears.SignIn(cy));
        // Chat asks for some experience. Cy gets it too, so that his refusal below is about having
        // no guild.
        await Change(ada, player => player.Exp = ChatExp);
        await Change(cy, player => player.Exp = ChatExp);

        await cy.Refused(JOIN_GUILD_NOTYET, U_SEND_CHAT, GuildChat, "Let me in");
        await ada.Ok(U_SEND_CHAT, GuildChat, "Boss at dusk");
        // Sent after the guild's line on purpose. If that line had reached Cy, he would hear it
        // first and the last check would fail.
        await cy.Ok(U_SEND_CHAT, WorldChat, "Anyone about?");
        Assert.Equal("Boss at dusk", await boHears.NextText());
        Assert.Equal("Anyone about?", await cyHears.NextText());
    }

    /// <summary>With room for two, a guild that a player leads lets nobody more in by any door.</summary>
    [Fact]
    public async Task AFullGuildOfAPlayerLetsNobodyInAndItsLeaderCannotDismissHimself()
    {
        await LimitMembers(2);
        var (ada, bo, cy, dy) = (await NewKnight("Ada"), await NewKnight("Bo"), await NewKnight("Cy"), await NewKnight("Dy"));
        var guild = (int)(await ada.Ok(U_CREATE_GUILD, "Ada's Band")).Data["guild_id"]!;
        await bo.Ok(U_APPLY_GUILD, guild);
        await cy.Ok(U_APPLY_GUILD, guild);
        // Bo takes the second and last place, while Cy goes on waiting.
        await ada.Ok(U_REPLY_APPLY, bo.Id, true);

        await ada.Refused(GUILD_MEMBER_LIMIT, U_REPLY_APPLY, cy.Id, true);
        // Turning on automatic joining does not bring in Cy, who already waits, and the next
        // request is turned away at once.
        var members = (await ada.Ok(U_AUTO_JOIN, true)).Data["member_list"]!.AsArray();
        Assert.Equal([ada.Id, bo.Id], members.Select(member => (string)member!["user_id"]!));
        await dy.Refused(GUILD_MEMBER_LIMIT, U_APPLY_GUILD, guild);
        Clock.Advance(HourSeconds);
        // An hour would bring computer-run applicants to a guild with room; this one has none, so
        // Cy is still alone on the list.
        Assert.Equal([cy.Id], await Applicants(ada));

        await ada.Refused(DATA_NOTFIND, U_FIRE_MEMBER, ada.Id);
        (await ada.Ok(U_GET_GUILD_DATA)).Data["leader_user_id"].Is($"'{ada.Id}'");
        // The dismissal frees a place, and Cy's request, kept through the refusal, can now be
        // granted.
        await ada.Ok(U_FIRE_MEMBER, bo.Id);
        await ada.Ok(U_REPLY_APPLY, cy.Id, true);
    }

    /// <summary>
    /// With room for seven, Thornwood Hearth, which lets in at once, is full, and Saltreach Oars, whose leader answers
    /// after ten minutes, has room for one more of its six.
    /// </summary>
    [Fact]
    public async Task AFullGuildOfComputerRunKnightsLetsNobodyInAtOnceOrLater()
    {
        // Lets knights in at once as well and still has room under the limit, so the limit does
        // not close each such guild.
        const int CloverCourt = 4;
        await LimitMembers(7);
        var (bo, cy, dy) = (await NewKnight("Bo"), await NewKnight("Cy"), await NewKnight("Dy"));
        await bo.Refused(GUILD_MEMBER_LIMIT, U_APPLY_GUILD, ThornwoodHearth);
        (await dy.Ok(U_APPLY_GUILD, CloverCourt)).Data["join"].Is("true");

        await bo.Ok(U_APPLY_GUILD, SaltreachOars);
        // Puts a minute between the two requests, so that Bo's is answered first and takes the
        // last place.
        Clock.Advance(60);
        await cy.Ok(U_APPLY_GUILD, SaltreachOars);
        // Bo's request is now 11 minutes old and Cy's exactly 10, so both answers have fallen due.
        Clock.Advance(10 * 60);
        await cy.Refused(JOIN_GUILD_NOTYET, U_GET_GUILD_DATA);
        var oars = (await bo.Ok(U_GET_GUILD_DATA)).Data["member_list"]!.AsArray();
        // Six members and Bo make seven, and a newcomer stands at the end of the list.
        Assert.Equal((7, bo.Id), (oars.Count, (string)oars[^1]!["user_id"]!));

        // Cy's request, ten minutes old, was answered too: turned down, it no longer waits.
        Assert.Empty((await StoredGuild(SaltreachOars))!.Applications);
    }

    /// <summary>Sets one of the guilds' limits or timings in the test's content; a restart puts it to use.</summary>
    private void SetSchedule(string key, int value) => EditContent("server/guilds.json", book =>
    {
        var guilds = JsonNode.Parse(book)!;
        // A key that is not there yet is simply added, so a misspelt one raises no error here and
        // leaves the real limit as it was.
        guilds["schedule"]![key] = value;
        return guilds.ToJsonString();
    });

    /// <summary>
    /// Must agree with the hit points in the content, since tests work out the last blow from them.
    /// Floors from the fourth up share the last value.
    /// </summary>
    private static int FloorHitPoints(int floor) => floor switch { 1 => 40_000, 2 => 70_000, 3 => 110_000, _ => 160_000 };

    /// <summary>
    /// Reads the late mark of each member, 1 or 0, in the order of the member list.
    /// </summary>
    private static async Task<List<int>> Late(Knight knight) =>
    [
        .. (await knight.Ok(U_GET_GUILD_DATA)).Data["member_list"]!.AsArray().Select(member => (int)member!["chase"]!),
    ];

    /// <summary>
    /// Finds the board by its number and not by its position, and reads each row as three numbers.
    /// On a floor board (1, 7, 2) means that guild 7 felled floor 1 in two attacks.
    /// </summary>
    private static async Task<List<(int Floor, int Guild, int Score)>> Board(Knight knight, int board)
    {
        var boards = JsonNode.Parse(await knight.Client.Get("api/leaderboard/guild"))!["guild"]!.AsArray();
        var rows = JsonNode.Parse((string)boards.Single(entry => (int)entry!["id"]! == board)!["top"]!)!.AsArray();
        return [.. rows.Select(row => ((int)row!["rank"]!, (int)row["guild_id"]!, (int)row["score"]!))];
    }

    /// <summary>
    /// Rewrites the row for the member limit in the test's own copy of the table and restarts. The
    /// comma in the comparison keeps a longer key with the same beginning from matching.
    /// </summary>
    private async Task LimitMembers(int most)
    {
        var parameters = Path.Combine(OptionsIn(Root).ContentFolder, "table", "pack", "Parameter.csv");
        var rows = File.ReadAllLines(parameters).Select(row =>
            row.StartsWith(GuildTerms.MaxMembersKey + ",", StringComparison.Ordinal) ? $"{GuildTerms.MaxMembersKey},{most}" : row);
        File.WriteAllLines(parameters, rows);
        await Restart();
    }

    /// <summary>
    /// The ids come in the order in which the leader's list shows them. The knight must lead a
    /// guild for the request to be answered.
    /// </summary>
    private static async Task<List<string>> Applicants(Knight leader) =>
    [
        .. (await leader.Ok(U_GET_APPLY_LIST)).Data["apply_list"]!.AsArray().Select(entry => (string)entry!["user_id"]!),
    ];

    /// <summary>
    /// Works out the quest from the boss's present floor. The number goes out of date when the next
    /// boss comes, so it has to be asked for again then.
    /// </summary>
    private static async Task<int> BossQuest(Knight knight) => FloorQuestBase +
        (int)JsonNode.Parse((await knight.Ok(U_GET_GUILD_DATA)).Data["boss_data"]!.ToJsonString())!["level"]!;

    [Fact]
    public async Task NoTextThatOthersReadMayHideCharactersOrTurnTheirDirection()
    {
        var (ada, bo) = (await NewKnight("Ada"), await NewKnight("Bo"));
        await ada.Ok(U_CREATE_GUILD, "Ada's Band");
        using var adaHears = await Listener.Join(Server.Address);
        // Ada listens before the refused texts are sent, so one that slipped through would be
        // waiting in her queue.
        await adaHears.SignIn(ada);
        var friend = (string)(await ada.Friends())[0]["user_id"]!;
        // With enough experience to chat, the refusals can come from the text alone.
        await Change(ada, player => player.Exp = ChatExp);
        var before = await StoredState();
        // A control character, a zero-width space, a mark that turns the direction of text, a line
        // break and a mark that isolates direction.
        foreach (var text in (string[])["Hail\u0007", "Ha\u200Bil", "\u202Eliah", "Hail\nthere", "Hail\u2066"])
        {
            await ada.Refused(PARMETER_ERROR, U_SEND_CHAT, WorldChat, text);
            await ada.Refused(PARMETER_ERROR, U_SEND_CHAT, GuildChat, text);
            await ada.Refused(PARMETER_ERROR, U_EDIT_INFO, false, text);
            var comment = new { friend_user_id = friend, skill_id = 100, content = text, color = 1 };
            await ada.Refused(PARMETER_ERROR, U_SEND_BULLET, Json.Text(new[] { comment }));
            // As a guild name the same text brings the error for names. Bo sends it because Ada
            // already has a guild.
            await bo.Refused(USERNAME_ERROR, U_CREATE_GUILD, text);
        }

        Assert.Equal(before, await StoredState());
        await ada.Ok(U_SEND_CHAT, WorldChat, "Hail");
        // The first line heard is the clean one, so none of the refused texts went out before it.
        Assert.Equal("Hail", await adaHears.NextText());
    }

    [Fact]
    public async Task ADeletedAccountLeavesItsGuildToTheNextMemberAndWithdrawsItsRequests()
    {
        // The knights are made side by side, but WhenAll returns them in the order of the names,
        // so the positions below hold.
        var knights = await Task.WhenAll(new[] { "Ada", "Bo", "Cy", "Dee", "Eve" }.Select(name => NewKnight(name)));
        var (ada, bo, cy, dee, eve) = (knights[0], knights[1], knights[2], knights[3], knights[4]);
        var band = (int)(await ada.Ok(U_CREATE_GUILD, "Ada's Band")).Data["guild_id"]!;
        var alone = (int)(await eve.Ok(U_CREATE_GUILD, "Eve Alone")).Data["guild_id"]!;
        foreach (var member in (Knight[])[bo, cy])
        {
            await member.Ok(U_APPLY_GUILD, band);
            await ada.Ok(U_REPLY_APPLY, member.Id, true);
        }

        // Dee waits on a player's guild and on one of the content, so both kinds must drop the
        // request.
        await dee.Ok(U_APPLY_GUILD, band);
        await dee.Ok(U_APPLY_GUILD, LanternWatch);

        // Leaves out Bo and Cy: a leader with members, an applicant and a leader alone delete
        // their accounts.
        foreach (var leaving in knights.Where(knight => knight != bo && knight != cy))
        {
            await leaving.Ok(U_DELETE);
        }

        var kept = await StoredGuild(band);
        // Bo joined before Cy and so is next in line.
        Assert.Equal(bo.Id, kept!.LeaderId);
        Assert.Equal([bo.Id, cy.Id], kept.Members.Select(member => member.UserId));
        Assert.Empty(kept.Applications);
        Assert.DoesNotContain(dee.Id, (await StoredGuild(LanternWatch))!.Applications.Select(entry => entry.UserId));
        // With its one member gone, the guild is gone too.
        Assert.Null(await StoredGuild(alone));
        (await bo.Ok(U_GET_GUILD_DATA)).Data["leader_user_id"].Is($"'{bo.Id}'");
    }

    [Fact]
    public async Task AGuildLetsGoOfTheKnightsOfAccountsThatEndedBeforeItWasTold()
    {
        var (ada, bo, cy, dee) = (await NewKnight("Ada"), await NewKnight("Bo"), await NewKnight("Cy"), await NewKnight("Dee"));
        var band = (int)(await ada.Ok(U_CREATE_GUILD, "Ada's Band")).Data["guild_id"]!;
        var alone = (int)(await cy.Ok(U_CREATE_GUILD, "Cy Alone")).Data["guild_id"]!;
        await bo.Ok(U_APPLY_GUILD, band);
        await ada.Ok(U_REPLY_APPLY, bo.Id, true);
        await dee.Ok(U_APPLY_GUILD, band);
        // Deletes the accounts directly and not through U_DELETE, so the guilds hear nothing of it
        // and still name the three.
        await Server.Realm.Database.Transact(() =>
        {
            Server.Realm.Accounts.Delete(ada.Id);
            Server.Realm.Accounts.Delete(cy.Id);
            Server.Realm.Accounts.Delete(dee.Id);
        });

        (await bo.Ok(U_GET_GUILD_DATA)).Data["leader_user_id"].Is($"'{bo.Id}'");
        // Bo's request for the guild's data comes first; by then Ada is out, he leads, and Dee's
        // request is gone.
        Assert.Equal([bo.Id], (await StoredGuild(band))!.Members.Select(member => member.UserId));
        Assert.Empty((await StoredGuild(band))!.Applications);
        // A member is refused the list of guilds, so Bo has to leave before he can look for Cy's.
        await bo.Ok(U_QUIT_GUILD);
        var listed = (await bo.Ok(U_GET_GUILD_LIST)).Nested("guildList").AsArray();
        Assert.DoesNotContain(alone, listed.Select(guild => (int)guild!["id"]!));
        Assert.Null(await StoredGuild(alone));
    }

    [Fact]
    public async Task AComputerRunKnightAsksToJoinAndJoinsOneGuildAtMost()
    {
        var leaders = await Task.WhenAll(NewKnight("Ada"), NewKnight("Bo"));
        var guilds = new List<int>();
        foreach (var leader in leaders)
        {
            guilds.Add((int)(await leader.Ok(U_CREATE_GUILD, $"{leader.Id}'s Band")).Data["guild_id"]!);
        }

        // Sixty half hours are 30 hours, so the run crosses a turn of the day. Each applicant is
        // let in, which keeps new ones coming.
        for (var round = 0; round < 60; round++)
        {
            Clock.Advance(HourSeconds / 2);
            foreach (var leader in leaders)
            {
                foreach (var applicant in (await leader.Ok(U_GET_APPLY_LIST)).Data["apply_list"]!.AsArray())
                {
                    await leader.Ok(U_REPLY_APPLY, (string)applicant!["user_id"]!, true);
                }
            }
        }

        var stored = await Task.WhenAll(guilds.Select(StoredGuild));
        // Members and applicants are made distinct within each guild first, so a repeat in the
        // joined list can only mean one knight in two guilds.
        var places = stored.SelectMany(guild => guild!.Members.Select(member => member.UserId)
            .Concat(guild.Applications.Select(application => application.UserId)).Distinct()).ToList();
        // With few or no applicants the next check would pass without showing anything.
        Assert.True(places.Count > 30, "too few computer-run knights asked to tell");
        Assert.Equal(places.Count, places.Distinct().Count());
    }

    /// <summary>
    /// Loads the guild inside a transaction, as of the server's present time. The result is null
    /// when the guild has ended.
    /// </summary>
    private Task<Guild?> StoredGuild(int id) =>
        Server.Realm.Database.Transact(() => Server.Realm.Guilds.Load(id, Server.Realm.Now));

    /// <summary>
    /// Opens a new connection and signs in with the same device. The copy keeps the knight's id, so
    /// older checks by id still hold.
    /// </summary>
    private async Task<Knight> SignIn(Knight knight)
    {
        var client = await Connect();
        await client.Ok(ULOGIN, knight.Device);
        return knight with { Client = client };
    }
}
