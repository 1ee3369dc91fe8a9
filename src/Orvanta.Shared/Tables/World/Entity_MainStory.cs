/*
 * Describes the rows of the MainStory table, keyed by an int, one chapter to a row. QuestIds
 * gathers the eight quest columns into a list that has eight entries even for a short chapter, so
 * its count is not the number of quests.
 */
namespace Orvanta.Shared;

/// <summary>The chapters of the story, each with up to eight quests.</summary>
public sealed class Entity_MainStory() : KeyedTable<int, Entity_MainStory.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "MainStory";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public int pre_id { get; init; }
        public string map_name { get; init; } = "";
        public string title { get; init; } = "";
        public string substitle { get; init; } = "";
        /// <summary>
        /// The item id and the quantity with the same suffix make one reward.
        /// </summary>
        public int reward_item_id_01 { get; init; }
        public int reward_quantity_01 { get; init; }
        public int reward_item_id_02 { get; init; }
        public int reward_quantity_02 { get; init; }
        public int reward_item_id_03 { get; init; }
        public int reward_quantity_03 { get; init; }
        /// <summary>
        /// Not one of the eight places: QuestIds leaves this column out.
        /// </summary>
        public int quest { get; init; }
        /// <summary>
        /// quest_id_01 is QuestIds[0] and quest_id_08 is QuestIds[7].
        /// </summary>
        public int quest_id_01 { get; init; }
        public int quest_id_02 { get; init; }
        public int quest_id_03 { get; init; }
        public int quest_id_04 { get; init; }
        public int quest_id_05 { get; init; }
        public int quest_id_06 { get; init; }
        public int quest_id_07 { get; init; }
        public int quest_id_08 { get; init; }

        /// <summary>The eight places; 0 where one is empty.</summary>
        public IReadOnlyList<int> QuestIds =>
        [
            quest_id_01, quest_id_02, quest_id_03, quest_id_04, quest_id_05, quest_id_06, quest_id_07, quest_id_08,
        ];
    }
}
