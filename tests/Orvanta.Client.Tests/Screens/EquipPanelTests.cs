/*
 * Builds the equipment panel from inline templates over a few small tables and switches between
 * two suits. Suit 101 names a piece that the bag holds, suit 102 one that it lacks. The panel must
 * be given its data by Set before a tab is toggled, and the test then follows the first slot
 * through the change.
 */
namespace Orvanta.Client.Tests;

public sealed class EquipPanelTests : DataTest
{
    /// <summary>
    /// The messageId 1331 leads to "Main hand" in the Message table filled below, the caption that
    /// an empty slot falls back to.
    /// </summary>
    private const string Slot = """
        <Box id="listChivalryEquipItemUI[]" script="ChivalryEquipItemUI" messageId="1331">
          <Button id="thisBtn" script="OrvantaButton"/><Image id="imageIcon"/><Image id="itemIcon" script="ItemIcon"/>
          <Label id="textName"/><Row id="star" script="EquipmentStar"><Image id="_stars[]"/></Row>
          <Box id="imageImprove"/><Label id="textImprove"/>
          <Button id="improveBtn" script="OrvantaButton"/><Button id="rankBtn" script="OrvantaButton"/>
        </Box>
        """;

    private const string Tab = """<Panel id="MToggles[]" script="OrvantaToggle"><Image id="MToggleImgs[]"/></Panel>""";

    private static readonly string Panel = $"""
        <Box script="ChivalryEquipUI">
          <Label id="SuitNameText"/><Label id="WearingNameText"/><Image id="SuitIcon"/><Label id="SuitScoreText"/>
          <Label id="EmptySuitText"/>
          <Button id="EditNameBtn" script="OrvantaButton"/><Button id="QuickWearBtn" script="OrvantaButton"/>
          <Button id="TakeOffBtn" script="OrvantaButton"/>
          <Box id="MToggleGroup" script="OrvantaToggleGroup">
            {string.Concat(Enumerable.Repeat(Tab, 5))}
          </Box>
          <Column>{string.Concat(Enumerable.Repeat(Slot, 12))}</Column>
          <Group id="SuitScore .Panel .ParticleLoader" script="ChivalrySuitScore ParticleLoader" active="false">
            <Label id="Score"/><Image id="ArrowUp"/><Image id="ArrowDown"/>
          </Group>
        </Box>
        """;

    [Fact]
    public void ASlotWhosePieceTheBagLacksShowsEmptyRatherThanThePreviousSuitsPiece()
    {
        Fill(OrvantaTable.Job, "id,equipment_type", "0,0", "1,10001");
        Fill(OrvantaTable.Message, "id,message", "1331,Main hand");
        Fill(OrvantaTable.Item, "id,type,name", "1,0,Sword");
        Player.Knight.Job = EJob.warrior;
        Player.Suit = 101;
        // The owned piece has the uid "1", which suit 101 names; nothing in the bag answers to
        // "gone".
        Own(1);
        Player.Suit_Closet["101"] = new SuitData { id = 101, equipment = { equipment_1 = "1" } };
        Player.Suit_Closet["102"] = new SuitData { id = 102, equipment = { equipment_1 = "gone" } };
        var panel = TemplateReader.Parse(Panel).Instantiate().Require<ChivalryEquipUI>();
        var slot = panel.Node.GetAllInChildren<ChivalryEquipItemUI>()[0];

        // With no friend given, the panel shows the player's own suits.
        panel.Set(new() { ["CurFriend"] = null });
        // The slot must hold a piece first, or its being empty after the switch would say nothing
        // about clearing.
        Assert.Equal("1", slot.itemData?.uid);

        // Tabs count from zero, so 1 chooses the second suit, 102.
        panel.OnToggleTabLayout(1);
        Assert.Equal(102, panel.CurSuitID);
        Assert.Null(slot.itemData);
        Assert.Equal("Main hand", slot.Node.GetAllInChildren<Label>()[0].Text);
    }
}
