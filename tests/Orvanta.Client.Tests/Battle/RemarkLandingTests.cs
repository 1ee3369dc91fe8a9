/*
 * Asks RemarkLanding.Of for the scale and anchor from which a remark shrinks into place, and
 * checks that its words stay inside the room on the way.
 */
namespace Orvanta.Client.Tests;

public class RemarkLandingTests
{
    /// <summary>The screen from its middle, less the theme's margin.</summary>
    private static readonly Rect Room = new(-928, -508, 1856, 1016);

    [Theory]
    [InlineData(1651 - 960, -253, 40, 44, 10)]
    [InlineData(1651 - 960, -253, 190, 44, 1856f / 190)]
    [InlineData(1651 - 960, -13, 400, 44, 1856f / 400)]
    [InlineData(0, 0, 2000, 44, 1)]
    public void AShrinkingRemarkStaysInsideTheScreenAtEverySize(float x, float y, float width, float height, float start)
    {
        var words = new Rect(new Vector2(x - (width / 2), y - (height / 2)), new Vector2(width, height));

        var landing = RemarkLanding.Of(words, Room, 10);

        // The start is the wanted 10 or the scale at which the words fill the width, whichever is
        // smaller: 1856 / 190 is about 9.77. Words wider than the room start at 1 and skip the
        // loop, since they cannot fit.
        Assert.Equal(start, landing.StartScale, 3);
        for (float scale = 0.9f; scale <= landing.StartScale && width <= Room.Width; scale += 0.05f)
        {
            Vector2 low = landing.Anchor + (scale * (words.Min - landing.Anchor));
            Vector2 high = landing.Anchor + (scale * (words.Max - landing.Anchor));
            Assert.True(Room.Shrunk(-0.01f).Contains(low) && Room.Shrunk(-0.01f).Contains(high), $"inside at {scale}");
        }
    }
}
