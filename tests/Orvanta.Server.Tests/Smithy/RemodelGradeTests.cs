namespace Orvanta.Server.Tests;

/// <summary>The grade at which a remodel gives each of its buffs, drawn by the smithy's weights.</summary>
public sealed class RemodelGradeTests
{
    private static readonly Entity_Modification.Param Effect =
        new() { buff_id_01 = 81, buff_id_02 = 82, buff_id_03 = 83 };

    /// <summary>
    /// A roll at each end of each grade's share. Of 70, 25 and 5 the rolls 0 to 69 are the weakest grade, 70 to 94
    /// the middle one and 95 to 99 the strongest; a grade of no weight takes no roll.
    /// </summary>
    [Theory]
    [InlineData(new[] { 70, 25, 5 }, 0, 81)]
    [InlineData(new[] { 70, 25, 5 }, 69, 81)]
    [InlineData(new[] { 70, 25, 5 }, 70, 82)]
    [InlineData(new[] { 70, 25, 5 }, 94, 82)]
    [InlineData(new[] { 70, 25, 5 }, 95, 83)]
    [InlineData(new[] { 70, 25, 5 }, 99, 83)]
    [InlineData(new[] { 3, 0, 2 }, 2, 81)]
    [InlineData(new[] { 3, 0, 2 }, 3, 83)]
    [InlineData(new[] { 0, 0, 1 }, 0, 83)]
    public void EachGradeIsDrawnOverItsOwnShareOfTheWeights(int[] weights, int roll, int buff)
    {
        var random = new OneRoll(roll);
        Assert.Equal(buff, SmithyHandlers.BuffAtDrawnGrade(Effect, weights, random));
        Assert.Equal(weights.Sum(), random.Range);
    }

    /// <summary>Rolls the one number, and keeps the range that it was asked for, which it must lie in.</summary>
    private sealed class OneRoll(int roll) : Random
    {
        public int Range { get; private set; }

        public override int Next(int maxValue) => Next(0, maxValue);

        public override int Next(int minValue, int maxValue)
        {
            Range = maxValue - minValue;
            if (roll < minValue || roll >= maxValue)
            {
                throw new ArgumentOutOfRangeException(nameof(maxValue), $"{roll} is outside [{minValue}, {maxValue})");
            }

            return roll;
        }

        protected override double Sample() => throw new NotSupportedException("a grade is drawn from whole numbers");
    }
}
