namespace Orvanta.Client.Battle;

/// <summary>The keys of the Parameter rows that tune damage.</summary>
public static class DamageParameters
{
    public const string DodgeScale = "11";
    public const string BlockScale = "12";
    public const string CriticalChanceCap = "91";
    public const string CriticalFactorCap = "92";
    public const string ResistanceCap = "93";
    public const string BlockReductionCap = "95";
    public const string HitChanceFloor = "101";
    public const string GeneralOutputFloor = "239";

    /// <summary>The floor of the attacker's, and the most that the target's, arena factor may take off.</summary>
    public const string ArenaOutputFloor = "149";
    public const string ArenaReductionCap = "148";

    /// <summary>The factor of every arena hit before the first show, after it, and after the second.</summary>
    public const string ArenaCalmFactor = "118";
    public const string ArenaSecondFactor = "126";
    public const string ArenaThirdFactor = "127";

    public static readonly OfBasis Physical = new("13", "104", "102", "96", "98");
    public static readonly OfBasis Magical = new("14", "105", "103", "97", "99");

    /// <summary>The keys that differ between physical and magical skills.</summary>
    public sealed record OfBasis(
        string CriticalFactor, string CriticalFactorFloor, string OutputFloor, string ReductionCap, string ReboundCap);
}
