namespace Orvanta.Shared;

/// <summary>
/// One row per level. The same rows also hold the steps of improving, enhancing, remodelling and attribute points.
/// </summary>
public sealed class Entity_Character() : ListTable<Entity_Character.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Character";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }

        /// <summary>Experience needed to reach this level from the one before.</summary>
        public int exp { get; init; }

        public int atk { get; init; }
        public int matk { get; init; }
        public float hit_rate { get; init; }
        public int hp { get; init; }
        public int willpower { get; init; }
        public int action { get; init; }
        public int dodge { get; init; }
        public int block { get; init; }
        public float cri { get; init; }

        /// <summary>Cost factor of the n-th remodel.</summary>
        public float mod_rate { get; init; }

        /// <summary>Experience of an improve step. Steps are numbered (star - 1) * 10 + improve level.</summary>
        public int reinforce_exp { get; init; }

        /// <summary>Improve bonus of one-handed weapons; then shields, two-handed weapons, guitars and claws.</summary>
        public int reinforce_flag1 { get; init; }

        public int reinforce_flag2 { get; init; }
        public int reinforce_flag3 { get; init; }
        public int reinforce_flag4 { get; init; }

        /// <summary>
        /// Cumulative enhance bonus to the attack of one-handed weapons and shields; then two-handed weapons, guitars
        /// and claws. An item gains the difference between two rows, as with every advance column.
        /// </summary>
        public int advance_flag1 { get; init; }

        public int advance_flag2 { get; init; }
        public int advance_flag3 { get; init; }
        public float advance_hit_rate { get; init; }
        public int advance_hp { get; init; }
        public int advance_willpower { get; init; }
        public int advance_action { get; init; }
        public int advance_dodge { get; init; }
        public int advance_block { get; init; }
        public float advance_cri { get; init; }

        /// <summary>Cost of the n-th attribute step.</summary>
        public int attribute_p1 { get; init; }
    }
}
