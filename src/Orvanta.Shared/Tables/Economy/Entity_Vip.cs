/*
 * Finds a VIP level by id, while the row list keeps the order of the files. Loading does not sort
 * by level, so the files themselves must list the lowest level first.
 */
namespace Orvanta.Shared;

/// <summary>The VIP levels, lowest first.</summary>
public sealed class Entity_Vip() : KeyedTable<int, Entity_Vip.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Vip";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public int group_id { get; init; }
        public int level { get; init; }

        /// <summary>VIP points needed.</summary>
        public int vyrcoin { get; init; }

        public int buff { get; init; }
        public int posedialog_id { get; init; }
        /// <summary>
        /// Kept as the text of the cell; nothing here splits or checks it, and an empty cell gives
        /// an empty string.
        /// </summary>
        public string array_modification_id { get; init; } = "";
        public int hair_id { get; init; }
        public int eyes_id { get; init; }
        public int mouth_id { get; init; }
        public int recruit { get; init; }
        public int hero_id { get; init; }
        public int chivalry { get; init; }

        /// <summary>The privilege unlocked, a <see cref="VipOther"/>.</summary>
        public int other { get; init; }

        public string tip { get; init; } = "";
    }
}
