/*
 * Describes each arena rank in one row, looked up by its id, with its battle figures, icon,
 * strategy book size and rewards.
 */
namespace Orvanta.Shared;

/// <summary>The ranks of the arena.</summary>
public sealed class Entity_PvpRank() : KeyedTable<int, Entity_PvpRank.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "PvpRank";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public string name { get; init; } = "";
        public int pvp_battle { get; init; }
        public float scale { get; init; }
        public int win { get; init; }
        public int fail { get; init; }
        public string icon { get; init; } = "";

        /// <summary>Skill fields of the strategy book at this rank.</summary>
        public int macro_skill { get; init; }

        public int reward_diamondfree { get; init; }
        public int reward_arena { get; init; }
        /// <summary>
        /// Text, like the column after it, although both are named after numbers; code that
        /// calculates with either must parse it first.
        /// </summary>
        public string eighty_five { get; init; } = "";
        public string fifteen { get; init; } = "";
    }
}
