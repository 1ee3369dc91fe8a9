namespace Orvanta.Client.Data;

/// <summary>What equipment can add to a knight. The number attached is 1 for values shown as a percentage.</summary>
public enum EquipmentAbility
{
    [IntegerValue(0)] Hp = 136,
    [IntegerValue(0)] Atk = 137,
    [IntegerValue(0)] Matk = 138,
    [IntegerValue(0)] Willpower = 139,
    [IntegerValue(0)] Action = 140,
    [IntegerValue(0)] Dodge = 141,
    [IntegerValue(0)] Block = 142,
    [IntegerValue(1)] Insight = 143,
    [IntegerValue(1)] CriticalRate = 144,
    [IntegerValue(1)] HitResisitance = 145,
    [IntegerValue(1)] CutResistance = 146,
    [IntegerValue(1)] StabResistance = 147,
    [IntegerValue(1)] NatureResistance = 148,
    [IntegerValue(1)] FireResistance = 149,
    [IntegerValue(1)] IceResistance = 150,
    [IntegerValue(1)] LightResistance = 151,
    [IntegerValue(1)] DarkResistance = 152,
    [IntegerValue(1)] LightningResistance = 153,
}
