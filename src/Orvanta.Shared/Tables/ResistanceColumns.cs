namespace Orvanta.Shared;

/// <summary>The resistance columns that jobs, monsters and items share, as fractions: 0.1 is 10%.</summary>
public abstract record ResistanceColumns
{
    public float res_hit { get; init; }
    public float res_cut { get; init; }
    public float res_pierce { get; init; }
    public float res_fire { get; init; }
    public float res_ice { get; init; }
    public float res_thunder { get; init; }
    public float res_natural { get; init; }
    public float res_light { get; init; }
    public float res_dark { get; init; }

    /// <summary>The nine columns by kind of damage.</summary>
    public PerDamageKind Resistances() => PerDamageKind.Of(
        [res_hit, res_cut, res_pierce, res_fire, res_ice, res_thunder, res_natural, res_light, res_dark]);
}
