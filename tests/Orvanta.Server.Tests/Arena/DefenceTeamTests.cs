/*
 * Checks what surrounds an arena fight: saving a defence team and its strategy, the ranking,
 * seasons, attacks on an absent player's defence, bought fights and friendly fights. Most of it is
 * settled when the player asks for the arena's data, so the tests alter the stored player or
 * advance the clock, ask again, and read the reply and the mail. Befriend gives a knight the
 * companions that a whole team needs, and Members, Strategy and Rows unpack the replies. Tests
 * that depend on elapsed hours call AtSeasonStart before they make their knight, so that the jump
 * in time does not age its session.
 */
namespace Orvanta.Server.Tests;

public sealed class DefenceTeamTests : ServerTest
{
    private const string Brannoc = "100000006";
    private const string Sorrel = "100000007";
    private const string Maribel = "100000008";

    /// <summary>Ranked computer-run knights that the fixture's knight befriends, and one that it never meets.</summary>
    private const string Leofric = "100000101";
    private const string Hob = "100000102";
    private const string Stranger = "100000103";
    /// <summary>
    /// Added to a score before a fight is lost on purpose, so that the loss lands exactly on the
    /// points under test.
    /// </summary>
    private const int LossPoints = 12;

    /// <summary>
    /// The order matters to the slices: the first four and the last four each make a team of five
    /// together with the player's own knight.
    /// </summary>
    private static readonly string[] Friends = [Brannoc, Sorrel, Maribel, Leofric, Hob];

    [Fact]
    public async Task ATeamNeedsFiveFriendsInFiveSuitsAndSurvivesARestart()
    {
        var knight = await NewKnight();
        var companions = Members(await knight.Ok(U_GET_PVP_DATA, 0));
        // A new knight has only two companions beside itself, so its team is too small and the
        // start below is refused.
        Assert.Equal([knight.Id, Brannoc, Sorrel], companions);
        await knight.Refused(PVP_MEMBER_ERROR, U_START_PVP, Arena, true);
        await Befriend(knight);
        var start = Members(await knight.Ok(U_GET_PVP_DATA, 0));

        // A valid team in an order of its own, which the saved team must keep. Each refused team
        // below departs from it in one respect.
        string[] whole = [knight.Id, Hob, Brannoc, Leofric, Sorrel];
        (string Case, string[] Team)[] refused =
        [
            ("four members", whole[..4]),
            ("six members", [.. whole, Maribel]),
            ("a member twice", [.. whole[..4], Hob]),
            ("a stranger", [.. whole[..4], Stranger]),
            ("without the player's own knight", [Maribel, .. whole[1..]]),
        ];
        foreach (var (name, team) in refused)
        {
            var reply = await knight.Client.Send(U_SET_PVP_MEMBER, Json.Text(team));
            Assert.True(reply.Code == PVP_MEMBER_ERROR, $"{name} was not refused");
        }

        // The five members are still five different knights, but two now wear the same suit, and
        // that alone gets the team refused.
        await Change(knight, player => player.FindFriend(Leofric)!.Suit = player.Suit);
        await knight.Refused(PVP_MEMBER_ERROR, U_SET_PVP_MEMBER, Json.Text(whole));
        // None of the refused requests may have replaced the team that stood before them.
        Assert.Equal(start, Members(await knight.Ok(U_GET_PVP_DATA, 0)));

        // Gives Leofric a suit that no other member wears, after which the very same team is
        // accepted.
        await Change(knight, player => player.FindFriend(Leofric)!.Suit = 199);
        var saved = await knight.Ok(U_SET_PVP_MEMBER, Json.Text(whole));
        Assert.Equal(whole, Members(saved));
        var strategy = Strategy(saved);
        // Saving a team also gives it a strategy with an entry for each member. Both sides are
        // sorted because only the set of ids is compared here.
        Assert.Equal(whole.Order(), strategy.Keys.Order());
        Assert.All(strategy.Values, rounds => Assert.Equal(5, rounds.Length));

        await Restart();
        var after = await knight.Ok(U_GET_PVP_DATA, 0);
        Assert.Equal(whole, Members(after));
        // Comparing the JSON text checks the order of the entries as well as their rounds.
        Assert.Equal(Json.Text(strategy), Json.Text(Strategy(after)));
        await knight.Ok(U_START_PVP, Arena, true);

        // A suit changed to another member's afterwards keeps the saved team from fighting.
        await Change(knight, player => player.FindFriend(Hob)!.Suit = player.Suit);
        await knight.Refused(PVP_MEMBER_ERROR, U_START_PVP, Arena, true);
    }

