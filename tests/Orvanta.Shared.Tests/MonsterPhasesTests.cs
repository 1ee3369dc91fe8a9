using System.Globalization;

namespace Orvanta.Shared.Tests;

public class MonsterPhasesTests
{
    [Theory]
    [InlineData("1 0.6 0.3", 1.0f, 0)]
    [InlineData("1 0.6 0.3", 0.61f, 0)]
    [InlineData("1 0.6 0.3", 0.6f, 1)] // at a threshold its phase has taken over
    [InlineData("1 0.6 0.3", 0.31f, 1)]
    [InlineData("1 0.6 0.3", 0.3f, 2)]
    [InlineData("1 0.6 0.3", 0f, 2)]
    [InlineData("1 0.5", 0.51f, 0)]
    [InlineData("1 0.5", 0.5f, 1)]
    [InlineData("1", 0f, 0)]
    [InlineData("1 0 0", 0.2f, 0)] // a phase without a threshold never takes over
    public void EachPhaseHoldsFromItsThresholdDown(string thresholds, float share, int phase)
    {
        float[] shares = [.. thresholds.Split(' ').Select(value => float.Parse(value, CultureInfo.InvariantCulture))];
        Assert.Equal(phase, MonsterPhases.Of(shares, share));
    }

    [Fact]
    public void AShareOfHitPointsLeftMeetsItsThresholdExactly()
    {
        // The lobby's share of a boss of 1000 hit points with 700 taken, against the table's 0.3.
        long hp = 1000;
        float share = (float)(hp - 700) / hp;
        Assert.Equal(2, MonsterPhases.Of([1f, 0.6f, float.Parse("0.3", CultureInfo.InvariantCulture)], share));
    }
}
