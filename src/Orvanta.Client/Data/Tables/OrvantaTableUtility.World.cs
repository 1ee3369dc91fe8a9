/*
 * Looks up quests, story chapters, scenes, NPCs, rewards, heroes, wiki pages and lessons by
 * scanning the table rows. Searches for a single row return the first match in table order, or
 * null; searches for several build a new list, which is empty when nothing matches.
 */
namespace Orvanta.Client.Data;

public static partial class OrvantaTableUtility
{
    public static List<Entity_Quest.Param> GetByGroup(this IEnumerable<Entity_Quest.Param> quests, int group) =>
        [.. quests.Where(quest => quest.group == group)];

    public static List<Entity_Quest.Param> GetQuestByGroup(this Entity_Quest table, int group) =>
        table.param.GetByGroup(group);

    public static Entity_Quest.Param? GetQuestByEnableScene(this Entity_Quest table, int sceneId) =>
        table.param.Find(quest => quest.enable_sence == sceneId);

    /// <summary>The quest's battle scenes, one for each stage.</summary>
    public static int[] GetSceneIds(this Entity_Quest.Param quest) =>
        Array.FindAll([quest.scene_id_01, quest.scene_id_02, quest.scene_id_03], id => id != 0);

    /// <summary>
    /// Only the chapter's first quest slot counts; a quest in a later slot gives false.
    /// </summary>
    public static bool IsMainStoryChapterFirstQuest(this Entity_Quest.Param quest) =>
        OrvantaTable.MainStory.param.Exists(chapter => chapter.quest_id_01 == quest.id);

    /// <summary>
    /// Skips slots that hold no positive id: 11, 12, 0 gives 12. The result is 0 when the chapter
    /// has no quest.
    /// </summary>
    public static int GetLastQuestId(this Entity_MainStory.Param chapter) =>
        chapter.QuestIds.LastOrDefault(id => id > 0);

    /// <summary>
    /// Expects a real quest id, because 0 would match a chapter with an unused slot of 0.
    /// </summary>
    public static Entity_MainStory.Param? GetByQuestId(this Entity_MainStory table, int questId) =>
        table.param.Find(chapter => chapter.QuestIds.Contains(questId));

    /// <summary>
    /// Both bounds are exclusive, so scenes typed exactly BATTLE or TOWN are left out. The result
    /// depends on the numeric order of SceneType.
    /// </summary>
    public static List<Entity_Scene.Param> GetTownScene(this Entity_Scene table) =>
        table.param.FindAll(scene => (SceneType)scene.type is > SceneType.BATTLE and < SceneType.TOWN);

    /// <summary>The NPCs of a scene, with those who stand in every scene.</summary>
    public static List<Entity_Npc.Param> GetListBySceneName(this Entity_Npc table, string sceneName) =>
        table.param.FindAll(npc => npc.scene_name == sceneName || npc.scene_name.Length == 0);

    public static List<Entity_DailyReward.Param> GetDailyRewardByGroup(this Entity_DailyReward table, int group) =>
        table.param.FindAll(day => day.group == group);

    public static List<Entity_Hero.Param> GetHeroByGroup(this Entity_Hero table, int group) =>
        table.param.FindAll(hero => hero.group_id == group);

    /// <summary>
    /// The group of a wiki page is its type column.
    /// </summary>
    public static List<Entity_OrvantaWiki.Param> GetWikiByGroup(this Entity_OrvantaWiki table, int group) =>
        table.param.FindAll(page => page.type == group);

    /// <summary>The lesson that follows a quest, if it has one.</summary>
    public static Entity_Guide.Param? OfQuest(this Entity_Guide table, int questId) =>
        table.param.Find(row => row.quest_id == questId);
}
