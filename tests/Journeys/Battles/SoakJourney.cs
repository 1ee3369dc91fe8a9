/*
 * Plays battles in bulk through one Campaigner per journey, which gathers the reports and tracks
 * what has been used. Both journeys pair quests with jobs, let Draw turn a pair's number into a
 * manner, speed and seed, and hand the bout to Play, which rewrites the knight's record before it
 * fights. ExpectRepeatable sends one bout through Play twice and compares the actions. Play's
 * random choices come from the bout's seed, but outside Planned the heroes also depend on what
 * earlier battles used.
 */
namespace Orvanta.Journeys;

/// <summary>Every quest with every job, at both speeds and in every manner: none may stall, throw or leak.</summary>
public static class SoakJourney
{
    private const int SkillLevels = 5;

    /// <summary>The four bosses, the three-stage quest, a countdown, and one quest each for the other jobs.</summary>
    private static readonly int[] SampleQuests = [2008, 2016, 2024, 2031, 2030, 4, 1, 2011, 2020, 3004];

    [Journey("battles")]
    public static void PlayASample(Player player)
    {
        var campaigner = new Campaigner(player);
        foreach (var (number, (questId, job)) in SampleQuests.Zip(Campaigner.Jobs).Index())
        {
            Play(player, campaigner, Draw(player, questId, number), job);
        }

        ExpectRepeatable(player, campaigner, new Bout(SampleQuests[0], Tactics.Planned, player.Seed), EJob.shaman);
    }

    [Journey("battles-soak", OnRequest = true)]
    public static void PlayThemAll(Player player)
    {
        var campaigner = new Campaigner(player);
        var pairs = from quest in Campaigner.Quests from job in Campaigner.Jobs select (quest, job);
        foreach (var (number, (quest, job)) in pairs.Index())
        {
            // The number drawn skips one after every 20 pairs: pair 19 draws 19, pair 20 draws 21.
            // Without the skip, pairs 20 apart would share a manner, since 20 is a multiple of the
            // four manners.
            Bout bout = Draw(player, quest.id, number + (number / 20));
            Play(player, campaigner, bout, job);
            if (number % 25 == 0)
            {
                ExpectRepeatable(player, campaigner, bout with { Tactics = Tactics.Planned }, job);
            }
        }

        var (reports, seen) = (campaigner.Reports, campaigner.Seen);
        Console.WriteLine($"{reports.Count} battles, {reports.Count(report => report.IsWon)} won, "
            + $"{reports.Sum(report => report.Actions.Count)} actions, "
            + $"{Repertoire.AllSkills.Count} skills, {Repertoire.AllCommands.Count} buff commands");
        player.Expect(seen.UnusedSkills.Count + seen.UnusedCommands.Count == 0,
            $"all to be used, but not {string.Join(' ', seen.UnusedSkills.Concat(seen.UnusedCommands))}");
    }

    private static Bout Draw(Player player, int questId, int number)
    {
        // Eight numbers in a row give each manner both speeds: 0 is Wild and fast, 4 is Wild and
        // slow, as (4 + 1) % 2 is 1.
        Tactics[] manners = [Tactics.Wild, Tactics.Planned, Tactics.ByHand, Tactics.Auto];
        return new Bout(questId, manners[number % manners.Length], (player.Seed * 10_000) + number)
        {
            IsFast = (number + (number / manners.Length)) % 2 == 0,
        };
    }

    private static BoutReport Play(Player player, Campaigner campaigner, Bout bout, EJob job)
    {
        var random = new Random(bout.Seed);
        int level = OrvantaTable.Quest[bout.QuestId].lv;
        int[] levels = [.. Enumerable.Range(0, 8).Select(_ => random.Next(SkillLevels) + 1)];
        int[] slots = [0, .. Enumerable.Range(1, 7).OrderBy(_ => random.Next()).Take(3)];
        var unused = campaigner.Seen.UnusedSkills;
        // False sorts before true, so heroes with a skill not yet used come first. A Planned bout
        // gives all heroes the same first key, because the unused skills may change between the
        // two runs of ExpectRepeatable and would change the party with them.
        var heroes = OrvantaTable.Hero.param.Where(hero => hero.group_id != 0)
            .OrderBy(hero => (bout.Tactics == Tactics.Planned || !unused.Contains(hero.skill_id), random.Next()))
            .DistinctBy(hero => hero.group_id).Take(3);
        // StartOver goes first: it replaces Progress and the skills, and would wipe what Learn,
        // WithHeroes and Open write.
        SavedKnight.Rewrite(player, knight =>
            knight.StartOver(job).AtLevel(level).Learn(levels, slots).WithHeroes(heroes).Open(bout.QuestId));

        Console.Write($"quest {bout.QuestId}, {job}, {bout.Tactics}, seed {bout.Seed}: ");
        BoutReport report = campaigner.Play(bout);
        Console.WriteLine($"{(report.IsWon ? "won" : "lost")} in {report.Rounds} rounds");
        return report;
    }

    /// <summary>What is only shown, and how fast, must not change what happens.</summary>
    private static void ExpectRepeatable(Player player, Campaigner campaigner, Bout bout, EJob job)
    {
        var first = Play(player, campaigner, bout with { IsFast = true }, job).Actions;
        var second = Play(player, campaigner, bout with { IsFast = false }, job).Actions;
        player.Expect(
            first.SequenceEqual(second),
            $"the same battle again, not {first.Zip(second).FirstOrDefault(pair => pair.First != pair.Second)}");
    }
}
