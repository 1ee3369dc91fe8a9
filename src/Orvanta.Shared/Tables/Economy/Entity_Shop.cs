/*
 * Holds the shops by position rather than by key: the base class sorts the rows of the CSV files
 * by id and keeps them in a list, so a shop's id is also its index. Each row stores its slots as
 * flat columns, three to a slot, and Goods turns them into a list of ShopGoods for callers that
 * walk through the slots. A position outside the list throws instead of returning null.
 */
namespace Orvanta.Shared;

/// <summary>Shops of up to twenty goods.</summary>
public sealed class Entity_Shop() : ListTable<Entity_Shop.Param>(ASSET_NAME)
{
    /// <summary>
    /// Passed to the base constructor as the table's name, which also appears in the error about
    /// gaps in the ids.
    /// </summary>
    public const string ASSET_NAME = "Shop";

    /// <summary>
    /// The reader sets these properties by column name through their init accessors. Goods has no
    /// setter, so a header that names it is rejected.
    /// </summary>
    public sealed record Param : IRow<int>
    {
        /// <summary>
        /// Must count from 0 without gaps over all files together: ids 0, 1 and 3 fail at position
        /// 2, which expects 2. Removing a shop therefore means renumbering those after it.
        /// </summary>
        public int id { get; init; }
        public string name { get; init; } = "";
        public string icon { get; init; } = "";
        public int coin_1 { get; init; }
        public int coin_2 { get; init; }
        public int dialog_id { get; init; }
        /// <summary>
        /// Slot n is made of item_id_n, monster_id_n and message_id_n, and lands at index n - 1 of
        /// Goods; slot 5, for example, is Goods[4].
        /// </summary>
        public int item_id_1 { get; init; }

        /// <summary>The goods stay locked until this monster has been defeated.</summary>
        public int monster_id_1 { get; init; }

        public int message_id_1 { get; init; }
        /// <summary>
        /// From here on the columns repeat the pattern of slot 1, with the same monster lock.
        /// Columns that a file leaves out read 0.
        /// </summary>
        public int item_id_2 { get; init; }
        public int monster_id_2 { get; init; }
        public int message_id_2 { get; init; }
        public int item_id_3 { get; init; }
        public int monster_id_3 { get; init; }
        public int message_id_3 { get; init; }
        public int item_id_4 { get; init; }
        public int monster_id_4 { get; init; }
        public int message_id_4 { get; init; }
        public int item_id_5 { get; init; }
        public int monster_id_5 { get; init; }
        public int message_id_5 { get; init; }
        public int item_id_6 { get; init; }
        public int monster_id_6 { get; init; }
        public int message_id_6 { get; init; }
        public int item_id_7 { get; init; }
        public int monster_id_7 { get; init; }
        public int message_id_7 { get; init; }
        public int item_id_8 { get; init; }
        public int monster_id_8 { get; init; }
        public int message_id_8 { get; init; }
        public int item_id_9 { get; init; }
        public int monster_id_9 { get; init; }
        public int message_id_9 { get; init; }
        public int item_id_10 { get; init; }
        public int monster_id_10 { get; init; }
        public int message_id_10 { get; init; }
        public int item_id_11 { get; init; }
        public int monster_id_11 { get; init; }
        public int message_id_11 { get; init; }
        public int item_id_12 { get; init; }
        public int monster_id_12 { get; init; }
        public int message_id_12 { get; init; }
        public int item_id_13 { get; init; }
        public int monster_id_13 { get; init; }
        public int message_id_13 { get; init; }
        public int item_id_14 { get; init; }
        public int monster_id_14 { get; init; }
        public int message_id_14 { get; init; }
        public int item_id_15 { get; init; }
        public int monster_id_15 { get; init; }
        public int message_id_15 { get; init; }
        public int item_id_16 { get; init; }
        public int monster_id_16 { get; init; }
        public int message_id_16 { get; init; }
        public int item_id_17 { get; init; }
        public int monster_id_17 { get; init; }
        public int message_id_17 { get; init; }
        public int item_id_18 { get; init; }
        public int monster_id_18 { get; init; }
        public int message_id_18 { get; init; }
        public int item_id_19 { get; init; }
        public int monster_id_19 { get; init; }
        public int message_id_19 { get; init; }
        /// <summary>
        /// The last slot, index 19 of Goods. A further slot needs its three columns here and an
        /// entry in Goods, or callers of that list will not see it.
        /// </summary>
        public int item_id_20 { get; init; }
        public int monster_id_20 { get; init; }
        public int message_id_20 { get; init; }

        /// <summary>The twenty slots, empty ones included.</summary>
        public IReadOnlyList<ShopGoods> Goods =>
        [
            new(item_id_1, monster_id_1, message_id_1), new(item_id_2, monster_id_2, message_id_2),
            new(item_id_3, monster_id_3, message_id_3), new(item_id_4, monster_id_4, message_id_4),
            new(item_id_5, monster_id_5, message_id_5), new(item_id_6, monster_id_6, message_id_6),
            new(item_id_7, monster_id_7, message_id_7), new(item_id_8, monster_id_8, message_id_8),
            new(item_id_9, monster_id_9, message_id_9), new(item_id_10, monster_id_10, message_id_10),
            new(item_id_11, monster_id_11, message_id_11), new(item_id_12, monster_id_12, message_id_12),
            new(item_id_13, monster_id_13, message_id_13), new(item_id_14, monster_id_14, message_id_14),
            new(item_id_15, monster_id_15, message_id_15), new(item_id_16, monster_id_16, message_id_16),
            new(item_id_17, monster_id_17, message_id_17), new(item_id_18, monster_id_18, message_id_18),
            new(item_id_19, monster_id_19, message_id_19), new(item_id_20, monster_id_20, message_id_20),
        ];
    }
}

/// <summary>One slot of a shop.</summary>
public readonly record struct ShopGoods(int ItemId, int MonsterId, int MessageId);
