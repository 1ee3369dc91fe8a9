namespace Orvanta.Server;

/// <summary>How far a facial feature is shifted.</summary>
internal readonly record struct Shift(float x, float y);

/// <summary>A knight's looks and job, under their wire names. Equipment is no part of it.</summary>
internal sealed record Appearance
{
    /// <summary>Added to the id of a gendered part to get its male counterpart.</summary>
    public const int MaleOffset = 10000;

    private const float MaxAdjustment = 360;

    public EGender Gender { get; init; }
    public ESkinColor SkinColor { get; init; }
    public EHairStyle HairStyle { get; init; }
    public EHairColor HairColor { get; init; }
    public EEyeBrow EyeBrow { get; init; }
    public EHairColor EyeBrowColor { get; init; }
    public Shift EyeBrowUV { get; init; }
    public float EyeBrowRotation { get; init; }
    public EEye Eye { get; init; }
    public EEyeColor EyeColor { get; init; }
    public Shift EyeUV { get; init; }
    public float EyeScale { get; init; } = 1;
    public EMouth Mouth { get; init; }
    public Shift MouthUV { get; init; }
    public float MouthScale { get; init; } = 1;
    public EJob Job { get; init; } = EJob.warrior;
    public EBody Body { get; init; }
    public EFace Face { get; init; }

    /// <summary>Other players' clients will build this knight, so every part of it has to exist.</summary>
    public bool CanBeBuilt()
    {
        Enum[] parts = [SkinColor, HairStyle, HairColor, EyeBrow, EyeBrowColor, Eye, EyeColor, Mouth, Body, Face];
        float[] adjustments =
            [EyeBrowUV.x, EyeBrowUV.y, EyeBrowRotation, EyeUV.x, EyeUV.y, EyeScale, MouthUV.x, MouthUV.y, MouthScale];
        return parts.All(part => Enum.IsDefined(part.GetType(), part))
            && adjustments.All(value => Math.Abs(value) <= MaxAdjustment);
    }
}
