/*
 * Checks the columns of two effects: both rolled stand at -260 and 260, while one or none leaves
 * both at 0, the centre.
 */
namespace Orvanta.Client.Tests;

public sealed class RemodelProgressTests
{
    [Theory]
    [InlineData(new[] { true, true }, new[] { -260f, 260f })]
    [InlineData(new[] { true, false }, new[] { 0f, 0f })]
    [InlineData(new[] { false, true }, new[] { 0f, 0f })]
    [InlineData(new[] { false, false }, new[] { 0f, 0f })]
    public void TheRolledEffectsRiseCentredUnderTheBar(bool[] rolled, float[] columns) =>
        Assert.Equal(columns, UIRemodelProgress.Columns(rolled));
}