    [Fact]
    public async Task AStrategyNamesEachMemberWithABattleSkillForEveryRound()
    {
        var knight = await NewKnight();
        await Befriend(knight);
        string[] team = [knight.Id, .. Friends[..4]];
        var strategy = Strategy(await knight.Ok(U_SET_PVP_MEMBER, Json.Text(team)));
        // A skill taken from the strategy that the server itself made, so it is known to be
        // acceptable and each refused case fails for its own reason.
        int battleSkill = strategy[knight.Id][0];

        // Copies the strategy with one member's rounds replaced and leaves the shared dictionary
        // as it was. Passing a member's present rounds gives a plain copy, to which the stranger
        // is then added as a sixth entry.
        Dictionary<string, int[]> With(string id, int[] rounds) =>
            strategy.ToDictionary(entry => entry.Key, entry => entry.Key == id ? rounds : entry.Value);
        (string Case, object Strategy)[] refused =
        [
            ("a member left out", strategy.Where(entry => entry.Key != Brannoc).ToDictionary()),
            ("a stranger added", With(knight.Id, strategy[knight.Id]).Append(new(Stranger, [0, 0, 0, 0, 0])).ToDictionary()),
            ("four rounds", With(knight.Id, [battleSkill, battleSkill, battleSkill, battleSkill])),
            ("a skill not taken into battle", With(knight.Id, [battleSkill, 7, battleSkill, battleSkill, battleSkill])),
        ];
        foreach (var (name, wrong) in refused)
        {
            var reply = await knight.Client.Send(U_SET_PVP_STRATEGY, Json.Text(wrong));
            Assert.True(reply.Code == PVP_MEMBER_ERROR, $"{name} was not refused");
        }

        // The same entries in reverse order are a valid strategy, and the text comparison below
        // shows that the order sent is the order stored.
        var reordered = strategy.Reverse().ToDictionary();
        await knight.Ok(U_SET_PVP_STRATEGY, Json.Text(reordered));
        Assert.Equal(Json.Text(reordered), Json.Text(Strategy(await knight.Ok(U_GET_PVP_DATA, 0))));
    }

    [Fact]
    public async Task TheRankingHoldsFiftyPlacesOfComputerKnightsAndPlacesThePlayerOnceThePlayerHasPoints()
    {
        var knight = await NewKnight("Ada");
        var data = (await knight.Ok(U_GET_PVP_DATA, 0)).Data;
        var top = Rows(data, "top");
        Assert.Equal(50, top.Count);
        Assert.Equal(Enumerable.Range(1, 50), top.Select(row => (int)row["rank"]!));
        // Pairs each row with the next one, so equal scores may stand side by side but a score may
        // never rise further down.
        Assert.True(top.Zip(top.Skip(1)).All(pair => (int)pair.First["score"]! >= (int)pair.Second["score"]!));
        Assert.All(top, row => Assert.Equal(5, row["member"]!.AsArray().Count));

        // A computer-run knight of the ranking is shown with the team that it defends in, itself among them.
        var leader = (string)top[0]["user_id"]!;
        var detail = (await knight.Ok(U_GET_TOP_DETAIL, DefenceTeams.RankingKind, leader)).Data["user"]!["detail"]!.AsArray();
        Assert.Equal(5, detail.Count);
        Assert.Contains(leader, detail.ToJsonString(), StringComparison.Ordinal);
        // Asked for with another kind, the same knight is shown by itself and not with its team.
        var alone = (await knight.Ok(U_GET_TOP_DETAIL, "guild", leader)).Data["user"]!["detail"]!.AsArray();
        Assert.Single(alone);
        // Without points the player has no place: the order is 0 and the list of places ahead is
        // empty.
        Assert.Equal((0, 0), ((int)data["order"]!, Rows(data, "top_49").Count));
        var total = (int)data["total"]!;
        Assert.True(total > 50, $"only {total} ranked");

        // One point places the player last, behind every computer-run knight.
        await Change(knight, player => player.Arena.Score = 1);
        data = (await knight.Ok(U_GET_PVP_DATA, 0)).Data;
        var order = (int)data["order"]!;
        // The total grows by one because the player is now counted too, and the last place equals
        // the new total.
        Assert.Equal((total + 1, total + 1), (order, (int)data["total"]!));
        var ahead = Rows(data, "top_49");
        // The list holds the 49 places just before the player's own. A player in place 60, for
        // example, would see places 11 to 59.
        Assert.Equal(Enumerable.Range(order - 49, 49), ahead.Select(row => (int)row["rank"]!));
        // Place 50 is in both lists and must show the same score in each. That needs the player's
        // place to be from 51 to 99, so a fixture with 99 or more ranked knights would break this
        // line.
        Assert.Equal(Rows(data, "top")[^1]["score"]!.ToJsonString(), ahead.Single(row => (int)row["rank"]! == 50)["score"]!.ToJsonString());

        // Another league's ranking is its own, without the places ahead of the player.
        var silver = (await knight.Ok(U_GET_PVP_DATA, 2)).Data;
        Assert.NotEqual(data["top"]!.ToJsonString(), silver["top"]!.ToJsonString());
        Assert.Empty(Rows(silver, "top_49"));
    }

