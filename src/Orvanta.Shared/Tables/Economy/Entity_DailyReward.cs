/*
 * Keeps the reward series together in one table, where group tells them apart and day places a row
 * in its series. The base class indexes by id alone, so finding a day means searching the rows by
 * both columns.
 */
namespace Orvanta.Shared;

/// <summary>The days of the login and contract reward series.</summary>
public sealed class Entity_DailyReward() : KeyedTable<int, Entity_DailyReward.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "DailyReward";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }

        /// <summary>A <see cref="DailyRewardGroup"/>.</summary>
        public int group { get; init; }

        /// <summary>
        /// Loading checks that id is unique, but not the pair of group and day.
        /// </summary>
        public int day { get; init; }
        public string name { get; init; } = "";

        /// <summary>A <see cref="DailyRewardRewardType"/>.</summary>
        public int reward_type_1 { get; init; }

        public int reward_id_1 { get; init; }
        public int reward_quantity_1 { get; init; }
        public int reward_type_2 { get; init; }
        public int reward_id_2 { get; init; }
        public int reward_quantity_2 { get; init; }
        public int reward_type_3 { get; init; }
        public int reward_id_3 { get; init; }
        public int reward_quantity_3 { get; init; }
        public int effect { get; init; }
    }
}
