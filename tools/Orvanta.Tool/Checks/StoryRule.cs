/*
 * Checks the story from the chapter table down to the single line of dialogue. BrokenLinks tests
 * plain ids, ChapterFaults applies the rules that depend on a chapter's stages, and SceneFaults
 * builds a ScenarioScript for each quest that has an opening dialogue. LineFaults then looks at
 * the lines of that script, but only once the script itself has no fault.
 */
using Orvanta.Client.UI;
using static Orvanta.Tool.TableLinks;

namespace Orvanta.Tool;

/// <summary>Every quest can be reached and played, and every scene can be shown to its end.</summary>
internal sealed class StoryRule : IContentRule
{
    public IEnumerable<string> Check(LoadedContent content) =>
    [
        .. BrokenLinks(content.Tables),
        .. ChapterFaults(content.Tables),
        .. content.Tables.Quest.param.Where(quest => quest.dialog_id_0 > 0)
            .SelectMany(quest => SceneFaults(content, quest)),
        .. from scene in content.Tables.Scene.param
           where content.Find("scene", scene.scene_name) is null
           select $"Entity_Scene {scene.id}: there is no scene {scene.scene_name}",
    ];

    /// <summary>
    /// The first reward's parameter is an item id only when the reward type is 1. For other types 0
    /// is passed, which Links skips, so that an amount is not mistaken for an item.
    /// </summary>
    private static IEnumerable<string> BrokenLinks(TableSet tables) =>
    [
        .. Links(tables.MainStory.param, tables.Quest, chapter => chapter.QuestIds),
        .. Links(tables.MainStory.param, tables.Item, row =>
            [row.reward_item_id_01, row.reward_item_id_02, row.reward_item_id_03]),
        .. Links(tables.Quest.param, tables.Quest, quest => [quest.quest_id]),
        .. Links(tables.Quest.param, tables.Drop, quest => [quest.reward_drop_id]),
        .. Links(tables.Quest.param, tables.Scene, quest =>
            [quest.scene_id_01, quest.scene_id_02, quest.scene_id_03, quest.enable_sence]),
        .. Links(tables.Quest.param, tables.Item, quest =>
            [quest.main_story_item, quest.first_reward_type == 1 ? quest.first_reward_p_1 : 0]),
        .. Links(tables.Quest.param, tables.Dialog, quest =>
        [
            quest.dialog_id_battle_01_0, quest.dialog_id_battle_02_0, quest.dialog_id_battle_03_0,
            quest.dialog_id_win_01_0, quest.dialog_id_win_02_0, quest.dialog_id_win_03_0,
        ]),
        .. Links(tables.Scene.param, tables.Monster, scene => [.. scene.MonsterIds, scene.monster_id_boss]),
    ];

    private static IEnumerable<string> ChapterFaults(TableSet tables)
    {
        // The parameter holds the number of the last chapter: a value of 3 demands rows 1, 2 and
        // 3. Raising it before the rows are added gives a fault for each gap.
        foreach (int id in Enumerable.Range(1, (int)tables.Parameter[StoryChapters.LastChapterParameter].value))
        {
            if (!tables.MainStory.dicParam.ContainsKey(id))
            {
                yield return $"Entity_MainStory: {StoryChapters.LastChapterParameter} promises a chapter {id}";
            }
        }

        foreach (var chapter in tables.MainStory.param)
        {
            // Ids without a row are dropped here, so the checks below see only real stages and a
            // missing one cannot count as a battle.
            List<Entity_Quest.Param> stages =
                [.. chapter.StageIds().Select(tables.Quest.dicParam.GetValueOrDefault).OfType<Entity_Quest.Param>()];
            // Dialogue stages do not count towards the gold chest, so a chapter with enough stages
            // can still have too few battles.
            int battles = stages.Count(stage => !stage.IsDialogueStage());
            if (chapter.reward_item_id_03 > 0 && battles < StoryBonus.GoldStages)
            {
                yield return $"Entity_MainStory {chapter.id}: its gold chest needs {StoryBonus.GoldStages} battles";
            }

            foreach (var stage in stages.Where(stage => stage.count < 1))
            {
                yield return $"Entity_Quest {stage.id}: a story stage cannot be started unless its count is 1 or more";
            }

            // Hard chapters are told apart by id alone, from FIRST_CHAPTER_HARD upwards, so a
            // normal chapter numbered in that range would fall under the prerequisite rule.
            bool isHard = chapter.id >= StoryChapters.FIRST_CHAPTER_HARD;
            foreach (var stage in stages.Where(stage => isHard && stage.quest_id < 1))
            {
                yield return $"Entity_Quest {stage.id}: a hard stage stays locked unless it has a prerequisite";
            }
        }
    }

    private static IEnumerable<string> SceneFaults(LoadedContent content, Entity_Quest.Param quest)
    {
        // A broken script gives one fault for the quest and its lines are left alone, since they
        // could not be listed reliably. Line faults are reported under the Dialog row, not the
        // quest.
        var script = new ScenarioScript(content.Tables.Dialog, quest.dialog_id_0);
        return script.Fault is not null
            ? [$"Entity_Quest {quest.id}: its scene misses or repeats a line: {script.Fault}"]
            : from line in script.Lines.Values
              from fault in LineFaults(content, script, line)
              select $"Entity_Dialog {line.id}: {fault}";
    }

    private static IEnumerable<string> LineFaults(
        LoadedContent content, ScenarioScript script, Entity_Dialog.Param line)
    {
        if (line.bg_id == "")
        {
            yield return "every line of a scene needs a bg_id";
        }

        // A reply of 0 means that there is none. Any other id must be among the lines that the
        // script has already gathered, not merely in the Dialog table.
        if (line.next_a_id != 0 && !script.Lines.ContainsKey(line.next_a_id))
        {
            yield return "the reply to a second answer is one line, which must rejoin the scene";
        }

        (string Bundle, string Name)[] pictures =
        [
            (UIScenario.AB_DIALOGBG, line.bg_id), (UIScenario.AB_IMG_SCENARIO, line.bg_s_id),
            (UIScenario.AB_ICON_CHARACTER, line.pic_id), (UIScenario.AB_ICON_CHARACTER, line.pic_char_id),
        ];
        // Blank names are skipped, so an empty bg_id, already reported above, does not give a
        // second fault.
        foreach (var (bundle, name) in pictures.Where(it => it.Name != "" && content.Find(it.Bundle, it.Name) is null))
        {
            yield return $"there is no picture {name} in {bundle}";
        }
    }
}