    [Fact]
    public async Task ASeasonLastsItsDays()
    {
        AtSeasonStart();
        var knight = await NewKnight();
        await knight.Ok(U_GET_PVP_DATA, 0);
        await Change(knight, player => player.Arena.Score = 420);

        // An hour into the season: two hours short of its days, the points still stand; an hour past them, half do.
        // A session lasts a week, so the knight signs in again.
        Clock.Advance((Server.Realm.Rules.Content.Arena.Season.Days * Rulebook.DaySeconds) - (2 * Rulebook.HourSeconds));
        await knight.Client.ExchangeKey();
        await knight.Client.Ok(ULOGIN, knight.Device);
        Assert.Equal(420, (int)(await knight.Ok(U_GET_PVP_DATA, 0)).Data["score"]!);
        Clock.Advance(2 * Rulebook.HourSeconds);
        Assert.Equal(210, (int)(await knight.Ok(U_GET_PVP_DATA, 0)).Data["score"]!);
    }

    [Fact]
    public async Task PointsReachLevelsAndASeasonEndPaysTheLevelAndCarriesHalf()
    {
        var knight = await NewKnight();
        await Befriend(knight);
        await knight.Ok(U_GET_PVP_DATA, 0);
        (int Points, int Rank)[] levels = [(0, 1), (149, 1), (150, 2), (399, 2), (400, 3), (5000, 3)];
        foreach (var (points, rank) in levels)
        {
            // The fight is lost, so the score is set 12 higher: 162 becomes 150, and the reply's
            // rank is the one worked out after the loss.
            await Change(knight, player => player.Arena.Score = points + LossPoints);
            await knight.Ok(U_START_PVP, Arena, true);
            // Six fights are started here, one more than a day's free ones, so the attempts are
            // cleared each time.
            await Change(knight, player => player.Progress.Attempts.Clear());
            var lost = await knight.Ok(U_PVP_RESULT, 0, "");
            Assert.True(rank == (int)lost.Data["rank"]!, $"{points} points stood at rank {lost.Data["rank"]}");
        }

        // The points were won in the season before this one.
        await Change(knight, player => (player.Arena.Score, player.Arena.Rank, player.Arena.Season) = (420, 3, player.Arena.Season - 1));
        var data = (await knight.Ok(U_GET_PVP_DATA, 0)).Data;
        // Half of 420 is 210, and the rank follows the halved score: 210 lies between 150 and 399,
        // so the knight drops from rank 3 to 2.
        Assert.Equal((210, 2), ((int)data["score"]!, (int)data["rank"]!));
        await Change(knight, player =>
        {
            // Single also proves that the turn of the season sent one letter and no more.
            var letter = player.Mail.Single(mail => mail.Letter.Subject.Contains("season")).Letter;
            Assert.Equal(20, letter.Reward.Coins[ItemCoinType.diamondFree]);
            Assert.Equal(200, letter.Reward.Coins[ItemCoinType.arena]);
        });

        // The season has turned for the knight: a later visit in it pays nothing more and cuts no more points.
        Assert.Equal(210, (int)(await knight.Ok(U_GET_PVP_DATA, 0)).Data["score"]!);
        await Change(knight, player => Assert.Single(player.Mail, mail => mail.Letter.Subject.Contains("season")));
    }

