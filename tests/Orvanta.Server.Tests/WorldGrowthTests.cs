using System.Text.Json.Nodes;

namespace Orvanta.Server.Tests;

/// <summary>The computer-run knights live one game day after another, each once, however the server is started.</summary>
public sealed class WorldGrowthTests : ServerTest
{
    private const string Brannoc = "100000006";

    /// <summary>The first ranked knight, who leads the first arena team.</summary>
    private const string Leofric = "100000101";

    private const int PointsADay = 5;
    private const int ArenaPointsADay = 10;

    /// <summary>How many others a player of the first grade should find on its boards, at the least.</summary>
    private const int MinimumField = 20;

    [Fact]
    public async Task EachDayGrowsTheKnightsOnceAndDaysMissedAreCaughtUpInOneGo()
    {
        await Rates(Band(1, "[1000000, 1000000]", "[5, 5]", "[10, 10]"));
        var ada = await NewKnight();
        var roster = Server.Realm.Rules.Content.Roster;
        var leofric = roster.Rivals.Single(knight => $"{knight.Id}" == Leofric);
        var brannoc = roster.Supports.Single(knight => $"{knight.Id}" == Brannoc);
        Assert.Equal(0, await BrannocsNews(ada));
        var arenaBefore = ArenaScore(Leofric);

        // The day turns while Ada plays: her companion has risen, and the boards show the ranked knights' gains.
        Clock.Advance(2 * Rulebook.HourSeconds);
        Assert.Equal(1, await BrannocsNews(ada));
        Assert.Equal(brannoc.Points + PointsADay, Knight(Brannoc).AttributePoints.Sum());
        Assert.True(Server.Realm.Rules.LevelOf(Knight(Brannoc)) > brannoc.Level);
        Assert.Equal(arenaBefore + ArenaPointsADay, ArenaScore(Leofric));
        var tower = (await Ranking(ada, "api/leaderboard/challenge/1", "challenge"))[0]!.Nested("top").AsArray();
        Assert.Contains(tower, row => (string)row!["user_id"]! == Leofric && (int)row["score"]! == 1);
        var grown = Json.Text(Knight(Leofric));

        // A restart on the same day finds them as they were.
        await Restart();
        Assert.Equal(grown, Json.Text(Knight(Leofric)));

        // Three days pass while the server is down: it starts with all four lived.
        Clock.Advance(3 * Rulebook.DaySeconds);
        await Restart();
        Assert.Equal(leofric.Points + (4 * PointsADay), Knight(Leofric).AttributePoints.Sum());
        Assert.Equal(Math.Min(4, Fixture.TowerFloors), Knight(Leofric).Progress.Challenges[Fixture.Tower].quest - Fixture.TowerFloor + 1);
        Assert.Equal(Json.Text(new ComputerKnights(Server.Realm.Rules, 4).Find(Leofric)!), Json.Text(Knight(Leofric)));
    }

    /// <summary>
    /// A knight plays from the day after its day of arrival, and once settled at its level it gains no more experience
    /// or points, though it still earns its arena points. Leofric settles at level 3, the level he starts at.
    /// </summary>
    [Fact]
    public async Task AKnightPlaysFromItsArrivalAndOnceSettledStillPlaysWithoutGrowing()
    {
        await Rates(Band(1, "[1000000, 1000000]", "[5, 5]", "[10, 10]"), """ "settleLevels": [3, 3], "arrivalDays": [1, 1] """);
        var ada = await NewKnight();
        var leofric = Server.Realm.Rules.Content.Roster.Rivals.Single(knight => $"{knight.Id}" == Leofric);
        var (exp, arena) = (Knight(Leofric).Exp, ArenaScore(Leofric));

        Clock.Advance(2 * Rulebook.HourSeconds);
        await BrannocsNews(ada);
        Assert.Equal(arena, ArenaScore(Leofric));

        Clock.Advance(Rulebook.DaySeconds);
        await BrannocsNews(ada);
        Assert.Equal(arena + ArenaPointsADay, ArenaScore(Leofric));
        Assert.Equal((exp, leofric.Points), (Knight(Leofric).Exp, Knight(Leofric).AttributePoints.Sum()));
    }

