/*
 * Plays arena fights against the test server through the knight's own client: a start opens a
 * fight and answers with the opposing team, and a result closes it and moves the player's points.
 * Each test first gives its knight a whole defence team, then sends starts and results in turn,
 * since a result needs an open fight and uses it up. Change reaches into the stored player between
 * requests, to clear the day's attempts, add a ticket or read the open fight. Log builds the
 * battle report by which a claimed win is judged, while a loss is reported with an empty one.
 */
namespace Orvanta.Server.Tests;

public sealed class ArenaTests : ServerTest
{
    private const int FreeFights = 5;
    /// <summary>The points of the fixture's first PvpRank row.</summary>
    private const int WinPoints = 24;
    private const int LossPoints = 12;
    private const int Lost = 0;
    private const int Won = 1;

    [Fact]
    public async Task AStartSendsFiveDressedKnightsWithStrategiesMatchedToThePlayersPoints()
    {
        var (novice, veteran) = (await NewKnight("Novice"), await NewKnight("Veteran"));
        await WholeDefenceTeam(novice);
        await WholeDefenceTeam(veteran);
        // Both knights are new, so these points are what sets them apart; 150 in each of six
        // attributes makes the 900 that the last assertion speaks of.
        await Change(veteran, player => Array.Fill(player.AttributePoints, 150));

        // The opposing team stands at its place's points, as long as its knights have won nothing since.
        var arena = Server.Realm.Rules.Content.Arena;
        // Starts one fight, checks the score shown for the team and closes the fight with a loss,
        // so that none stays open. The expected score grows with the team's index: the third team,
        // at index 2, stands two steps above the lowest.
        async Task<JsonArray> Foes(Knight knight)
        {
            var start = (await knight.Ok(U_START_PVP, Arena, true)).Data;
            var team = Array.FindIndex(arena.Teams, team => team.Name == (string)start["name"]!);
            Assert.Equal(arena.BotPoints.Lowest + (team * arena.BotPoints.Step), (int)start["score"]!);
            var match = start["match"]!.AsArray();
            await knight.Ok(U_PVP_RESULT, Lost, "");
            return match;
        }

        var weak = await Foes(novice);
        var strong = await Foes(veteran);
        Assert.All(weak.Concat(strong), foe =>
        {
            var strategy = foe!.Nested("pvp_strategy").AsArray().Select(slot => (int)slot!).ToList();
            Assert.Equal(5, strategy.Count);
            Assert.All(strategy, slot => Assert.InRange(slot, 0, 3));
            Assert.NotEmpty(foe!.Nested("equipment").AsObject());
            Assert.Equal(4, foe!.Nested("battle").AsObject().Count);
        });
        Assert.Equal(5, weak.Count);
        Assert.Equal(5, weak.Select(foe => (string)foe!["user_id"]!).Distinct().Count());
        static double Strength(JsonArray team) =>
            team.Sum(foe => foe!.Nested("attributes").AsObject().Sum(attribute => (double)attribute.Value!));
        Assert.True(Strength(weak) * 4 < Strength(strong), "a new knight met as strong a team as one with 900 points");
    }

    [Fact]
    public async Task FreeFightsComeFirstThenEachFightTakesATicket()
    {
        var knight = await NewKnight();
        await WholeDefenceTeam(knight);
        for (var fight = 0; fight < FreeFights; fight++)
        {
            // The last argument asks for a free fight when true and for one paid with a ticket
            // when false.
            var start = await knight.Ok(U_START_PVP, Arena, true);
            start.Data["userQuestCount"]!.Nested("pvp").Is($"{{'{Arena}':{fight + 1}}}");
            await knight.Ok(U_PVP_RESULT, Lost, "");
        }

        // With the five free fights gone, each way of starting is refused for its own reason: the
        // count for a free fight, the missing item for a paid one.
        await knight.Refused(QUEST_COUNT_LIMIT, U_START_PVP, Arena, true);
        await knight.Refused(NOT_ENOUGH_ITEM_ERROR, U_START_PVP, Arena, false);
        var ticket = Server.Realm.Rules.Tables.Item.dicParam[ArenaTicket];
        await Change(knight, player => player.Inventory.Add(ticket, 1, now: 0));
        var paid = await knight.Ok(U_START_PVP, Arena, false);
        // The reply carries the amount left after payment, not the amount taken: one ticket was
        // added, so 0 remains.
        Assert.Equal(0, (int)paid.Nested("items")[0]!["amount"]!);
        Assert.Equal(0, await knight.Count(ArenaTicket));
        await knight.Refused(DATA_NOTFIND, U_START_PVP, 1, true);
    }