    [Fact]
    public async Task TeamsAttackTheDefenceWhileThePlayerIsAwayAndALetterTellsHowItWent()
    {
        AtSeasonStart();
        var knight = await NewKnight();
        await Befriend(knight);
        await knight.Ok(U_SET_PVP_MEMBER, Json.Text((string[])[knight.Id, .. Friends[..4]]));
        await Change(knight, player => player.Arena.Score = 100);
        await knight.Ok(U_GET_PVP_DATA, 0);
        // Seven hours bring two attacks, as the letter's counts below show.
        Clock.Advance(7 * Rulebook.HourSeconds);
        var score = (int)(await knight.Ok(U_GET_PVP_DATA, 0)).Data["score"]!;
        // A second visit at the same moment finds no new attacks, so the score stays.
        Assert.Equal(score, (int)(await knight.Ok(U_GET_PVP_DATA, 0)).Data["score"]!);
        await Change(knight, player =>
        {
            var body = player.Mail.Single(mail => mail.Letter.Subject.Contains("defence")).Letter.Body;
            // The test does not fix how the attacks end, so it finds the number held by trying 0,
            // 1 and 2 against the letter's wording.
            var held = Enumerable.Range(0, 3).Single(held => body.Contains($"held {held} times and fell {2 - held}"));
            // A held attack adds 8 points and a lost one takes 6: two held give 116, one of each
            // gives 102 and none held gives 88.
            Assert.Equal(100 + (held * 8) - ((2 - held) * 6), score);
            Assert.Contains($"stand at {score} points", body);
        });

        // Away for days, the defence meets no more than a visit's worth of attacks.
        await Change(knight, player => player.Arena.DefendedUntil -= 10 * Rulebook.DaySeconds);
        await knight.Ok(U_GET_PVP_DATA, 0);
        await Change(knight, player => Assert.StartsWith("While you were away, 4 teams", player.Mail[^1].Letter.Body));

        // The days beyond them are not kept for the next visit.
        var letters = 0;
        await Change(knight, player => letters = player.Mail.Count);
        await knight.Ok(U_GET_PVP_DATA, 0);
        await Change(knight, player => Assert.Equal(letters, player.Mail.Count));
    }

    [Fact]
    public async Task ADefenceFarStrongerThanEveryTeamHoldsEachAttack()
    {
        AtSeasonStart();
        var knight = await NewKnight();
        await Befriend(knight);
        await knight.Ok(U_SET_PVP_MEMBER, Json.Text((string[])[knight.Id, .. Friends[..4]]));
        await Change(knight, player =>
        {
            player.Arena.Score = 100;
            // Makes the outcome certain: with attributes this high each attack is held, and the
            // score can be foretold exactly.
            Array.Fill(player.AttributePoints, 1_000_000);
        });
        await knight.Ok(U_GET_PVP_DATA, 0);

        var defence = Server.Realm.Rules.Content.Arena.Defence;
        // Waits just long enough for the most attacks that one visit settles. The figures come
        // from the rules, so the test follows a change in them, unlike the one above, which writes
        // out 8 and 6.
        Clock.Advance(defence.Most * defence.EveryHours * Rulebook.HourSeconds);
        var score = (int)(await knight.Ok(U_GET_PVP_DATA, 0)).Data["score"]!;
        Assert.Equal(100 + (defence.Most * defence.HeldPoints), score);
    }

    [Fact]
    public async Task ExtraFightsCostAStepMoreEachTimeAndARefusedPurchaseChangesNothing()
    {
        var knight = await NewKnight();
        // Marks the five free fights as used, which gives the purchase something to reset.
        await Change(knight, player => player.Progress.Attempts[Arena] = 5);
        // Both kinds of diamond are added together, so the check does not depend on which kind
        // pays.
        var diamonds = await knight.Coins("diamondFree") + await knight.Coins("diamond");
        var first = await knight.Ok(U_RESET_PVP);
        Assert.Equal(1, (int)first.Data["reset_count"]!);
        first.Data["userQuestCount"]!.Nested("pvp").Is("{}");
        await knight.Ok(U_RESET_PVP);
        // The first purchase costs 50 and the second 100.
        Assert.Equal(diamonds - 50 - 100, await knight.Coins("diamondFree") + await knight.Coins("diamond"));
        Assert.Equal(2, (int)(await knight.Ok(U_GET_PVP_DATA, 0)).Data["reset_count"]!);

        await Change(knight, player =>
        {
            player.Progress.Attempts[Arena] = 5;
            (player.Wallet.Balances[ItemCoinType.diamondFree], player.Wallet.Balances[ItemCoinType.diamond]) = (0, 149);
        });
        await knight.Refused(NOT_ENOUGH_COIN, U_RESET_PVP);
        var data = (await knight.Ok(U_GET_PVP_DATA, 0)).Data;
        Assert.Equal((5, 2), ((int)data["count"]!, (int)data["reset_count"]!));
        Assert.Equal(149, await knight.Coins("diamond"));

        // The next day the purchases start again at the first price.
        Clock.Advance(Rulebook.DaySeconds);
        Assert.Equal(0, (int)(await knight.Ok(U_GET_PVP_DATA, 0)).Data["reset_count"]!);
        await Change(knight, player => player.Progress.Attempts[Arena] = 5);
        await knight.Ok(U_RESET_PVP);
        // The price is back at 50 and not 150. There are no free diamonds left, so the other kind
        // pays and 99 remain.
        Assert.Equal(149 - 50, await knight.Coins("diamond"));
    }

