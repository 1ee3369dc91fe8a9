/*
 * Gives each knowledge book a row whose six buff columns are also readable as one list, rebuilt at
 * each read.
 */
namespace Orvanta.Shared;

/// <summary>Knowledge books, each with one buff per level.</summary>
public sealed class Entity_Knowledge() : ListTable<Entity_Knowledge.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Knowledge";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public int type { get; init; }
        public string name { get; init; } = "";
        /// <summary>
        /// Level n sits at index n - 1 of BuffIds: level 1 reads this column, level 6 the last. An
        /// unfilled column stays in the list as 0.
        /// </summary>
        public int buff_id_01 { get; init; }
        public int buff_id_02 { get; init; }
        public int buff_id_03 { get; init; }
        public int buff_id_04 { get; init; }
        public int buff_id_05 { get; init; }
        public int buff_id_06 { get; init; }

        /// <summary>The buffs of levels 1 to 6.</summary>
        public IReadOnlyList<int> BuffIds => [buff_id_01, buff_id_02, buff_id_03, buff_id_04, buff_id_05, buff_id_06];
    }
}
