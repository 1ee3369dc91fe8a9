namespace Orvanta.Client.Data;

/// <summary>The badges of the VIP levels, each with the message of its name.</summary>
public enum VipBadge
{
    [IntegerValue(285)] White = 1,
    [IntegerValue(286)] Green = 2,
    [IntegerValue(287)] Blue = 3,
    [IntegerValue(288)] Orange = 4,
    [IntegerValue(289)] Purple = 5,
    [IntegerValue(290)] Gold = 6,
    [IntegerValue(291)] Rainbow = 7,
    [IntegerValue(292)] RainbowVyr = 8,
}
