/*
 * Loads blueprints from CSV through the base class and finds them by id; each material id goes
 * with the count of the same number.
 */
namespace Orvanta.Shared;

/// <summary>Blueprints: up to three materials and money.</summary>
public sealed class Entity_Crafting() : KeyedTable<int, Entity_Crafting.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Crafting";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public string name { get; init; } = "";
        public int item_id_01 { get; init; }
        public int item_count_01 { get; init; }
        public int item_id_02 { get; init; }
        public int item_count_02 { get; init; }
        /// <summary>
        /// A blueprint of two materials can leave this pair empty, and both columns then read 0.
        /// </summary>
        public int item_id_03 { get; init; }
        public int item_count_03 { get; init; }
        public int time { get; init; }
        public int gold { get; init; }
        public int drop_id { get; init; }
        public int reward_id { get; init; }
        public int reward_count { get; init; }
    }
}
