/*
 * Checks that StageStrip.Show sets every mark and bar afresh for a given stage and stage count,
 * and which left padding goes with each count. The images are built by hand with three sprites
 * each, so a mark's state can be read back as the index of the sprite it shows.
 */
namespace Orvanta.Client.Tests;

public sealed class StageStripTests : FoundationTest
{
    // The HUD outlives the battle: a quest of three stages after one of a single stage must show all three.
    [Theory]
    [InlineData(1, 0, "100", "00", "1--")]
    [InlineData(3, 1, "111", "11", "210")]
    [InlineData(2, 2, "110", "10", "22-")]
    [InlineData(0, 0, "000", "00", "---")]
    public void EachMarkAndBarIsSetForTheQuestBeingFought(int count, int stage, string marks, string bars, string states)
    {
        var (markImages, barImages) = (Images(3), Images(2));
        // This first call leaves the images as a single-stage quest would, so the second must also
        // turn on what the first turned off.
        StageStrip.Show(markImages, barImages, 0, 1);

        StageStrip.Show(markImages, barImages, stage, count);

        Assert.Equal(marks, Shown(markImages));
        Assert.Equal(bars, Shown(barImages));
        // With stage 1 of 3 this gives "210": the stage passed, the current one and the one to
        // come. A hidden mark gives "-".
        Assert.Equal(states, string.Concat(markImages.Select(mark => mark.Node.Active ? $"{StateOf(mark)}" : "-")));
        Assert.Equal(stage, barImages.Count(bar => StateOf(bar) == 1));
    }

    /// <summary>
    /// Counts 1 to 3 have a padding; 0 and 4 lie outside the strip's three marks and give null.
    /// </summary>
    [Fact]
    public void TheLayoutKeepsItsPaddingWithoutMarksToCentre() =>
        Assert.Equal([null, -31, -130, -227, null], Enumerable.Range(0, 5).Select(StageStrip.LeftPadding));

    private static List<MultiStateImage> Images(int count) =>
    [
        .. Enumerable.Range(0, count).Select(_ =>
        {
            var node = Node.Create("mark");
            var image = node.Add<MultiStateImage>();
            image.baseImage = node.Add<Image>();
            image.targetSprites = [.. Enumerable.Range(0, 3).Select(_ => new Sprite(new Texture(1, 1)))];
            return image;
        }),
    ];

    private static string Shown(List<MultiStateImage> images) =>
        string.Concat(images.Select(image => image.Node.Active ? "1" : "0"));

    private static int StateOf(MultiStateImage image) => image.targetSprites.IndexOf(image.baseImage.Sprite!);
}
