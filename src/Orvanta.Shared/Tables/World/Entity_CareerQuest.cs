/*
 * Describes the rows of the CareerQuest table, keyed by an int, one goal to a row. The mode and
 * type columns are plain ints, so a number that no enum member has passes through the row
 * unchecked.
 */
namespace Orvanta.Shared;

/// <summary>Daily, weekly, lifelong and beginner goals.</summary>
public sealed class Entity_CareerQuest() : KeyedTable<int, Entity_CareerQuest.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "CareerQuest";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public int close { get; init; }
        public string name { get; init; } = "";
        public string content { get; init; } = "";

        /// <summary>A <see cref="CareerQuestMode"/>.</summary>
        public int mode { get; init; }

        /// <summary>A <see cref="CareerQuestType"/>.</summary>
        public int type { get; init; }

        public int quest_id { get; init; }
        public int group_id { get; init; }
        public int group_id_order { get; init; }
        public int order { get; init; }
        public int param_1 { get; init; }
        public int count { get; init; }
        /// <summary>
        /// One reward is spread over three columns, so reward_id and reward_quantity are to be read
        /// together with this type.
        /// </summary>
        public int reward_type { get; init; }
        public int reward_id { get; init; }
        public int reward_quantity { get; init; }

        /// <summary>The message of the tip.</summary>
        public int data { get; init; }
    }
}
