namespace Orvanta.Server;

/// <summary>What kind of quest a row describes.</summary>
internal static class QuestFacts
{
    public static bool IsStory(this Entity_Quest.Param quest) =>
        (QuestType)quest.type is QuestType.MAIN or QuestType.MAIN_Talk && quest.id != QuestRules.OpeningQuestId;

    /// <summary>The battlefields in the order in which they are fought.</summary>
    public static List<Entity_Scene.Param> Stages(this Entity_Quest.Param quest, TableSet tables) =>
    [
        .. new[] { quest.scene_id_01, quest.scene_id_02, quest.scene_id_03 }
            .Where(id => id != 0)
            .Select(id => tables.Scene.Get(id) ?? throw new Refusal(EXCEL_ERROR)),
    ];
}
