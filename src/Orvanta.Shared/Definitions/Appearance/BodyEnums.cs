namespace Orvanta.Shared;

/// <summary>The gender of a knight. Gendered looks count from 0 for girls and from 10000 for boys.</summary>
public enum EGender
{
    Female = 0,
    Male = 1,
    Neutrality = 2,
}

/// <summary>Skin tones, with their body materials.</summary>
public enum ESkinColor
{
    [StringValue("gb01b01")] Girl_01 = 0,
    [StringValue("gb01b02")] Girl_02 = 1,
    [StringValue("gb01b03")] Girl_03 = 2,
    [StringValue("bb01b01")] Boy_01 = 10000,
    [StringValue("bb01b02")] Boy_02 = 10001,
    [StringValue("bb01b03")] Boy_03 = 10002,
}

/// <summary>Skin tones, with their face materials.</summary>
public enum EFaceSkinColor
{
    [StringValue("g001")] Girl_01 = 0,
    [StringValue("g002")] Girl_02 = 1,
    [StringValue("g003")] Girl_03 = 2,
    [StringValue("b001")] Boy_01 = 10000,
    [StringValue("b002")] Boy_02 = 10001,
    [StringValue("b003")] Boy_03 = 10002,
}

/// <summary>The body model of a knight who wears no armour.</summary>
public enum EBody
{
    [StringValue("a40601_g")] G_defalut = 0,
    [StringValue("a40601_b")] B_defalut = 10000,
}

/// <summary>The face models.</summary>
public enum EFace
{
    [StringValue("gf01")] G_defalut = 0,
    [StringValue("bf01")] B_defalut = 10000,
}
