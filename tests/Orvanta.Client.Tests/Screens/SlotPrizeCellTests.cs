using Orvanta.Client.Network;

namespace Orvanta.Client.Tests;

/// <summary>A prize of the lottery's floor list stands on the frame of its quality, its amount written as the row writes it.</summary>
public sealed class SlotPrizeCellTests : FoundationTest
{
    private const string Cell = """
        <Button script="SlotDetailItemUI" listFrameSprite="$builtin:frame_0 $builtin:frame_1 $builtin:frame_2 $builtin:frame_3">
          <Image id="imageFrame"><Image id="itemIcon" script="ItemIcon"/></Image>
          <Box id="starIcon" script="StarIconGroupUI" listStarColorSprite="$builtin:frame_0"><Image id="listImageStar[]"/></Box>
          <Box id="imageCount"><Label id="textCount"/></Box>
          <Label id="textName"/>
        </Button>
        """;

    public SlotPrizeCellTests()
    {
        StartWith(("builtin/pictures.xml", """
            <Assets><For each="i" in="0..3"><svg asset="frame_{i}" width="2" height="2"/></For></Assets>
            """));
        UseTables(new TableSet().All);
        OrvantaTable.Item.Load([new("test", "id,name,type,color,star\n13101,Moon Stone,99,3,0\n13102,Odd Stone,99,9,0")]);
    }

    [Theory]
    [InlineData(13101, "frame_3")]
    [InlineData(13102, "frame_0")] // a quality without a frame of its own takes the plainest
    public void ThePrizeStandsOnTheFrameOfItsQuality(int itemId, string frame)
    {
        var cell = TemplateReader.Parse(Cell).Instantiate().Require<SlotDetailItemUI>();
        cell.Setup(new TransData { id = 1, floor = 1, item_id = itemId, item_quantity = 2 }, _ => { });

        Assert.Equal(frame, cell.Node.FindDeep("imageFrame")!.Require<Image>().Sprite?.Name);
        Assert.Equal("2", cell.Node.FindDeep("textCount")!.Require<Label>().Text);
    }
}
