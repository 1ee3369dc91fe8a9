/*
 * Checks the growth level that LevelOf gives for a bonus: 0.099999994, the float just below 0.1,
 * still reaches level 1, while 0.0999 and negative values stay at 0.
 */
namespace Orvanta.Client.Tests;

public sealed class FlowerpotTests : PlayerTestBase
{
    [Theory]
    [InlineData(0.099999994f, 1)]
    [InlineData(0.0999f, 0)]
    [InlineData(-0.2f, 0)]
    [InlineData(0.5f, 4)]
    [InlineData(3.5f, 8)]
    public void APotGrowsAtItsThresholdsWithinARoundingError(float bonus, int level)
    {
        var camera = TemplateReader.Parse("""
            <Node script="UIFlowerpotCam"><Camera id="Cam"/><Node id="ModelTrans"/><Node id="FlowerpotTrans[]"/></Node>
            """).Instantiate().Require<UIFlowerpotCam>();
        Assert.Equal(level, camera.LevelOf(bonus));
    }
}
