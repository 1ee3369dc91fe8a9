namespace Orvanta.Shared;

/// <summary>A monster's action pattern: up to three skills whose chances add up to 1.</summary>
public sealed class Entity_Ai() : KeyedTable<int, Entity_Ai.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Ai";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public int skill_id_01 { get; init; }
        public float skill_prob_01 { get; init; }
        public int skill_id_02 { get; init; }
        public float skill_prob_02 { get; init; }
        public int skill_id_03 { get; init; }
        public float skill_prob_03 { get; init; }
    }
}
