namespace Orvanta.Shared;

/// <summary>How friends react to gifts.</summary>
public sealed class Entity_Return() : KeyedTable<int, Entity_Return.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Return";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public int group { get; init; }

        /// <summary>A <see cref="ReturnGroup"/>. The first row of a group decides.</summary>
        public int type_group { get; init; }

        /// <summary>A <see cref="ReturnType"/>.</summary>
        public int type { get; init; }

        public int dialog_id_0 { get; init; }
        public int dialog_id_1 { get; init; }
        public int drop_id { get; init; }

        /// <summary>The gift's weighting; above 1 the friend is delighted.</summary>
        public int exp { get; init; }
    }
}
