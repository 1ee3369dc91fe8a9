/*
 * Checks which story chapters and stages are open, from two small tables in which each quest names
 * the quest that must be cleared before it. Ids from 1001 are the hard chapters. The tables hold a
 * chapter 3 beyond the lastChapter of 2, so the tests also show that it stays closed.
 */
namespace Orvanta.Client.Tests;

public sealed class StoryChaptersTests
{
    private readonly StoryChapters chapters = new(
        Table.Parse<Entity_MainStory>([new("chapters.csv", """
            id,quest_id_01,quest_id_02,quest_id_03
            1,11,0,12
            2,21,22
            3,31
            1001,111,112
            1002,121
            """)]),
        Table.Parse<Entity_Quest>([new("quests.csv", """
            id,quest_id,main_story_icon
            11,0,1
            12,11,2
            21,12,1
            22,21,2
            31,22,2
            111,12,21
            112,111,21
            121,22,21
            """)]),
        lastChapter: 2);

    /// <summary>
    /// Stage 12 ends chapter 1, and both 21 and 111 wait for it, so clearing it opens chapter 2 and
    /// hard chapter 1001. Clearing 22 opens 1002 but not chapter 3. A hard result of 0 means that
    /// none is open.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1, 0)]
    [InlineData(new[] { 11 }, 1, 0)]
    [InlineData(new[] { 11, 12 }, 2, 1001)]
    [InlineData(new[] { 11, 12, 21, 22 }, 2, 1002)]
    public void AChaptersLastStageOpensTheNextAndItsHardMode(int[] cleared, int normal, int hard) =>
        Assert.Equal((normal, hard), (chapters.HighestChapter(cleared), chapters.HighestHardChapter(cleared)));

    /// <summary>
    /// The open normal stages are 11, 12, 21 and 22. Without a score for 21, or with one refresh
    /// already counted, no new round is allowed. Unscored hard stages do not matter.
    /// </summary>
    [Theory]
    [InlineData(new[] { 11, 12, 21, 22 }, 0, true)]
    [InlineData(new[] { 11, 12, 21, 22 }, 1, false)]
    [InlineData(new[] { 11, 12, 22 }, 0, false)]
    public void ANewRoundTakesEveryOpenStageAndComesOnceADay(int[] scored, int resets, bool isAllowed)
    {
        var story = new MainstroyData { score = scored.ToDictionary(id => id, _ => 1f), refresh_count = resets };
        Assert.Equal(isAllowed, chapters.AllowsNewRound(story));
    }

    /// <summary>
    /// Exp leaves out 31, which is open but not cleared. The weapon kind lists 111 and 121
    /// uncleared, but not 112, which still waits for 111. Dialog stages run upwards, the other
    /// kinds downwards.
    /// </summary>
    [Theory]
    [InlineData(QuestIcon.Dialog, new[] { 11, 21 })]
    [InlineData(QuestIcon.Exp, new[] { 22, 12 })]
    [InlineData(QuestIcon.OneHandPhysical, new[] { 121, 111 })]
    [InlineData(QuestIcon.None, new int[0])]
    public void ListsHoldClearedStagesButEveryOpenOneForWeapons(QuestIcon kind, int[] expected)
    {
        var record = new RecordData { QuestList = [11, 12, 21, 22] };
        record.MainStory.complete = record.QuestList.ToDictionary(id => id, _ => 0);
        Assert.Equal(expected, chapters.StagesGiving(kind, record).Select(quest => quest.id));
    }
}
