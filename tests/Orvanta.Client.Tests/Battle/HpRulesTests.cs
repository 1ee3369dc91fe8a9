namespace Orvanta.Client.Tests;

/// <summary>Hit points outside a blow's sums: burns, comebacks, the largest blow and a side's bar.</summary>
public sealed class HpRulesTests
{
    [Theory]
    [InlineData(-100f, 1.5f, -150f, true)]
    [InlineData(40f, 1.5f, 40f, false)]
    [InlineData(0f, 2f, 0f, false)]
    public void OnlyABurnThatHarmsIsMultiplied(float change, float factor, float expected, bool hurts) =>
        Assert.Equal((expected, hurts), HpRules.Burn(change, factor));

    // A fraction of a point is still life: a knight's board must not read 0 while the knight stands.
    [Theory]
    [InlineData(1234.9f, 1234)]
    [InlineData(0.4f, 1)]
    [InlineData(0f, 0)]
    public void ShownHitPointsAreWholeAndAtLeastOneWhileAlive(float hp, int expected) =>
        Assert.Equal(expected, HpRules.Shown(hp));

    [Theory]
    [InlineData(1000f, 0.3f, 300f)]
    [InlineData(1000f, 0f, 1f)]
    [InlineData(2f, 0.1f, 1f)]
    public void AComebackRegainsItsShareAndAtLeastOnePoint(float maxHp, float share, float expected) =>
        Assert.Equal(expected, HpRules.Comeback(maxHp, share));

    // A sudden death strikes with a huge stand-in: on record it is only the life that the target had.
    [Theory]
    [InlineData(50f, -80f, 1000f, false, 80f)]
    [InlineData(200f, 80f, 1000f, false, 200f)]
    [InlineData(0f, 99999999f, 120f, true, 120f)]
    [InlineData(30f, 99999999f, -5f, true, 30f)]
    public void TheLargestBlowIsTheLifeThatASuddenDeathTook(
        float largest, float amount, float hpBefore, bool isSuddenDeath, float expected) =>
        Assert.Equal(expected, HpRules.LargestBlow(largest, amount, hpBefore, isSuddenDeath));

    [Theory]
    [InlineData(false, 80f)]
    [InlineData(true, 100f)]
    public void ASideSumsItsUnitsAndMayCountAFallenOneAsNone(bool fromNone, float hp) =>
        Assert.Equal((hp, 350f), HpRules.Side([(100, 200), (-20, 150)], fromNone));

    [Fact]
    public void AnEmptySideFillsNoneOfItsBar() =>
        Assert.Equal((0.25f, 0f, (0f, 0f)), (HpRules.Share(50, 200), HpRules.Share(5, 0), HpRules.Side([], true)));
}