    [Fact]
    public async Task AFriendlyFightMeetsANamedKnightsTeamAndChangesNothing()
    {
        var knight = await NewKnight("Ada");
        await Befriend(knight);
        await knight.Ok(U_SET_PVP_MEMBER, Json.Text((string[])[knight.Id, .. Friends[..4]]));

        // The fight's reply carries the day's counts, and the first look at them puts the day's team quests up.
        await knight.Ok(U_GET_QUEST_COUNT);
        var before = await StoredState();

        var fight = await knight.Ok(U_FRIENDLY_PVP, "Leofric");
        Assert.Equal(5, fight.Data["match"]!.AsArray().Count);

        // The length is that of the name that the search looks for: the spaces around it are left out of both.
        Assert.Equal(5, (await knight.Ok(U_FRIENDLY_PVP, "  Corisande  ")).Data["match"]!.AsArray().Count);
        Assert.Equal(before, await StoredState());
        (string Name, EReturnCode Code)[] refused =
            [
                ("Ada", SEARCH_FRIEND_MYSELF), ("ada", SEARCH_FRIEND_MYSELF), ("Nobody", DATA_NOTFIND), ("L", PARMETER_ERROR),
                ("   L   ", PARMETER_ERROR), ("Brannoc", PVP_MATCH_NOT_AVAILABLE),
            ];
        foreach (var (name, code) in refused)
        {
            await knight.Refused(code, U_FRIENDLY_PVP, name);
        }

        var other = await NewKnight("Bea");
        // The two refusals tell whose team is at fault: here the named knight has no whole team to
        // meet, and in the next line the one who asks has none to fight with.
        await knight.Refused(PVP_MEMBER_STRATEGY_ERROR, U_FRIENDLY_PVP, "Bea");
        await other.Refused(PVP_MEMBER_ERROR, U_FRIENDLY_PVP, "Leofric");
        await Befriend(other);
        await other.Ok(U_SET_PVP_MEMBER, Json.Text((string[])[other.Id, .. Friends[1..]]));
        var match = (await knight.Ok(U_FRIENDLY_PVP, "bea")).Data["match"]!.AsArray();
        // The foes appear in the order in which the other knight saved them, and the name was
        // found although it was written in lower case.
        Assert.Equal([other.Id, .. Friends[1..]], match.Select(foe => (string)foe!["user_id"]!));

        // A knight who asked not to be found is not found here either, nor its team shown.
        await other.Ok(U_UPDATE_SEARCH, false);
        await knight.Refused(DATA_NOTFIND, U_FRIENDLY_PVP, "Bea");
    }

    private Task Befriend(Knight knight) => WholeDefenceTeam(knight);

    /// <summary>Moves the clock to the first hour of the next season, so that no season ends during a test by chance.</summary>
    private void AtSeasonStart()
    {
        var rules = Server.Realm.Rules;
        // The season is read once, before the loop, and compared with the current one after each
        // hour. The clock therefore stops less than an hour into the next season.
        for (var season = ArenaLevels.SeasonOf(rules, Server.Realm.Now); ArenaLevels.SeasonOf(rules, Server.Realm.Now) == season;)
        {
            Clock.Advance(Rulebook.HourSeconds);
        }
    }

    /// <summary>
    /// Keeps the order of the reply, so comparing two of these lists also compares the members'
    /// places.
    /// </summary>
    private static List<string> Members(WireReply reply) => reply.Nested("member").AsArray().Select(id => (string)id!).ToList();

    private static Dictionary<string, int[]> Strategy(WireReply reply) =>
        reply.Nested("strategy").AsObject().ToDictionary(
            entry => entry.Key, entry => entry.Value!.AsArray().Select(slot => (int)slot!).ToArray());

    /// <summary>
    /// The ranking arrives as JSON text inside a JSON string, so it has to be parsed a second time.
    /// </summary>
    private static List<JsonNode> Rows(JsonNode data, string key) =>
        [.. JsonNode.Parse((string)data[key]!)!.AsArray().Select(row => row!)];
}
