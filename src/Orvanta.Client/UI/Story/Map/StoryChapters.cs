/*
 * Sorts the story's chapters into normal and hard ones once, in the constructor, and answers from
 * those two maps how far a set of cleared stages reaches. A normal chapter is reached by any
 * cleared stage in it, and its last stage reaches the next: one clear in chapter 3 gives 3, its
 * last stage gives 4, capped at the last open chapter. Hard chapters depend instead on whether a
 * stage is offered. StagesGiving serves the lists by reward.
 */
namespace Orvanta.Client.UI;

/// <summary>The chapters that exist for players, and how far a record reaches into them.</summary>
public sealed class StoryChapters
{
    public const int FIRST_CHAPTER = 1;
    public const int FIRST_CHAPTER_HARD = 1001;
    public const string LastChapterParameter = QuestRules.LastChapterKey;

    /// <summary>
    /// With 1, a refresh_count of 0 still allows a new round and a count of 1 refuses it.
    /// </summary>
    private const int MAX_RESET_COUNT = 1;

    private readonly Entity_Quest quests;
    private readonly int _openMaxChapter;
    private readonly Dictionary<int, List<int>> _questIds = [], _questIdsHard = [];

    public StoryChapters(Entity_MainStory chapters, Entity_Quest quests, int lastChapter)
    {
        (this.quests, _openMaxChapter) = (quests, lastChapter);
        foreach (Entity_MainStory.Param chapter in chapters.param)
        {
            // Hard ids are tested first, so lastChapter limits the normal chapters alone.
            if (chapter.id >= FIRST_CHAPTER_HARD)
            {
                _questIdsHard[chapter.id] = chapter.StageIds();
            }
            else if (chapter.id <= lastChapter)
            {
                _questIds[chapter.id] = chapter.StageIds();
            }
        }
    }

    private IEnumerable<int> NormalStageIds => _questIds.Values.SelectMany(ids => ids);

    /// <summary>
    /// An id in neither map, such as a normal chapter past the last open one, gives an empty list
    /// and not null.
    /// </summary>
    public List<int> StagesOf(int chapter) =>
        _questIds.GetValueOrDefault(chapter) ?? _questIdsHard.GetValueOrDefault(chapter) ?? [];

    /// <summary>The last stage of a chapter opens the next, if there is one.</summary>
    public int HighestChapter(ICollection<int> cleared) => _questIds
        .Where(chapter => chapter.Value.Any(cleared.Contains))
        .Select(chapter => cleared.Contains(chapter.Value[^1]) ? chapter.Key + 1 : chapter.Key)
        .Select(chapter => Math.Min(chapter, _openMaxChapter))
        .Append(FIRST_CHAPTER)
        .Max();

    /// <summary>The last hard chapter with a stage that is open, or 0.</summary>
    public int HighestHardChapter(ICollection<int> cleared) => _questIdsHard
        .Where(chapter => chapter.Value.Any(id => quests[id].IsOffered(cleared)))
        .Select(chapter => chapter.Key)
        .DefaultIfEmpty()
        .Max();

    /// <summary>
    /// Each stage of the open normal chapters needs a score in the current round, dialogue stages
    /// included.
    /// </summary>
    public bool AllowsNewRound(MainstroyData story) =>
        story.refresh_count < MAX_RESET_COUNT && NormalStageIds.All(story.score.ContainsKey);

    /// <summary>The cleared stages with one kind of reward; for the special kinds, all that are open.</summary>
    public IEnumerable<Entity_Quest.Param> StagesGiving(QuestIcon kind, RecordData record)
    {
        IEnumerable<Entity_Quest.Param> _questFilterList =
            NormalStageIds.Where(record.MainStory.complete.ContainsKey).Select(id => quests[id]);
        // This draws on the whole quest table, so it also finds stages outside the normal
        // chapters.
        IEnumerable<Entity_Quest.Param> _questSpecialList =
            quests.param.Where(quest => quest.IsOffered(record.QuestList));
        IEnumerable<Entity_Quest.Param> stages = kind switch
        {
            >= QuestIcon.Dialog and <= QuestIcon.Money => _questFilterList,
            QuestIcon.Event or (>= QuestIcon.OneHandPhysical and <= QuestIcon.Shield) or QuestIcon.Skin =>
                _questSpecialList,
            _ => [],
        };
        // Negating the id turns the order round: dialogues run from the lowest id up, the other
        // kinds from the highest down, so 101 and 205 list as 205, 101.
        return stages.Where(quest => quest.main_story_icon == (int)kind)
            .OrderBy(quest => kind == QuestIcon.Dialog ? quest.id : -quest.id);
    }
}