    /// <summary>
    /// Over two months the first grade's boards keep a field of computer-run knights beside a fresh player, and they
    /// still change from one day to the next, because knights settle at levels of their own while others grow.
    /// </summary>
    [Fact]
    public async Task TheFirstGradeStaysLivedInAndMovingForTwoMonths()
    {
        var ada = await NewKnight();
        var lived = 0;
        foreach (var day in new[] { 30, 60 })
        {
            Clock.Advance((day - 1 - lived) * Rulebook.DaySeconds);
            var before = await FirstGradeBoards(ada);
            Clock.Advance(Rulebook.DaySeconds);
            var after = await FirstGradeBoards(ada);
            lived = day;

            var others = after[0].Count(row => (string)row!["user_id"]! != ada.Id);
            Assert.True(others >= MinimumField, $"day {day}: {others} other knights on the first grade's board");
            Assert.NotEqual(Json.Text(before), Json.Text(after));
        }
    }

    /// <summary>
    /// However differently its knights' days went, an arena team stands on the ranking as one: each member the spread
    /// behind the one before it, as the team that a player fights stands.
    /// </summary>
    [Fact]
    public async Task AnArenaTeamStandsTogetherWhileItsKnightsGrowApart()
    {
        Clock.Advance(20 * Rulebook.DaySeconds);
        await Restart();

        var arena = Server.Realm.Rules.Content.Arena;
        var scores = arena.Teams[0].Members.Select(id => ArenaScore($"{id}")).ToList();
        Assert.Equal(scores.Select((_, place) => scores[0] - (place * arena.BotPoints.Spread)), scores);
    }

    /// <summary>
    /// A day brings each knight what the band of its morning's level gives: that band's experience and gold, as many
    /// weapons as the band finds, of every kind at or below its level and none above, points mostly to the attributes
    /// that it already favours, and the next floor of the first tower that it is fit for. The fixture's knights stand
    /// at level 3 and up: here the second band, the one weapon of the tables above level 1 and the first tower's first
    /// floor all start at level 4, so that knights stand on both sides of each bound and exactly on it.
    /// </summary>
    [Fact]
    public async Task ADayBringsEachKnightWhatTheBandOfItsLevelGives()
    {
        const int secondBand = 4;
        const int weaponsADay = 10;
        (int Exp, int Gold)[] bands = [(50, 100), (70, 200)];
        EditContent("table/pack/Item.csv", items => items.Replace("\n9,0,1,0,30,", $"\n9,0,1,0,{secondBand},"));
        EditContent("table/pack/Quest.csv", quests =>
            quests.Replace($"\n{Fixture.TowerFloor},5,2,0,", $"\n{Fixture.TowerFloor},5,2,{secondBand},"));
        await Rates(string.Join(", ", bands.Select((band, index) => Band(
            index == 0 ? 1 : secondBand, $"[{band.Exp}, {band.Exp}]", "[20, 40]",
            weapons: $"[{weaponsADay}, {weaponsADay}]", gold: $"[{band.Gold}, {band.Gold}]"))));
        var rules = Server.Realm.Rules;
        var days = Enumerable.Range(0, 3).Select(day => Field(new ComputerKnights(rules, day))).ToList();
        var ids = days[0].Keys.ToList();
        Assert.Contains(ids, id => rules.LevelOf(days[0][id]) < secondBand);

        var (favoured, slighted) = (0, 0);
        foreach (var id in ids)
        {
            var (morning, evening) = (days[0][id], days[1][id]);
            var second = rules.LevelOf(morning) >= secondBand;
            var (exp, gold) = bands[second ? 1 : 0];
            Assert.Equal(Math.Min(rules.MaxExp, morning.Exp + exp), evening.Exp);
            Assert.Equal(morning.Wallet[ItemCoinType.money] + gold, evening.Wallet[ItemCoinType.money]);
            Assert.Equal(weaponsADay, NewWeapons(morning, evening).Count());
            var climbed = second ? (Fixture.Tower, Fixture.TowerFloor) : (Fixture.SecondTower, Fixture.SecondTowerFloor);
            Assert.Equal([climbed], evening.Progress.Challenges.Select(record => (record.Key, record.Value.quest)));

            var held = morning.AttributePoints;
            var gains = evening.AttributePoints.Select((points, attribute) => points - held[attribute]).ToArray();
            Assert.InRange(gains.Sum(), 20, 40);
            favoured += gains[Array.IndexOf(held, held.Max())];
            slighted += gains[Array.LastIndexOf(held, held.Min())];
        }

        Assert.True(favoured > 2 * slighted, $"{favoured} points to the favourite attributes, {slighted} to the least");
        foreach (var level in ids.GroupBy(id => rules.LevelOf(days[0][id])))
        {
            var fit = rules.Tables.Item.param.Where(row => Collection.IsWeapon(row) && row.level <= level.Key);
            var found = level.SelectMany(id => NewWeapons(days[0][id], days[1][id])).Distinct();
            Assert.Equal(fit.Select(row => row.id).Order(), found.Order());
        }

        // Each day is drawn afresh: the second brings some knight other points than the first did.
        Assert.Contains(ids, id => Points(days[1][id]) - Points(days[0][id]) != Points(days[2][id]) - Points(days[1][id]));
    }

