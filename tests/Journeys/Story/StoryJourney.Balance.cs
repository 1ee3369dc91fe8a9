/*
 * Plays the first chapter's stages in order with one job and fails at the first battle that is not
 * won. Dialogue stages are skipped; each battle prints its time, level and perfect clear.
 */
namespace Orvanta.Journeys;

// Whether the first chapter can be won without grinding. The seed picks the job: 1 is the warrior and 10 the shaman.
public static partial class StoryJourney
{
    private const int Jobs = 10;

    [Journey("story-balance", OnRequest = true)]
    public static void WinEachStageAtFirstTry(Player player)
    {
        // Wraps the seed into 1 to 10: seed 1 gives (1 + 9) % 10 + 1 = 1, seed 10 gives 10 and
        // seed 11 gives 1 again.
        player.StartInTown(job: (EJob)(((player.Seed + Jobs - 1) % Jobs) + 1));
        OpenMapForTheFirstTime(player);
        foreach (var (index, questId) in OrvantaTable.MainStory[1].StageIds().Index())
        {
            player.BeginStage(index + 1);
            if (OrvantaTable.Quest[questId].IsDialogueStage())
            {
                player.SkipScene();
                player.LeaveSceneResult();
                continue;
            }

            player.ConfirmTeam();
            double start = Time.Elapsed;
            player.FightToResult();
            bool perfect = StoryStages.PerfectClears(questId) > 0;
            Console.WriteLine($"{questId}: {Time.Elapsed - start:0} s, level {Me.Level}, perfect {perfect}");
            player.Expect(Me.RecordData.QuestList.Contains(questId), $"quest {questId} to be won");
            player.LeaveResult();
        }
    }
}
