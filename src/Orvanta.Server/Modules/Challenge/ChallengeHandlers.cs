namespace Orvanta.Server;

/// <summary>
/// Climbing the challenge towers and the daily hunt. A climb is started once and reported once: each floor after the
/// first is started as the one before is won, and the result pays every floor won on the way.
/// </summary>
internal static class ChallengeHandlers
{
    private const int MaxParty = QuestRules.PartySize;
    private const string ClearedKey = "quest_id";
    private const string WinKey = "win";
    private const string RoundsKey = "total_round";
    private const string DamageKey = "total_user_dmg";
    private const int HuntFirstId = 8601;
    private const int HuntLevelStep = 10;

    [Handles(MessageMode.U_START_CHALLENGE, Resend = Resend.KeepsReply, Lock = Feature.Challenge)]
    public static object Start(Call call)
    {
        var (player, floor) = (call.Player, Floor(call, call.Args.Number(0)));
        var report = call.Args.Nested<Dictionary<string, long>>(1);
        var run = report.TryGetValue(ClearedKey, out var cleared)
            ? NextFloor(call, floor, (int)cleared)
            : FirstFloor(call, floor);
        Require(!call.Rules.IsInventoryFull(player), INVENTORY_SPACE_NOT_ENOUGH);

        if (!run.Drops.TryGetValue(floor.id, out var drops))
        {
            drops = run.Drops[floor.id] = MonsterDrops(call, floor);
        }

        run.Started = true;
        return new
        {
            dropList = Json.Text(drops),
            totalDrop = Json.Text(run.Cleared.SelectMany(id => run.Drops[id]).GroupBy(drop => drop.Key)
                .ToDictionary(drop => drop.Key, drop => drop.Sum(entry => entry.Value))),
            @continue = true,
        };
    }

    /// <summary>Ends the climb: "win" 1 once its last floor has fallen, else 0, which is also how leaving ends it.</summary>
    [Handles(MessageMode.U_CHALLENGE_RESULT, Resend = Resend.KeepsReply, Lock = Feature.Challenge)]
    public static object Result(Call call)
    {
        var (player, progress) = (call.Player, call.Player.Progress);
        var (questId, report, members) = call.Args.Read<int, Dictionary<string, long>, List<string>>();
        var run = player.Challenge;
        Require(run is not null && run.QuestId == questId, RETURN_FAIL);
        var floor = Floor(call, questId);
        Require(!IsHunt(floor) || IsTodaysHunt(call, floor), DAILY_CHALLENGE_RESULT_ERROR);
        Require(members.Count <= MaxParty && members.TrueForAll(id => BattleHandlers.MayFight(call, floor, id)),
            PARMETER_ERROR);
        var chain = ChallengeRules.Chain(call.Tables.Quest, floor);
        var won = report.GetValueOrDefault(WinKey) == 1;
        Require(!won || (run.Started && chain[^1].id == questId), PARMETER_ERROR);
        Require(ClimbFits(call, run, floor, won, BattleLog.Of(report), members), PARMETER_ERROR);
        if (won)
        {
            run.Cleared.Add(questId);
        }

        var payout = Pay(call, run, run.Cleared, members.Count);
        var rounds = (int)Math.Clamp(report.GetValueOrDefault(RoundsKey), 0, int.MaxValue);
        if (IsHunt(floor))
        {
            Hunted(call, floor, new HuntScore(Math.Max(0, report.GetValueOrDefault(DamageKey)), rounds, Jobs(call, members)));
        }
        else
        {
            Reach(progress, chain, floor, rounds);
        }

        player.Challenge = null;
        var reply = Reply(call, payout);
        reply["quest_list"] = Json.Text(progress.ClearedQuests);
        reply["hero_list"] = Json.Text(progress.Heroes);
        reply["challenge"] = Json.Text(progress.Challenges);
        return reply;
    }

