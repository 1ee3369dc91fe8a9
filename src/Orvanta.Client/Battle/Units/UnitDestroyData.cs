namespace Orvanta.Client.Battle;

/// <summary>The kinds of damage, numbered as the Skill table's attribute column.</summary>
public enum RisistanceType
{
    none = 0,
    hit = 1,
    cut = 2,
    pierce = 3,
    fire = 4,
    ice = 5,
    thunder = 6,
    nature = 7,
    holy = 8,
    dark = 9,
}

/// <summary>One way of breaking a scene object.</summary>
public sealed class UnitDestroyData
{
    public RisistanceType resistanceType;
    public bool isEliminated;
}
