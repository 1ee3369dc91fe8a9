namespace Orvanta.Shared;

/// <summary>Colours of hair and eyebrows, with the suffix of their materials.</summary>
public enum EHairColor
{
    [StringValue("01")] None = -1,
    [StringValue("01")] A = 0,
    [StringValue("02")] B = 1,
    [StringValue("03")] C = 2,
    [StringValue("04")] D = 3,
    [StringValue("05")] E = 4,
    [StringValue("06")] F = 5,
    [StringValue("07")] G = 6,
    [StringValue("08")] H = 7,
    [StringValue("09")] I = 8,
    [StringValue("10")] J = 9,
}

/// <summary>Eye colours, with the suffix of their materials. Some eye shapes have none.</summary>
public enum EEyeColor
{
    [StringValue("01")] None = -1,
    [StringValue("01")] A = 0,
    [StringValue("02")] B = 1,
    [StringValue("03")] C = 2,
    [StringValue("04")] D = 3,
    [StringValue("05")] E = 4,
    [StringValue("06")] F = 5,
    [StringValue("07")] G = 6,
}