    /// <summary>
    /// Settles the floors below the highest whole step reached at once and opens a climb at the floor after them,
    /// which the player may start or leave.
    /// </summary>
    [Handles(MessageMode.U_CHALLENGE_CLEAR_RESULT, Resend = Resend.KeepsReply, Lock = Feature.Challenge)]
    public static object Skip(Call call)
    {
        var (player, progress) = (call.Player, call.Player.Progress);
        var (group, number) = call.Args.Read<int, int>();
        var first = call.Tables.Quest.param.Find(row => row.type == (int)QuestType.CHALLENGE && row.group == group);
        Require(first is not null && !IsHunt(first), PARMETER_ERROR);
        var chain = ChallengeRules.Chain(call.Tables.Quest, first);
        var reached = progress.Challenges.TryGetValue(group, out var record)
            ? chain.FindIndex(row => row.id == record.quest) + 1
            : 1;
        var skipped = ChallengeRules.SkipCount(reached, chain.Count);
        Require(number >= 1 && number == skipped, PARMETER_ERROR);

        // A skip whose climb has not been started or ended yet is the same skip asked again.
        Require(player.Challenge is not { Started: false } waiting || waiting.Group != group, PARMETER_ERROR);
        Require(!call.Rules.IsInventoryFull(player), INVENTORY_SPACE_NOT_ENOUGH);
        SpendRun(call, first);

        var run = new ChallengeRun { Group = group, QuestId = chain[skipped].id };
        foreach (var floor in chain.Take(skipped))
        {
            run.Drops[floor.id] = MonsterDrops(call, floor);
        }

        var payout = Pay(call, run, [.. chain.Take(skipped).Select(floor => floor.id)], members: 1);
        run.Drops.Clear();
        player.Challenge = run;
        var reply = Reply(call, payout);
        reply["hero_list"] = Json.Text(progress.Heroes);
        return reply;
    }

    // The title screen asks this of every knight, and expects only "not found" from one who never climbed.
    [Handles(MessageMode.U_CHK_CHALLENGE)]
    public static void CheckOpenChallenge(Call call) => throw new Refusal(CHALLENGE_NOTFOUND);

    private static ChallengeRun FirstFloor(Call call, Entity_Quest.Param floor)
    {
        // The floor after a skip, or a first floor started again before anything was won, goes on with its climb:
        // a start that lost its reply costs no second run and brings the same drops.
        var player = call.Player;
        if (player.Challenge is { } open && open.QuestId == floor.id && (!open.Started || open.Cleared.Count == 0))
        {
            return open;
        }

        var chain = ChallengeRules.Chain(call.Tables.Quest, floor);
        Require(chain[0].id == floor.id, PARMETER_ERROR);
        Require(!IsHunt(floor) || IsTodaysHunt(call, floor), DAILY_CHALLENGE_OPEN_ERROR);
        Require(floor.IsOffered(player.Progress.ClearedQuests), QUEST_NOT_FINISH);
        SpendRun(call, floor);
        return player.Challenge = new ChallengeRun { Group = floor.group, QuestId = floor.id };
    }

    private static ChallengeRun NextFloor(Call call, Entity_Quest.Param floor, int cleared)
    {
        var run = call.Player.Challenge;
        Require(run is { Started: true } && run.QuestId == cleared, PARMETER_ERROR);
        var chain = ChallengeRules.Chain(call.Tables.Quest, floor);
        var place = chain.FindIndex(row => row.id == floor.id);
        Require(place >= 1 && chain[place - 1].id == cleared, PARMETER_ERROR);
        run.Cleared.Add(cleared);
        run.QuestId = floor.id;
        return run;
    }

    /// <summary>What a floor's monsters leave, item id to count. A climb breaks no objects that it could report.</summary>
    private static Dictionary<int, int> MonsterDrops(Call call, Entity_Quest.Param floor) =>
        Drops.Won(Drops.Roll(call, floor), brokenKeys: []).CountBy(id => id).ToDictionary();

    /// <summary>
    /// Whether the log of a climb fits what its party could do: the floor reported within its commands, and over
    /// every floor fought, damage no greater than their commands could deal and no less than felling the floors won
    /// takes. A floor named as won on the way up counts only if the damage shows it.
    /// </summary>
    private static bool ClimbFits(
        Call call, ChallengeRun run, Entity_Quest.Param floor, bool won, BattleLog log, List<string> members)
    {
        var fought = run.Cleared.Select(id => call.Tables.Quest[id]).Append(floor).ToList();
        var bounds = QuestBounds.Of(call, floor, members, QuestBounds.Budget(call, floor)) with
        {
            LeastToFell = QuestBounds.LeastToFell(call, won ? fought : fought[..^1]),
            MostLife = QuestBounds.MostLife(call, fought),
        };
        var dealing = fought.Sum(stage => (long)QuestBounds.Budget(call, stage));
        return (!won || log.total_command > 0)
            && bounds.Fits(log, (int)Math.Min(dealing, int.MaxValue)) && bounds.Felled(log);
    }

