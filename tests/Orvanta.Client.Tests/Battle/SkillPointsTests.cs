/*
 * Checks the static SkillPoints arithmetic with plain numbers, so no engine, battle or table has
 * to be set up.
 */
namespace Orvanta.Client.Tests;

/// <summary>A side's skill points alone: the draw at a knight's turn, a skill's price and the heroes' gauge.</summary>
public sealed class SkillPointsTests
{
    /// <summary>
    /// Percentages that Draw reads as running totals of 50, 80 and 100: a roll of 51 passes only
    /// the first total and draws 2 points.
    /// </summary>
    private static readonly int[] Chances = [50, 30, 20];

    [Theory]
    [InlineData(1, 1)]
    [InlineData(50, 1)]
    [InlineData(51, 2)]
    [InlineData(80, 2)]
    [InlineData(81, 3)]
    [InlineData(100, 3)]
    public void ARollDrawsOneMorePointForEachChanceThatItPasses(int roll, int points) =>
        Assert.Equal(points, SkillPoints.Draw(roll, Chances));

    /// <summary>
    /// The totals are 40 and 70, so a roll of 71 passes both and gives 0, not 3.
    /// </summary>
    [Fact]
    public void ARollBeyondEveryChanceDrawsNothing() => Assert.Equal(0, SkillPoints.Draw(71, [40, 30]));

    /// <summary>
    /// Both bounds must hold: a cost of 3 with 5 held still fails under a limit of 2.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 7, true)]
    [InlineData(3, 2, 7, false)]
    [InlineData(3, 5, 2, false)]
    [InlineData(0, 0, 0, true)]
    public void ASkillIsPaidForByTheSideWithinWhatItsUserMaySpend(int cost, int held, int limit, bool affords) =>
        Assert.Equal(affords, SkillPoints.Affords(cost, held, limit));

    [Fact]
    public void PointsAndTheGaugeStayBetweenNoneAndTheirLimits() => Assert.Equal(
        (7, 5, 0, 7, 0, 100, 40),
        (SkillPoints.Gained(6, 3, 7), SkillPoints.Gained(2, 3, 7), SkillPoints.Given(2, -5, 7),
            SkillPoints.Given(5, 4, 7), SkillPoints.Paid(1, 3), SkillPoints.Charged(95, 10, 100),
            SkillPoints.Charged(30, 10, 100)));
}
