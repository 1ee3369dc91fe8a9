/*
 * Checks the score popup's count from 120 to 135, and that hiding it midway settles its values.
 */
namespace Orvanta.Client.Tests;

public sealed class SuitScoreTests : PlayerTestBase
{
    [Fact]
    public void CountsToTheNewScoreAndSettlesEvenWhenHiddenHalfway()
    {
        var popUp = TemplateReader.Parse("""
            <Group id=".Panel .ParticleLoader" script="ChivalrySuitScore ParticleLoader" active="false">
              <Label id="Score"/><Image id="ArrowUp"/><Image id="ArrowDown"/>
            </Group>
            """).Instantiate().Require<ChivalrySuitScore>();

        (popUp.Value, popUp.NewValue, popUp.Node.Active) = (120, 135, true);
        // Sixty steps of a thirtieth make two seconds, enough for the label to reach 135 while
        // Value still holds the old score.
        for (int frame = 0; frame < 60; frame++)
        {
            GameLoop.Step(1 / 30f);
        }

        Assert.Equal("135", popUp.Node.GetInChildren<Label>()?.Text);
        Assert.Equal(120, popUp.Value);

        popUp.Node.Active = false;
        Assert.Equal((135, 1), (popUp.Value, popUp.Node.Require<Group>().Alpha));

        // Old and new score are now equal, so there is nothing to count and the popup turns itself
        // off again.
        popUp.Node.Active = true;
        Assert.False(popUp.Node.Active);
    }
}