    private static void SpendRun(Call call, Entity_Quest.Param first)
    {
        var runs = call.Player.Progress.ChallengeRuns;
        var limit = DailyLimit(call, first);
        Require(limit < 1 || runs.GetValueOrDefault(first.group) < limit, QUEST_COUNT_LIMIT);
        runs.Increase(first.group);
    }

    /// <summary>The climbs a day: the first floor's count, which for the hunt holds for all its levels together.</summary>
    private static int DailyLimit(Call call, Entity_Quest.Param floor) =>
        call.Tables.Quest.param.First(row => row.type == (int)QuestType.CHALLENGE && row.group == floor.group).count;

    private static Payout Pay(Call call, ChallengeRun run, List<int> floors, int members)
    {
        var payout = new Payout(call);
        foreach (var id in floors)
        {
            var victory = new Victory(call, call.Tables.Quest[id], payout);
            var drops = run.Drops.GetValueOrDefault(id) ?? [];
            victory.PayPlay(drops.SelectMany(drop => Enumerable.Repeat(drop.Key, drop.Value)));
            victory.Record(members, deaths: 0);
        }

        return payout;
    }

    private static void Reach(Progress progress, List<Entity_Quest.Param> chain, Entity_Quest.Param floor, int rounds)
    {
        var place = chain.IndexOf(floor);
        var record = progress.Challenges.TryGetValue(floor.group, out var kept) ? kept : null;
        var best = record is null ? -1 : chain.FindIndex(row => row.id == record.quest);
        if (place > best)
        {
            progress.Challenges[floor.group] = new ChallengeRecord { quest = floor.id, round = rounds };
        }
    }

    private static Dictionary<string, object?> Reply(Call call, Payout payout)
    {
        var player = call.Player;
        return new Dictionary<string, object?>
        {
            ["diffExp"] = payout.Exp,
            ["exp"] = player.Exp,
            ["level"] = call.Rules.LevelOf(player),
            ["diffCoins"] = Json.Text(payout.Gained.Coins.ToDictionary(coin => (int)coin.Key, coin => coin.Value)),
            ["coins"] = player.Wallet.ToWire(),
            ["items"] = payout.ItemsToWire(),
            ["diffItems"] = Json.Text(payout.Gained.Items),
            ["userQuestCount"] = BattleHandlers.GetQuestCount(call),
        };
    }

    /// <summary>Keeps the day's best hunt at the quarry's level: the most harm, and of equal harm the fewer rounds.</summary>
    private static void Hunted(Call call, Entity_Quest.Param floor, HuntScore score)
    {
        var (hunts, level) = (call.Player.Progress.Hunts, ((floor.id - HuntFirstId) / HuntLevelStep) + 1);
        if (hunts.GetValueOrDefault(level) is not { } best
            || (score.Damage, -score.Rounds).CompareTo((best.Damage, -best.Rounds)) > 0)
        {
            hunts[level] = score;
        }
    }

    /// <summary>The jobs of a party, counted from 1 as the jobs are and as every board sends them.</summary>
    private static List<int> Jobs(Call call, List<string> members) =>
        [.. members.Select(id => id == call.Player.Id ? call.Player : call.Find(id)).OfType<Player>()
            .Select(knight => (int)knight.Job)];

    private static Entity_Quest.Param Floor(Call call, int questId)
    {
        var floor = call.Tables.Quest.Get(questId) ?? throw new Refusal(DATA_NOTFIND);
        Require(floor.type == (int)QuestType.CHALLENGE, RETURN_FAIL);
        return floor;
    }

    private static bool IsHunt(Entity_Quest.Param floor) => floor.group == ChallengeRules.DailyHuntGroup;

    private static bool IsTodaysHunt(Call call, Entity_Quest.Param floor)
    {
        var weekday = call.Rules.WeekdayOf(call.Now);
        return Enumerable.Range(1, ChallengeRules.DailyHuntLevels)
            .Any(level => ChallengeRules.DailyHuntQuestId(level, weekday) == floor.id);
    }
}
