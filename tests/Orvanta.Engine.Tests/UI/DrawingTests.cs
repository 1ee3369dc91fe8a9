/*
 * Interface markup is laid out by Show and drawn by Canvases.Draw, whose argument is the number of
 * pixels per interface unit. The tests read the resulting vertices and batches to check clipping,
 * tint, glyph placement and reuse of the glyph atlas, and measure what an unchanging screen
 * allocates.
 */
namespace Orvanta.Engine.Tests;

public class DrawingTests : UITest
{
    [Fact]
    public void ShapesAndTextShareABatchUntilAMaskOrGreyPartsThem()
    {
        Show("""
            <Panel size='200 80' fill='red' radius='8' text='One'/><Label text='Two'/>
            <Mask size='200 100' alpha='0.5'>
              <Panel fill='blue'/><Panel size='10' pos='500 0' grey='true' fill='red'/>
            </Mask>
            <Panel size='50' fill='red' grey='true'/>
            <Panel alpha='0' fill='red'/>
            """);
        var list = Canvases.Draw(1);
        var batches = list.Batches.ToArray();
        // The first panel, its text and the label share one batch. The mask starts the second and
        // drops its grey panel, which lies at 500, far outside the half width of 100. The last
        // grey panel makes the third, and the one with alpha 0 adds nothing.
        Assert.Equal([UIBlend.Alpha, UIBlend.Alpha, UIBlend.Grey], batches.Select(batch => batch.Blend));
        Near(new Rect(-100, -50, 200, 100), Rect.Between(batches[1].ClipMin, batches[1].ClipMax));
        // The mask's alpha of 0.5 becomes 0x80 in the top byte, and blue is the byte below it.
        Assert.Equal(0x80FF0000, list.Vertices[list.Indices[batches[1].FirstIndex]].Rgba);
    }

    [Theory]
    [InlineData(0.6667f)]
    [InlineData(2f)]
    public void GlyphsLandOnWholePixelsOneTexelEach(float pixelsPerUnit)
    {
        Show("<Label text='H' pos='0.3 7.7'/>");
        var corners = Canvases.Draw(pixelsPerUnit).Vertices;
        // Vertices are measured from the screen's centre, so half its size is added before scaling
        // to pixels.
        var pixel = (corners[0].Position + (Canvases.Size / 2)) * pixelsPerUnit;
        Assert.True(Vector2.Distance(pixel, Vector2.Round(pixel)) < 0.01f);
        float texels = (corners[2].UV.X - corners[0].UV.X) * GlyphAtlas.Texture.Width;
        Assert.Equal(texels, (corners[2].Position.X - corners[0].Position.X) * pixelsPerUnit, 0.01f);
    }

    [Fact]
    public void TextSurvivesTheAtlasFillingUp()
    {
        Show("<Label text='H'/><Label name='big' font-size='200' size='1900 1000'/>");
        int generation = GlyphAtlas.Generation;
        UIVertex[] corners = [];
        // Each round asks for eight new large characters until the atlas starts over. The corners
        // of 'H' from that very draw must already point to its new place.
        for (int next = 0x4E00; generation == GlyphAtlas.Generation; next += 8)
        {
            The<Label>("big").Text = string.Concat(Enumerable.Range(next, 8).Select(char.ConvertFromUtf32));
            corners = Canvases.Draw(1).Vertices[..4].ToArray();
        }

        Show("<Label text='H'/>");
        Assert.Equal(Canvases.Draw(1).Vertices[^4..].ToArray(), corners);
    }

    [Fact]
    public void AStillScreenAllocatesNothing()
    {
        Show("""
            <Scroll size='400' fill='red'><Column><Button height='900' text='One' fill='blue'/></Column></Scroll>
            <Input at='top' size='400 72' placeholder='Two'/><Slider at='bottom' size='400 50'/>
            """);
        Input.MovePointer(new Vector2(960, 540));
        // The lowest of five runs is taken, so that one-time allocations while warming up do not
        // count.
        Assert.Equal(0, Enumerable.Range(0, 5).Min(_ => BytesFor(frames: 20)));

        static long BytesFor(int frames)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                Step();
                Canvases.Draw(1);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
