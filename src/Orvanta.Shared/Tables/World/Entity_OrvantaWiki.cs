/*
 * Describes the rows of the help table, keyed by an int. Since type is a page group, several rows
 * can share it, while id tells the pages apart.
 */
namespace Orvanta.Shared;

/// <summary>Help pages.</summary>
public sealed class Entity_OrvantaWiki() : KeyedTable<int, Entity_OrvantaWiki.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "OrvantaWiki";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }

        /// <summary>The page group.</summary>
        public int type { get; init; }

        public int quest_id { get; init; }
        public string tex_id { get; init; } = "";
        public string message_1 { get; init; } = "";
        public string message_2 { get; init; } = "";
    }
}
