/*
 * Describes the rows of the Assignment table, each with its texts, a level, stat numbers, a time
 * and four reward columns.
 */
namespace Orvanta.Shared;

/// <summary>Assignments and their rewards.</summary>
public sealed class Entity_Assignment() : ListTable<Entity_Assignment.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Assignment";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public string name { get; init; } = "";
        public string content { get; init; } = "";
        public int level { get; init; }
        public int atk { get; init; }
        public int matk { get; init; }
        public int hp { get; init; }
        public int willpower { get; init; }
        public int dodge { get; init; }
        public int block { get; init; }
        public string tex_id { get; init; } = "";
        public int time { get; init; }
        /// <summary>
        /// The four reward columns hold item ids alone, with no quantity beside them, unlike the
        /// reward pairs of Entity_MainStory.
        /// </summary>
        public int reward_item_id_0 { get; init; }
        public int reward_item_id_1 { get; init; }
        public int reward_item_id_2 { get; init; }
        public int reward_item_id_3 { get; init; }
    }
}
