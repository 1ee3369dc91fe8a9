namespace Orvanta.Shared;

/// <summary>The combat columns that monsters and items share: what a monster has, or what an item adds.</summary>
public abstract record CombatColumns : ResistanceColumns
{
    public int atk { get; init; }
    public int matk { get; init; }
    public float hit_rate { get; init; }
    public int hp { get; init; }
    public int willpower { get; init; }
    public int action { get; init; }
    public int dodge { get; init; }
    public int block { get; init; }
    public float cri { get; init; }
}
