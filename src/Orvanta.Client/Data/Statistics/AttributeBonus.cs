namespace Orvanta.Client.Data;

/// <summary>Attributes as players compare them.</summary>
public static class AttributeBonus
{
    /// <summary>How far an attribute's multiplier lies above 1, in whole percent.</summary>
    public static int BonusPercent(this Stats stats, AttributeType type)
    {
        float multiplier = type switch
        {
            AttributeType.Str => stats.StrImprove,
            AttributeType.Int => stats.IntImprove,
            AttributeType.Vit => stats.VitImprove,
            AttributeType.Men => stats.MenImprove,
            AttributeType.Spd => stats.SpdImprove,
            AttributeType.Dex => stats.DexImprove,
            _ => 1,
        };
        return (int)MathF.Round((multiplier - 1) * 100);
    }
}