    [Fact]
    public async Task AWinIsPaidOnlyWithinWhatTheTwoTeamsCouldDo()
    {
        var knight = await NewKnight();
        await WholeDefenceTeam(knight);
        OpenFight fight = null!;
        // Opens a fresh fight and keeps its stored limits in the captured variable, which is null
        // until the first call. The attempts are cleared because this test starts thirteen fights,
        // more than the five free ones.
        async Task Start()
        {
            await Change(knight, player => player.Progress.Attempts.Clear());
            await knight.Ok(U_START_PVP, Arena, true);
            await Change(knight, player => fight = player.Fight!);
        }

        (string Case, Func<OpenFight, string> Log)[] impossible =
        [
            ("31 actions", fight => Log(fight.OpposingHp, 0, 31)),
            ("no action", fight => Log(fight.OpposingHp, 0, 0)),
            ("more than the own side could deal", fight => Log((12L * fight.OwnHit) + 1, 0, 12)),
            ("a blow beyond the ceiling", fight => Log(fight.OpposingHp, 0, 12, fight.OwnHit + 1)),
            ("more than the foes could deal", fight => Log(30L * fight.OwnHit, (30L * fight.OpposingHit) + 1, 30)),
            ("every foe felled with too little damage", fight => Log(fight.OpposingHp - 1, 0, 29)),
            ("less damage than the foes at the limit", _ => Log(100, 101, 30)),
            ("another quest", fight => Log(fight.OpposingHp, 0, 12, quest: 1)),
            ("more rounds than actions", fight => Log(fight.OpposingHp, 0, 30, rounds: 31)),
            ("no log", _ => ""),
        ];
        foreach (var (name, log) in impossible)
        {
            await Start();
            var refused = await knight.Client.Send(U_PVP_RESULT, Won, log(fight));
            Assert.True(refused.Code == PARMETER_ERROR, $"{name} was not refused");
            // A refused claim still closes the fight and counts as a loss, which the final tally
            // of losses confirms. The score was 0 and does not go below it, and a sound log sent
            // afterwards finds no fight to settle.
            Assert.Equal(0, (int)refused.Data["score"]!);
            await knight.Refused(PVP_NOTFOUND, U_PVP_RESULT, Won, Log(fight.OpposingHp, 0, 12));
        }

        await Start();
        Assert.True(fight.OwnHit > 0 && fight.OpposingHit > 0 && fight.OpposingHp > 0);
        // Accepts the values right at the bounds: a blow of exactly OwnHit, as many rounds as
        // actions, and damage that just equals the foes' health.
        var won = await knight.Ok(U_PVP_RESULT, Won, Log(fight.OpposingHp, 0, 29, fight.OwnHit, rounds: 29));
        Assert.Equal(WinPoints, (int)won.Data["score"]!);
        await Start();
        // At 30 actions equal damage is still a win; the refused case above dealt 100 and took
        // 101.
        var atTheLimit = Log(1000, 1000, 30);
        Assert.Equal(2 * WinPoints, (int)(await knight.Ok(U_PVP_RESULT, Won, atTheLimit)).Data["score"]!);

        // Every foe felled by the last action is a win, however much more the foes had dealt by then.
        await Start();
        var knockOut = Log(fight.OpposingHp, fight.OpposingHp + 1, 30);
        Assert.Equal(3 * WinPoints, (int)(await knight.Ok(U_PVP_RESULT, Won, knockOut)).Data["score"]!);
        await Change(knight, player => Assert.Equal((3, impossible.Length), (player.Arena.Wins, player.Arena.Losses)));
    }

    [Fact]
    public async Task AResentResultPaysOnceAndAFightLeftUnreportedIsALoss()
    {
        var knight = await NewKnight();
        await WholeDefenceTeam(knight);
        await knight.Ok(U_START_PVP, Arena, true);
        OpenFight fight = null!;
        await Change(knight, player => fight = player.Fight!);
        var id = $"{Guid.NewGuid():N}";
        var log = Log(fight.OpposingHp, 0, 20);
        // The same request id is sent twice and both replies show 24. The score of 12 after the
        // later loss proves that the points were added once, as a second payment would have left
        // 36.
        Assert.Equal(WinPoints, (int)(await knight.Client.SendWithId(id, U_PVP_RESULT, Won, log)).Data["score"]!);
        Assert.Equal(WinPoints, (int)(await knight.Client.SendWithId(id, U_PVP_RESULT, Won, log)).Data["score"]!);

        await knight.Refused(PVP_NOTFOUND, U_CHK_PVP);
        // The fight left open is shown again against the team that it was started with.
        static List<string> Foes(WireReply reply) => [.. reply.Data["match"]!.AsArray().Select(foe => (string)foe!["user_id"]!)];
        var started = await knight.Ok(U_START_PVP, Arena, true);
        Assert.Equal(Foes(started), Foes(await knight.Ok(U_CHK_PVP)));
        // Starting again without a result settles the open fight as a loss, so the score falls
        // from 24 to 12.
        await knight.Ok(U_START_PVP, Arena, true);
        Assert.Equal(WinPoints - LossPoints, (int)(await knight.Ok(U_GET_PVP_DATA, 0)).Data["score"]!);
        await knight.Ok(U_PVP_RESULT, Lost, "");
        await knight.Ok(U_START_PVP, Arena, true);
        // The loss before this one took the last 12 points, so this one shows that the score stops
        // at 0.
        Assert.Equal(0, (int)(await knight.Ok(U_PVP_RESULT, Lost, "")).Data["score"]!);
    }

    /// <summary>
    /// The defaults keep a log plausible, so that a case breaks just the rule it names: the largest
    /// blow is 1, or 0 when nothing was dealt, and the rounds are at most 3 and no more than the
    /// actions.
    /// </summary>
    private static string Log(
        long dealt, long taken, int actions, long? blow = null, int quest = Arena, int? rounds = null) =>
        Json.Text(new
        {
            quest_id = quest,
            total_user_dmg = dealt,
            total_mon_dmg = taken,
            onetime_dmg = blow ?? Math.Min(dealt, 1),
            total_round = rounds ?? Math.Min(actions, 3),
            total_command = actions,
            total_user_dmg_hide = 0,
        });
}
