namespace Orvanta.Shared;

/// <summary>The floors of the guild bosses. Cleared floors give every member a lasting buff.</summary>
public sealed class Entity_Guild() : KeyedTable<int, Entity_Guild.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Guild";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public int floor { get; init; }
        public int quest_type { get; init; }
        public int quest_id { get; init; }
        public string boss_pic { get; init; } = "";
        public int value1_type { get; init; }
        public int value2_type { get; init; }

        /// <summary>The buff that the floor grants.</summary>
        public int value_id { get; init; }

        public int reward_id_1 { get; init; }
        public int reward_count_1 { get; init; }
        public int reward_id_2 { get; init; }
        public int reward_count_2 { get; init; }
        public int reward_id_3 { get; init; }
        public int reward_count_3 { get; init; }
    }
}
