/*
 * Finds a suit's looks, price and fragment item by id, in rows that the base class reads from CSV.
 */
namespace Orvanta.Shared;

/// <summary>Fashion suits, which replace the look of the worn armour.</summary>
public sealed class Entity_Fashion() : KeyedTable<int, Entity_Fashion.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Fashion";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public string name { get; init; } = "";
        public int show { get; init; }
        public string icon { get; init; } = "";
        public int buff_id { get; init; }
        public int price_type { get; init; }
        public int price_count { get; init; }
        public int gender { get; init; }
        /// <summary>
        /// Text rather than a number, as is body_id: a cell 007 keeps its zeros, and an empty cell
        /// gives an empty string, not 0.
        /// </summary>
        public string head_id { get; init; } = "";
        public string body_id { get; init; } = "";

        /// <summary>The fragment item of the suit.</summary>
        public int fraction { get; init; }

        public int fraction_count { get; init; }
        public string item_icon { get; init; } = "";
    }
}
