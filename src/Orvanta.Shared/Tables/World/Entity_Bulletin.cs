/*
 * Describes the rows of the Bulletin table, keyed by an int; bulletin_p1 is text, while the other
 * columns are whole numbers.
 */
namespace Orvanta.Shared;

/// <summary>Bulletin entries.</summary>
public sealed class Entity_Bulletin() : KeyedTable<int, Entity_Bulletin.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Bulletin";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public int flag { get; init; }
        public int item_id_1 { get; init; }
        public int bulletin { get; init; }
        public string bulletin_p1 { get; init; } = "";
    }
}
