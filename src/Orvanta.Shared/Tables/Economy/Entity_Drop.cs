/*
 * Finds a drop list by id and gathers its ten numbered item columns into one list.
 */
namespace Orvanta.Shared;

/// <summary>Lists of up to ten items.</summary>
public sealed class Entity_Drop() : KeyedTable<int, Entity_Drop.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Drop";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public string name { get; init; } = "";
        public int level { get; init; }
        public int item_id_1 { get; init; }
        public int item_id_2 { get; init; }
        public int item_id_3 { get; init; }
        public int item_id_4 { get; init; }
        public int item_id_5 { get; init; }
        public int item_id_6 { get; init; }
        public int item_id_7 { get; init; }
        public int item_id_8 { get; init; }
        public int item_id_9 { get; init; }
        /// <summary>
        /// Stands at index 9 of ItemIds, since the columns count from 1 and the list from 0. A
        /// further numbered column must be added there too.
        /// </summary>
        public int item_id_10 { get; init; }
        /// <summary>
        /// Not part of ItemIds, so whoever needs it must read it separately.
        /// </summary>
        public int item_id_event { get; init; }

        /// <summary>The ten places; 0 where one is empty.</summary>
        public IReadOnlyList<int> ItemIds =>
        [
            item_id_1, item_id_2, item_id_3, item_id_4, item_id_5, item_id_6, item_id_7, item_id_8, item_id_9,
            item_id_10,
        ];
    }
}
