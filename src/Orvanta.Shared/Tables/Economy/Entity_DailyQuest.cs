/*
 * Finds a daily quest and its reward by id, in rows that the base class reads from CSV.
 */
namespace Orvanta.Shared;

/// <summary>Daily quests and their rewards.</summary>
public sealed class Entity_DailyQuest() : KeyedTable<int, Entity_DailyQuest.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "DailyQuest";

    /// <summary>
    /// The CSV header must use these property names exactly; after a rename, files with the old
    /// name fail to load.
    /// </summary>
    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public string name { get; init; } = "";
        public int order { get; init; }
        public int quest_id { get; init; }
        public int count { get; init; }

        /// <summary>A <see cref="DailyQuestRewardType"/>.</summary>
        public int reward_type { get; init; }

        public int reward_id { get; init; }
        public int reward_quantity { get; init; }
    }
}
