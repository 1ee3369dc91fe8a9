/*
 * Plays the whole quest list once for each job and each way of fighting, and measures how hard it
 * is. PlayThrough gathers an Outing for each battle that Campaign fights, prints them by quest and
 * by job, then checks win rates for the story quests played by hand. Campaign starts the knight
 * over, so each run builds only on its own rewards.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Journeys;

/// <summary>
/// A new knight of each job plays every quest once in order, with nothing but what those quests pay, by hand and in
/// auto battle. Prints how each quest went, and fails where the story would call for grinding.
/// </summary>
public static class BalanceJourney
{
    private const int LastOfFirstChapter = 2008;
    private const int FirstHardStage = 3001;
    private const int BossQuality = 3;

    [Journey("battles-balance", OnRequest = true)]
    public static void PlayThrough(Player player)
    {
        var campaigner = new Campaigner(player);
        // Campaign is lazy and plays real battles as it is read, so the results are gathered into
        // a list once. Reading the query again would play everything again.
        List<Outing> outings =
        [
            .. from tactics in (Tactics[])[Tactics.ByHand, Tactics.Auto]
               from job in Campaigner.Jobs
               from outing in Campaign(player, campaigner, job, tactics)
               select outing,
        ];
        Print("quest", outings.GroupBy(outing => $"{outing.Bout.QuestId} (Lv.{outing.Level})"));
        Print("job", outings.GroupBy(outing => $"{outing.Job}"));

        var story = outings.Where(outing => outing.Bout is { QuestId: < FirstHardStage, Tactics: Tactics.ByHand });
        foreach (var quest in story.GroupBy(outing => outing.Bout.QuestId))
        {
            // Each job fights a quest once by hand. With five jobs, 0.9 needs all five wins, as
            // four make only 0.8, and 0.6 needs three.
            double least = quest.Key <= LastOfFirstChapter ? 0.9 : 0.6;
            player.Expect(WinRate(quest) >= least, $"quest {quest.Key} to be won {least:P0} of the time");
        }
    }

    private static IEnumerable<Outing> Campaign(Player player, Campaigner campaigner, EJob job, Tactics tactics)
    {
        SavedKnight.Rewrite(player, knight => knight.StartOver(job));
        player.SkipQuest(QuestBattle.OpeningQuestId);

        // A townsman's quest comes after the stages of its level, and the hard stages after all.
        var quests = OrvantaTable.Quest.param.Where(quest => quest.id != QuestBattle.OpeningQuestId)
            .OrderBy(quest => (quest.id >= FirstHardStage, quest.lv, quest.type == (int)QuestType.NPC, quest.id));
        foreach (var quest in quests)
        {
            SavedKnight.Rewrite(player, knight => knight.RestorePlays());
            // Read before the fight, since its reward may raise the level.
            int level = PlayerData.instance.Level;
            // Seed 1, quest 2008 and job 3 give 1,000,000 + 200,800 + 3 = 1,200,803. Both tactics
            // get the same seed for the same quest and job, so they can be compared.
            var bout = new Bout(quest.id, tactics, (player.Seed * 1_000_000) + (quest.id * 100) + (int)job);
            // A quest without a scene has no battle, and from 3001 on only those of quality 3 are
            // fought.
            bool isFought = quest.scene_id_01 != 0 && (quest.id < FirstHardStage || quest.quality == BossQuality);
            BoutReport? report = isFought ? campaigner.Play(bout) : null;
            if (report is not null)
            {
                yield return new Outing(job, level, report);
            }

            // A player would try again until it is won, which pays the same.
            if (report is not { IsWon: true })
            {
                // Also reached by quests that were not fought, whose report is null.
                player.SkipQuest(quest.id);
            }
        }
    }

    private static double WinRate(IEnumerable<Outing> outings) =>
        outings.Average(outing => outing.Report.IsWon ? 1 : 0);

    private static void Print(string heading, IEnumerable<IGrouping<string, Outing>> rows)
    {
        // The widths add up to 43 characters, the length of Columns, so a change to one needs a
        // change to the other.
        static string Figures(IGrouping<Tactics, Outing> outings) =>
            $"{outings.Key,8}{WinRate(outings),6:P0}{outings.Average(outing => outing.Report.Rounds),7:0.0}"
            + $"{outings.Average(outing => outing.Report.Seconds),8:0}"
            + $"{outings.Average(outing => outing.Report.LowestHealth),7:P0}"
            + $"{outings.Average(outing => outing.Report.Fallen),7:0.0}";

        const string Columns = "           won rounds seconds health fallen";
        // The columns stand twice, as each row holds both tactics side by side. By hand comes
        // first, because those outings were played first.
        Console.WriteLine($"{heading,-14}{Columns}{Columns}");
        foreach (var row in rows)
        {
            var byTactics = row.GroupBy(outing => outing.Bout.Tactics);
            Console.WriteLine($"{row.Key,-14}{string.Concat(byTactics.Select(Figures))}");
        }
    }

    private sealed record Outing(EJob Job, int Level, BoutReport Report)
    {
        public Bout Bout => Report.Bout;
    }
}