    [Fact]
    public void TheContentCheckFindsRatesThatCannotBeDrawn()
    {
        (string Bands, string Fault)[] cases =
        [
            ("[]", "the first band must start at level 1 and each later one at a higher level"),
            ($"[{Band(1, "[1, 2]")}, {Band(1, "[1, 2]")}]", "the first band must start at level 1 and each later one at a higher level"),
            ($"[{Band(1, "[3, 2]")}]", "exp from level 1 must be the least and the most, the least 0 or more"),
            ($"[{Band(1, "[-1, 2]")}]", "exp from level 1 must be the least and the most, the least 0 or more"),
            ($"[{Band(1, "[5]")}]", "exp from level 1 must be the least and the most, the least 0 or more"),
            ($"""[{Band(1, "[1, 2]")}], "settleLevels": [0, 5]""", "settleLevels must be the least and the most, the least 1 or more"),
            ($"""[{Band(1, "[1, 2]")}], "arrivalDays": [3, 2]""", "arrivalDays must be the least and the most"),
        ];
        var content = OptionsIn(Root).ContentFolder;
        foreach (var (bands, fault) in cases)
        {
            File.WriteAllText(Path.Combine(content, "server", "world_growth.json"), $$"""{ "bands": {{bands}} }""");
            var faults = ServerContentCheck.Faults(content, TableSet.Load(Path.Combine(content, "table", "pack")))
                .ConvertAll(Path.GetFileName).FindAll(fault => fault!.StartsWith("world_growth.json", StringComparison.Ordinal));
            Assert.Equal([$"world_growth.json: {fault}"], faults);
        }
    }

    /// <summary>A band that finds, unless told otherwise, one weapon and a little gold, and climbs one floor a day.</summary>
    private static string Band(
        int from, string exp, string points = "[0, 1]", string arenaPoints = "[0, 1]", string weapons = "[1, 1]",
        string gold = "[100, 100]") =>
        ($"{{ 'fromLevel': {from}, 'exp': {exp}, 'points': {points}, 'weapons': {weapons}, 'gold': {gold}, " +
        $"'arenaPoints': {arenaPoints}, 'floors': [1, 1], 'rounds': [3, 3] }}").Replace('\'', '"');

    /// <summary>Every knight that grows, by its id.</summary>
    private static Dictionary<string, Player> Field(ComputerKnights knights) =>
        knights.Supports.Concat(knights.Ranked).Concat(knights.Guests.Values.SelectMany(bar => bar))
            .ToDictionary(knight => knight.Id);

    /// <summary>The weapons that a knight found between two of its days.</summary>
    private static IEnumerable<int> NewWeapons(Player before, Player after) =>
        after.Inventory.Items.Skip(before.Inventory.Items.Count).Select(item => item.ItemId);

    private static int Points(Player knight) => knight.AttributePoints.Sum();

    /// <summary>The six attribute boards of the first grade, each its rows.</summary>
    private static async Task<List<JsonArray>> FirstGradeBoards(Knight knight) =>
        [.. (await Ranking(knight, "api/leaderboard/attribute/1", "attribute"))
            .Select(board => JsonNode.Parse((string)board!["top"]!)!.AsArray())];

    private static async Task<int> BrannocsNews(Knight knight) =>
        (int)(await knight.Friends()).Single(friend => (string)friend["user_id"]! == Brannoc)["change"]!;

    private static async Task<JsonArray> Ranking(Knight knight, string path, string key) =>
        JsonNode.Parse(await knight.Client.Http.GetStringAsync(path))![key]!.AsArray();

    /// <summary>The knight's points in the arena's ranking of its team.</summary>
    private int ArenaScore(string userId)
    {
        var team = Server.Realm.Rules.TeamOf(Knight(userId)).id;
        return (int)JsonNode.Parse(Json.Text(Server.Realm.Rankings.ArenaTop(team)))!.AsArray()
            .Single(row => (string)row!["user_id"]! == userId)!["score"]!;
    }

    private Player Knight(string id) => Server.Realm.Computers.Find(id)!;

    private async Task Rates(string band, string knights = "")
    {
        var habits = knights.Length > 0 ? knights + "," : "";
        File.WriteAllText(
            Path.Combine(OptionsIn(Root).ContentFolder, "server", "world_growth.json"), $$"""{ {{habits}} "bands": [{{band}}] }""");
        await Restart();
    }
}
