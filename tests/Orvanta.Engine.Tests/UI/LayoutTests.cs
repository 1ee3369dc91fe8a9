/*
 * Elements are placed by markup attributes, and their screen rectangles are compared with sums
 * worked out by hand on a screen of 1920 by 1080 whose origin is at the bottom left. Changes made
 * after Show take effect at the next Step, or at once through Layouts.Rebuild.
 */
namespace Orvanta.Engine.Tests;

public class LayoutTests : UITest
{
    /// <summary>
    /// Four margins go top, right, bottom, left: the width is 1920 - 620 - 56 = 1244 and the height
    /// 1080 - 160 - 150 = 770. Two stand for vertical and horizontal. A pivot given along with 'at'
    /// does not shift the rectangle: the right edge stays at 1920 - 10.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, 1920, 1080)]
    [InlineData("margin='160 620 150 56'", 56, 150, 1244, 770)]
    [InlineData("size='200 100'", 860, 490, 200, 100)]
    [InlineData("at='top-left' size='200 100' margin='32'", 32, 948, 200, 100)]
    [InlineData("at='bottom-right' size='100' pos='-10 20' pivot='center'", 1810, 20, 100, 100)]
    [InlineData("at='top' size='fill 96' margin='8 32' pivot='left'", 32, 976, 1856, 96)]
    public void AttributesPlaceAnElement(string attributes, float x, float y, float width, float height)
    {
        Show($"<Box name='a' {attributes}/>");
        Near(new Rect(x, y, width, height), At("a").ScreenArea);
    }

    [Fact]
    public void TheInterfaceLivesInSmallWorldUnitsHoweverItIsNested()
    {
        Show("<Box name='a' at='top-right' size='100'/>");
        Assert.Equal(5, At("a").Position.Y, 3);

        var outer = TemplateReader.Parse("<Screen/>").Instantiate(Node.Create("root"));
        Screen.SetParent(outer);
        // A screen nested in another must not be scaled down a second time.
        Assert.Equal(5, At("a").Position.Y, 3);

        At("a").Position = Canvases.ScreenToWorld(new Vector2(300, 200));
        Near(new Rect(200, 100, 100, 100), At("a").ScreenArea);
        // The anchor is the right edge of the screen, so 300 - 1920 = -1620.
        Assert.Equal(-1620, At("a").AnchoredPosition.X, 1);

        var box = At("a");
        box.SetParent(null, keepWorldPose: true);
        Near(new Rect(200, 100, 100, 100), box.ScreenArea);
    }

    [Fact]
    public void ARowSharesSpareRoomAndClosesUpWhenAChildIsHidden()
    {
        Show("""
            <Row at='bottom-left' width='500' pad='10' gap='20' name='row'>
              <Box name='a' size='100 60'/><Box name='b' size='fill 20'/><Box name='c' size='40'/>
              <Box size='900' float='true'/>
            </Row>
            """);
        // The row is as high as its tallest child plus padding, 60 + 20. The filling child gets
        // 500 - 20 - 140 - 40 = 300, and the floating box takes no room.
        Near(new Rect(0, 0, 500, 80), At("row").ScreenArea);
        Near(new Rect(130, 30, 300, 20), At("b").ScreenArea);

        At("a").Active = false;
        Step();
        // Both the hidden child and its gap go: 500 - 20 - 40 - 20 = 420. The tallest child is now
        // 40 high, which lowers the centred box to y = 20.
        Near(new Rect(10, 20, 420, 20), At("b").ScreenArea);

        At("c").DestroyNow();
        Step();
        Near(new Rect(10, 10, 480, 20), At("b").ScreenArea);
    }

    [Fact]
    public void NestedLayoutsFollowWrappedTextAtOnceEvenWhileInactive()
    {
        Show("<Column name='list' width='300' active='false'><Row><Label name='text'/></Row><Box size='50'/></Column>");
        The<Label>("text").Text = "several words that cannot share one line of this";
        // The list is inactive and no step follows, so this call alone must wrap the text and pass
        // its height up through the row to the column: three lines of 36 and the box of 50.
        Layouts.Rebuild(At("list"));
        Assert.Equal(300, At("text").Width, 1);
        Assert.Equal((3 * 36) + 50, At("list").Height, 1);
    }

    [Fact]
    public void AGridWrapsAndClonesTakeTheNextCell()
    {
        Show("<Grid name='grid' at='top-left' width='320' cell='100' gap='10'><Box name='cell'/></Grid>");
        var cells = Enumerable.Range(0, 3).Select(_ => (RectNode)At("cell").Instantiate(At("grid"))).ToList();
        Step();
        // Three cells and two gaps fill the 320 exactly. The original takes the first cell, so the
        // second clone ends the first row and the third starts the next.
        Near(new Rect(220, 980, 100, 100), cells[1].ScreenArea);
        Near(new Rect(0, 870, 100, 100), cells[2].ScreenArea);
        Assert.Equal(210, At("grid").Height);
    }

    [Fact]
    public void AGridCanCentreItsShortLastRow()
    {
        Show("<Grid name='grid' at='top-left' width='320' columns='3' cell='100' gap='10' centre-last='true'><Box name='cell'/></Grid>");
        var cells = Enumerable.Range(0, 4).Select(_ => (RectNode)At("cell").Instantiate(At("grid"))).ToList();
        Step();
        Near(new Rect(220, 980, 100, 100), cells[1].ScreenArea);
        // The last row holds two cells, 210 wide, so it starts at (320 - 210) / 2 = 55.
        Near(new Rect(55, 870, 100, 100), cells[2].ScreenArea);
        Near(new Rect(165, 870, 100, 100), cells[3].ScreenArea);
    }

    [Fact]
    public void ASizeSetByTheGameStays()
    {
        Show("<Label name='text' at='left' text='Some words'/>");
        At("text").Width = 40;
        The<Label>("text").Text = "a b c d";
        Step();
        Assert.Equal(40, At("text").Width);
        // One line is 36 high, so more than that shows that the new text wrapped within the fixed
        // width.
        Assert.True(At("text").Height > 36);
    }
}
