namespace Orvanta.Shared;

/// <summary>Equipment sets. Member n belongs in suit slot n + 1.</summary>
public sealed class Entity_FullSet() : KeyedTable<int, Entity_FullSet.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "FullSet";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public string name { get; init; } = "";
        public string effect { get; init; } = "";

        /// <summary>The buff (not a skill) of the complete set.</summary>
        public int skill_id { get; init; }

        public int item_id_0 { get; init; }
        public int item_id_1 { get; init; }
        public int item_id_2 { get; init; }
        public int item_id_3 { get; init; }
        public int item_id_4 { get; init; }
        public int item_id_5 { get; init; }
        public int item_id_6 { get; init; }
        public int item_id_7 { get; init; }
        public int item_id_8 { get; init; }

        /// <summary>The nine members in slot order; 0 where the set leaves a slot free.</summary>
        public IReadOnlyList<int> ItemIds =>
        [
            item_id_0, item_id_1, item_id_2, item_id_3, item_id_4, item_id_5, item_id_6, item_id_7, item_id_8,
        ];
    }
}
