/*
 * Shows the same book in the information panel and in the confirming box, and compares how each
 * counts the pages held against the next price. The constructor replaces the parameter table and
 * sets the knight's job before anything is shown. Each case then puts pages in the bag, builds
 * both panels from one template, calls Set on each and reads labels, button and stars from the
 * nodes.
 */
namespace Orvanta.Client.Tests;

/// <summary>
/// The knowledge panels over the game's books, with prices of our own: level 1 costs 2 pages, level 2 nothing, and
/// level 2 is the top. Swordplay is the warrior's first book and the first page pays for it.
/// </summary>
public sealed class KnowledgePanelTests : PlayerTestBase
{
    private const int Swordplay = 1;
    private const int SwordplayPage = 13201;

    private static readonly string Stars = string.Concat(Enumerable.Repeat("""<Box id="Stars[]"/>""", 6));

    private static readonly string Panels = $$"""
        <Box>
          <Column name="Info" script="UIKnowledgeInfo">
            <Label id="Title"/><Label id="Content"/><Image id="ItemIcon" script="ItemIcon"/><Label id="ItemAmount"/>
            {{Stars}}
          </Column>
          <Column name="Box" script="UIKnowledgeMsgBox">
            <Label id="Content"/><Label id="ItemName"/><Label id="ItemAmount"/><Image id="ItemIcon" script="ItemIcon"/>
            <Button id="ConfirmButton" script="OrvantaButton"/>
            {{Stars}}
          </Column>
        </Box>
        """;

    public KnowledgePanelTests()
    {
        // KNOWLEDGE_UPGRADE_1 is the price of going from level 0 to 1, so a book at level 0 is
        // measured against 2 pages.
        UseTable<Entity_Parameter>(
            "id,value", "KNOWLEDGE_MAX_LEVEL,2", "KNOWLEDGE_UPGRADE_1,2", "KNOWLEDGE_UPGRADE_2,0");
        Player.Knight.Job = EJob.warrior;
    }

    /// <summary>
    /// The held figure has one colour when it covers the price and another when it falls short. At
    /// level 1 the price is 0: the panel writes a dash, but the box writes 0/0 and may be
    /// confirmed. At level 2 there is no next price, so both write a dash and the button is off.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "<color=#FEECD8FF>2</color>/2", "<color=#FEECD8FF>2</color>/2", true)]
    [InlineData(0, 1, "<color=#EF3536FF>1</color>/2", "<color=#EF3536FF>1</color>/2", false)]
    [InlineData(1, 0, "0/ -", "<color=#FEECD8FF>0</color>/0", true)]
    [InlineData(2, 5, "5/ -", "5/ -", false)]
    public void ThePanelAndTheBoxCountPagesAgainstTheNextPrice(
        int level, int held, string panelCount, string boxCount, bool confirms)
    {
        // With 0 held, no entry is added at all, so the count must cope with an item missing from
        // the bag.
        if (held > 0)
        {
            Player.ListItemData.Add(new ItemData { uid = "1", item_id = SwordplayPage, amount = held });
        }

        var root = TemplateReader.Parse(Panels).Instantiate();
        var book = new KnowledgeData { Id = Swordplay, Level = level };
        root.Find("Info")!.Require<UIKnowledgeInfo>().Set(book, playUpgradeStar: false);
        root.Find("Box")!.Require<UIKnowledgeMsgBox>().Set(book);

        Assert.Equal(panelCount, Text(root, "Info/ItemAmount"));
        Assert.Equal(boxCount, Text(root, "Box/ItemAmount"));
        Assert.Equal(confirms, root.Find("Box/ConfirmButton")!.Require<OrvantaButton>().Interactable);
        // As many stars are active as the book has levels, out of the six in the template.
        Assert.Equal(level, root.Find("Info")!.Children.Count(star => star.Name == "Stars" && star.Active));
        // Message 261 takes the place of the box's text at the top level and must not appear below
        // it.
        Assert.Equal(level < 2, Text(root, "Box/Content") != OrvantaTable.Message.GetString(261));
    }

    private static string Text(Node root, string path) => root.Find(path)!.Require<Label>().Text;
}
