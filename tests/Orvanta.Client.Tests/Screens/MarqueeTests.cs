/*
 * Builds a marquee from a template that starts inactive, gives it a message while it is hidden,
 * and checks that the text scrolls once the node is active. The order carries the test: added
 * after activation, the message would say nothing about one kept from the hidden time.
 */
namespace Orvanta.Client.Tests;

/// <summary>The hub's marquee, which scrolls each broadcast once, even one that came while it was away.</summary>
public sealed class MarqueeTests : ScreenTest
{
    private const string Marquee = """
        <Box id=".Shown" name="Marquee" script="BroadcastController" size="1000 56" alpha="0" active="false">
          <Panel id="MTweener" script="UITweener" name="Band">
            <Label id="ContentText" wrap="false"/>
            <Set field="Sequence[]" target="#Band" type="Alpha" AFrom="0" ATo="1" duration="0.3" add-type="Insert"/>
          </Panel>
        </Box>
        """;

    [Fact]
    public void ABroadcastThatCameWhileTheMarqueeWasHiddenScrollsWhenItShows()
    {
        var marquee = Make(Marquee).Require<BroadcastController>();

        marquee.AddMessage("The harbour gates open at noon");
        Pass(1);
        // Time has passed with the message waiting, and hiding still holds the scroll back.
        Assert.False(marquee.IsScrolling);

        marquee.Node.Active = true;
        Pass(1);
        Assert.True(marquee.IsScrolling);
        Assert.Equal("The harbour gates open at noon", marquee.Node.FindDeep("ContentText")!.Require<Label>().Text);
    }
}
