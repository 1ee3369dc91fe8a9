/*
 * Checks the text and colours that EquipmentLines gives for a piece of equipment. The constructor
 * sets up small item, set and buff tables; each test then builds the lines and reads Rows,
 * optionally against another piece, along with the Special line.
 */
namespace Orvanta.Client.Tests;

public sealed class EquipmentLinesTests : PlayerTestBase
{
    private const int Helm = 2;
    private const int Mail = 3;

    public EquipmentLinesTests()
    {
        UseTable<Entity_Item>("id,name,atk,cri,FullSet", "1,Sword,120,0.05", "2,Helm,,,1", "3,Mail,,,1");
        UseTable<Entity_FullSet>("id,name,skill_id,item_id_0,item_id_1", "1,Oak,9,2,3");
        UseTable<Entity_Buff>("id,name,tip_content", "5,Keen,Cuts deep", "7,Swift,Acts first", "9,Set,Stands firm");
    }

    [Theory]
    [InlineData(null, 0, "120<color=#57D081FF>+15</color>", DefaultTextColor.White)]
    [InlineData(0, 0, "120+15", DefaultTextColor.White)]
    [InlineData(130, 0, "120+15", DefaultTextColor.Green)]
    [InlineData(130, 5, "120+15", DefaultTextColor.White)]
    [InlineData(130, 6, "120+15", DefaultTextColor.Red)]
    public void TheMainAbilityIsComparedAsImproved(int? atk, int improved, string text, DefaultTextColor color)
    {
        // The first buff id, 5, becomes the special line, 0 gives no line, and 7 gives a row of
        // its own.
        var sword = new Equipment(OrvantaTable.Item[1]) { ImproveValue = 15, BuffId = [5, 0, 7] };
        var other = atk is null ? null : new Equipment(new Entity_Item.Param { atk = atk.Value });
        // Improvement counts on both sides: 120 + 15 = 135 is green against 130, white against 130
        // + 5 and red against 130 + 6. Against a piece with no attack it stays white, and the
        // markup around +15 appears only when nothing is compared.
        other?.ImproveValue = improved;

        var lines = EquipmentLines.AsWorn(sword);
        var rows = lines.Rows(other).ToList();

        Assert.Equal([text, "5.0%", "Acts first"], rows.Select(row => row.Value));
        Assert.Equal(color, rows[0].ValueColor);
        Assert.Equal("Cuts deep", lines.Special?.Text);
    }

    [Theory]
    [InlineData(null, true, "WhiteDisabled WhiteDisabled WhiteDisabled")]
    [InlineData(new[] { Helm }, false, "White WhiteDisabled WhiteDisabled")]
    [InlineData(new[] { Helm, Mail }, false, "White White White")]
    [InlineData(new[] { Mail }, true, "Green White Green")]
    [InlineData(new int[0], true, "Green WhiteDisabled WhiteDisabled")]
    public void ASetsMembersAndBonusAreColouredByWhatIsWorn(int[]? worn, bool isTriedOn, string colors)
    {
        // The lines belong to the helm. When it is tried on over a worn mail, the helm and the
        // bonus it completes turn green and the mail stays white. With an empty list only the helm
        // is green; with null nothing is coloured as worn, even when tried on.
        var lines = new EquipmentLines(new Equipment(OrvantaTable.Item[Helm]), worn?.ToList(), isTriedOn);
        var rows = lines.Rows(null).ToList();

        Assert.Equal(["Oak(1)", "Oak(2)"], rows.Select(row => row.Name));
        Assert.Equal(colors, $"{rows[0].ValueColor} {rows[1].ValueColor} {lines.Special?.Color}");
    }
}
