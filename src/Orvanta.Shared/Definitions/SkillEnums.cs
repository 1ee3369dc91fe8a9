namespace Orvanta.Shared;

/// <summary>The nine kinds of damage, each with the message of its name and its icon.</summary>
public enum SkillAttributeType
{
    None = 0,
    [IntegerValue(1122), StringValue("ic_common_21")] Hit = 1,
    [IntegerValue(1123), StringValue("ic_common_22")] Cut = 2,
    [IntegerValue(1124), StringValue("ic_common_23")] Stab = 3,
    [IntegerValue(1125), StringValue("ic_common_24")] Fire = 4,
    [IntegerValue(1126), StringValue("ic_common_25")] Ice = 5,
    [IntegerValue(1127), StringValue("ic_common_26")] Lightning = 6,
    [IntegerValue(1128), StringValue("ic_common_27")] Nature = 7,
    [IntegerValue(1129), StringValue("ic_common_28")] Light = 8,
    [IntegerValue(1130), StringValue("ic_common_29")] Dark = 9,
}

/// <summary>The weapon that a skill needs, with the message of its name and its icon.</summary>
public enum SkillWeaponType
{
    [IntegerValue(1131), StringValue("sign_weapon_01")] All = 0,
    [IntegerValue(1132), StringValue("sign_weapon_02")] Shield = 1,
    [IntegerValue(1133), StringValue("sign_weapon_03")] TwoWeapon = 2,
    [IntegerValue(1134), StringValue("sign_weapon_04")] Lance = 3,
    [IntegerValue(1135), StringValue("sign_weapon_05")] Guitar = 4,
    [IntegerValue(1136), StringValue("sign_weapon_06")] Fist = 5,
    [IntegerValue(1137), StringValue("sign_weapon_07")] Bow = 6,
    [IntegerValue(1134), StringValue("sign_weapon_08")] Wand = 7,
}

/// <summary>The cost of a skill, with its icon.</summary>
public enum SkillEnergy
{
    [StringValue("ic_cost_10")] Zero = 0,
    [StringValue("ic_cost_11")] One = 1,
    [StringValue("ic_cost_12")] Two = 2,
    [StringValue("ic_cost_13")] Three = 3,
}

/// <summary>The weapon held during a pose.</summary>
public enum WeaponPoseType
{
    None = 0,
    Shield = 1,
    TwoWeapon = 2,
    Lance = 3,
    Guitar = 4,
    Fist = 5,
    Bow = 6,
    Wand = 7,
}

/// <summary>Whether a buff helps or harms its carrier.</summary>
public enum BuffType
{
    Positive = 0,
    Negative = 1,
}
