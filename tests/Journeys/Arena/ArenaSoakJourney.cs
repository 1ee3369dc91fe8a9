using System.Runtime.CompilerServices;
using Orvanta.Client.Battle;
using Orvanta.Client.Network;

namespace Orvanta.Journeys;

/// <summary>
/// Ranked fights against the arena's teams, one after another from the town, at both speeds and with random plans:
/// none may stall, throw or keep what it loaded; each ends as the arena's rules decide, and the server scores it so; and
/// a fight played again from the same seed against the same team goes the same way.
/// </summary>
public static class ArenaSoakJourney
{
    private const float LongestLull = 60;
    private const int SkillLevels = 5;
    private const int RepeatEvery = 25;
    private const int StrongEvery = 3;

    [Journey("arena-soak-short")]
    public static void PlayAFew(Player player) => Soak(player, 6);

    [Journey("arena-soak", OnRequest = true)]
    public static void PlayMany(Player player) => Soak(player, 500);

    private static void Soak(Player player, int fights)
    {
        var campaigner = new Campaigner(player);
        int won = 0, actions = 0;
        for (int number = 0; number < fights; number++)
        {
            int seed = (player.Seed * 10_000) + number;
            Prepare(player, seed);
            var (report, _) = Play(player, campaigner, seed, fast: number % 2 == 0, opponent: null);
            won += report.IsWon ? 1 : 0;
            actions += report.Actions.Count;
            if (number % RepeatEvery == 0)
            {
                ExpectRepeatable(player, campaigner, seed);
            }
        }

        Console.WriteLine($"{fights} fights, {won} won, {actions} actions");
    }

    /// <summary>A knight of any job at a level of the arena's teams, with a random plan for each member.</summary>
    private static void Prepare(Player player, int seed)
    {
        var random = new Random(seed);
        EJob job = Campaigner.Jobs.ElementAt(random.Next(Campaigner.Jobs.Count()));
        int[] levels = [.. Enumerable.Range(0, 8).Select(_ => random.Next(SkillLevels) + 1)];
        int[] slots = [0, .. Enumerable.Range(1, 7).OrderBy(_ => random.Next()).Take(3)];

        // Now and then a knight far above the arena's teams, so that fights end with a side down as well as on totals.
        int level = seed % StrongEvery == StrongEvery - 1 ? random.Next(60, 81) : random.Next(8, 30);
        SavedKnight.Rewrite(player, knight =>
        {
            knight.StartOver(job).AtLevel(level).Learn(levels, slots)
                .Cleared(ProgressLock.instance.Ids[ProgressLockType.PvpBtn]).WithWholeDefenceTeam();
            knight.RestorePlays();
        });
        var standing = PlayerData.instance.PVPData ??= new PVPData();
        standing.StrategyList = ArenaFightTerms.TeamPlans(standing, ArenaFightTerms.StrategyRounds(standing.Rank))
            .ToDictionary(plan => plan.Key, plan => plan.Value.Select(_ => random.Next(8)).ToList());
    }

