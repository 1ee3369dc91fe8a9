/*
 * Finds a remodelling effect by id. Rows may share a modification group, which has no index, so
 * collecting a group means searching the rows.
 */
namespace Orvanta.Shared;

/// <summary>The effects that remodelling can give.</summary>
public sealed class Entity_Modification() : KeyedTable<int, Entity_Modification.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Modification";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }

        /// <summary>The group of the effect.</summary>
        public int modification { get; init; }

        public string name { get; init; } = "";
        public int priority_high { get; init; }
        public int priority_low { get; init; }
        /// <summary>
        /// The three buff columns load independently; an empty one reads 0.
        /// </summary>
        public int buff_id_01 { get; init; }
        public int buff_id_02 { get; init; }
        public int buff_id_03 { get; init; }
        public string tip { get; init; } = "";
    }
}
