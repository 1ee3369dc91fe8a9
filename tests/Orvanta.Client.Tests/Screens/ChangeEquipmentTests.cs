/*
 * Checks which equipment the change screen lists for a slot, and whose equipment news makes it
 * recount stats. The constructor fills the Item table, builds the screen from a small template and
 * gives the player three items and a suit. Each test then calls Open for a slot and reads the
 * panels back through Panel and Listed.
 */
using Position = Orvanta.Client.UI.UIChangeEquipment.EquipmentPosition;

namespace Orvanta.Client.Tests;

public sealed class ChangeEquipmentTests : DataTest
{
    private const string Rows = """
        <Box id="AttributeModel" script="EquipmentAttribute"><Label id="Name"/><Label id="Value"/></Box>
        <Label id="SpecialAttributeModel ._bg" script="EquipmentSpecialAttribute"><Label id="_text"/></Label>
        """;

    /// <summary>
    /// The ids put together by List, Tab and Info are the ones that Panel and Listed look up, so a
    /// rename has to be made at both ends.
    /// </summary>
    private static readonly string Template = $"""
        <Screen script="UIChangeEquipment">
          {List("weapon")}{List("armor")}
          {string.Concat(new[] { "_atkTab", "_matkTab", "_willpowerTab", "_hpTab" }.Select(Tab))}
          <Label id="_armorSlotName"/>
          <Box id="_infoNew" script="UIEquipmentDetailInfo2" Panel="#"><Column id="AttributeTrans">{Rows}</Column></Box>
          {Info("_infoCurrent")}{Info("_infoReplace")}
        </Screen>
        """;

    private readonly UIChangeEquipment screen;

    public ChangeEquipmentTests()
    {
        // Item 1 is a weapon with attack, item 2 a weapon with nothing in the columns of the four
        // tabs, and item 3 a piece of armour with hp.
        Fill(OrvantaTable.Item, "id,type,atk,hp", "1,0,30,0", "2,0,0,0", "3,7,0,40");
        screen = TemplateReader.Parse(Template).Instantiate().Require<UIChangeEquipment>();
        Player.Suit_Closet["101"] = new SuitData { id = 101 };
        // Suit 101 wears the item with uid 2, which Own(2) adds below.
        Player.GetSuitData(101).equipment.equipment_1 = "2";
        Own(1);
        Own(2);
        Own(3);
    }

    [Fact]
    public void AWeaponWithoutAnyOfTheFourColumnsListsWeaponsEvenAfterAnArmourSlot()
    {
        // Fills the armour list first, so that the next Open has something to clear.
        screen.Open(Position.Helmet, null, 101, null, null);
        Assert.Equal(["3"], Listed("_armorScroll"));

        // Item 2 has no value to pick a tab by, so the weapon list has to come from the slot, and
        // it must hold item 2 as well as item 1.
        screen.Open(Position.Righthand, null, 101, Player.GetItemByUid("2"), null);

        Assert.True(Panel("_weaponPanel").Active);
        Assert.False(Panel("_armorPanel").Active);
        Assert.Equal(["1", "2"], Listed("_weaponScroll"));
        Assert.Empty(Listed("_armorScroll"));
        Assert.True(Panel("_weaponRemoveBtn").Active); // the worn sword is chosen, so it can be taken off
    }

    [Fact]
    public void OnlyTheEditedFriendsEquipmentNewsRecountsItsStats()
    {
        var edited = new FriendData { user_id = "f1", suit = 101 };
        var other = new FriendData { user_id = "f2", suit = 102 };
        Player.Suit_Closet["102"] = new SuitData { id = 102 };
        Player.GetSuitData(102).equipment.equipment_1 = "1";
        screen.Open(Position.Righthand, edited, 101, null, null);
        var recounted = new List<string>();
        // Subscribed after Open, so that what opening raises isn't counted; args[1] is the user
        // id.
        Subscribe(EventID.PlayerDataStats, args => recounted.Add((string)args[1]));

        // The other friend's news comes first: were it counted, f2 would stand at the head of the
        // list.
        other.EquipmentData = new EquipmentData();
        edited.EquipmentData = new EquipmentData();

        Assert.Equal(["f1"], recounted);
    }

    private static string List(string kind) => $"""
        <Box id="_{kind}Panel">
          <Scroll id="_{kind}Scroll"><Column><Panel id="_{kind}Sample" script="EquipmentToggle"/></Column></Scroll>
          <Button id="_{kind}ConfirmBtn" script="OrvantaButton"/><Button id="_{kind}RemoveBtn" script="OrvantaButton"/>
        </Box>
        """;

    private static string Tab(string field) => $"""<Panel id="{field}" script="OrvantaToggle"/>""";

    private static string Info(string field) => $"""
        <Box id="{field}" script="UIEquipmentDetailInfo">
          <Scroll id="AttributeScrollRect"><Column>{Rows}</Column></Scroll>
        </Box>
        """;

    private Node Panel(string name) => screen.Node.FindDeep(name)!;

    /// <summary>
    /// A toggle counts when it is active and holds data, which leaves out a sample without data and
    /// rows that are hidden.
    /// </summary>
    private List<string?> Listed(string scroll) => [.. Panel(scroll).GetAllInChildren<EquipmentToggle>()
        .Where(toggle => toggle.Node.Active && toggle.Data is not null).Select(toggle => toggle.Data!.Uid)];
}