    /// <summary>From the town to the fight's result. Gives the fight's course and its opponent.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (BoutReport Report, DStartPvp Opponent, (int, int) Before) Fight(
        Player player, Campaigner campaigner, int seed, bool fast, DStartPvp? opponent)
    {
        OrvantaSettingsBase.PVPAutoBattleOn = true;
        OrvantaSettingsBase.SpeedUpBattleOn = fast;
        Tasks.Run(ArenaFightDoor.RankedFromStanding());
        player.WaitUntil(() => BattleManager.RunningBattle is PVPBattle, "the arena", 60);
        var battle = (PVPBattle)BattleManager.RunningBattle!;
        var before = ArenaRecord(player);
        Rng.Seed(seed);
        if (opponent is not null)
        {
            // The same team again, and as a friendly fight, which the server does not score.
            battle.args.pvpData = DMessageBase.Of<DFriendlyPvp>(opponent.Data?.ElementAtOrDefault(1));
        }

        DStartPvp met = battle.args.pvpData!;
        List<string> actions = [];
        bool wasActing = false;
        double lastActionAt = Time.RealElapsed;
        while (!battle.PVPEnd)
        {
            player.Expect(Time.RealElapsed - lastActionAt < LongestLull, $"an action after {actions.LastOrDefault()}");
            if (battle.IsSkillEffectPlaying && !wasActing)
            {
                lastActionAt = Time.RealElapsed;
                string health = string.Join(' ', battle.characList.Select(unit => unit.HP));
                actions.Add($"{battle.Actor.ObjType} {battle.Actor.PosIndex} uses {battle.curSkillID} at {health}");
                player.Expect(battle.Actor is { IsDead: false, HP: > 0 }, $"only the living to act: {actions[^1]}");
            }

            wasActing = battle.IsSkillEffectPlaying;
            player.Step();
        }

        // Every foe down is a win at any action; with both sides standing, all thirty actions are played and the
        // totals decide.
        bool bothStand = battle.enemyDeadCount < battle.enemyTotalCount && battle.knightDeadCount < battle.knightTotalCount;
        bool isWon = battle.enemyDeadCount >= battle.enemyTotalCount
            || (bothStand && battle.GetTotalDmg(UnitKind.Knight) >= battle.GetTotalDmg(UnitKind.Monster));
        int limit = PVPBattle.PVP_STAGE_ROUND_LIMITATION + 1;
        player.Expect(bothStand ? battle.TotalActionCounts == limit : battle.TotalActionCounts <= limit,
            $"thirty actions at most, and all of them with both sides standing, not {battle.TotalActionCounts - 1}");
        var report = new BoutReport(new Bout(QuestRules.ArenaQuestId, Tactics.Planned, seed) { IsFast = fast }, isWon,
            battle.CurRound, 0, battle.knightDeadCount, 0, actions);
        Console.WriteLine($"arena, seed {seed}, {(fast ? "fast" : "slow")}: {(isWon ? "won" : "lost")} "
            + $"in {battle.TotalActionCounts} actions, {battle.knightDeadCount} and {battle.enemyDeadCount} fallen");
        campaigner.WatchBattle();
        return (report, met, before);
    }

    /// <summary>Out of line, so that nothing of the fight's frame still holds the battle when the town is back.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (BoutReport Report, DStartPvp Opponent) Play(
        Player player, Campaigner campaigner, int seed, bool fast, DStartPvp? opponent)
    {
        var played = Fight(player, campaigner, seed, fast, opponent);
        player.LeaveResult();

        // The server counts a ranked fight as the client ended it, and a friendly one not at all. Its start has
        // settled any fight left open, such as the one that a friendly fight here stands in for.
        var before = played.Before;
        var (wins, losses) = before;
        var expected = opponent is not null ? before : played.Report.IsWon ? (wins + 1, losses) : (wins, losses + 1);
        player.Expect(ArenaRecord(player) == expected,
            $"the server to count the fight of seed {seed} as {(played.Report.IsWon ? "won" : "lost")}: {before} became {ArenaRecord(player)}");
        LeaveTheLobby(player);
        campaigner.ComeHome();
        return (played.Report, played.Opponent);
    }

    /// <summary>The wins and losses that the server has stored for the knight.</summary>
    private static (int Wins, int Losses) ArenaRecord(Player player)
    {
        var arena = SavedKnight.Read(player, PlayerData.instance.Uid)["Arena"]!;
        return ((int?)arena["Wins"] ?? 0, (int?)arena["Losses"] ?? 0);
    }

    /// <summary>A fight comes back to the arena's lobby, which is left for the town, its help first the first time.</summary>
    private static void LeaveTheLobby(Player player)
    {
        var lobby = player.WaitFor<UIPVP>(60);
        player.WaitUntil(() => lobby.IsReady && !OrvantaUIRoot.instance.IsOpenLoading, "the lobby", 60);
        player.Wait(0.5f);
        if (player.Visible<UIHint>() is not null)
        {
            player.Press(Key.Escape);
            player.WaitUntil(() => player.Visible<UIHint>() is null, "the arena's help to close");
        }

        player.Tap("UIPVP/ReturnBtn");
        player.WaitFor<MainUI>();
        player.WaitUntil(() => UICanvasBase.GetUI<UIPVP>() is null, "the lobby to go");
    }

    /// <summary>What is only shown, and how fast, must not change what happens.</summary>
    private static void ExpectRepeatable(Player player, Campaigner campaigner, int seed)
    {
        Prepare(player, seed);
        var (first, opponent) = Play(player, campaigner, seed, fast: true, opponent: null);
        Prepare(player, seed);
        var (second, _) = Play(player, campaigner, seed, fast: false, opponent: opponent);
        player.Expect(first.Actions.SequenceEqual(second.Actions),
            $"the same fight again, not {first.Actions.Zip(second.Actions).FirstOrDefault(pair => pair.First != pair.Second)}");
    }
}
