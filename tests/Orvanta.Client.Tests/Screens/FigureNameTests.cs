using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Orvanta.Client.Tests;

/// <summary>
/// The knight's sheet and the hall of chivalry's knight panel show the same figures, and an item's lines add to some of
/// them: each figure has one name wherever it is shown.
/// </summary>
public sealed partial class FigureNameTests : ClientTest
{
    private static readonly (string Field, EquipmentAbility Ability)[] ItemFigures =
    [
        ("Hp", EquipmentAbility.Hp), ("Atk", EquipmentAbility.Atk), ("Matk", EquipmentAbility.Matk),
        ("WillPower", EquipmentAbility.Willpower), ("Action", EquipmentAbility.Action), ("Flee", EquipmentAbility.Dodge),
        ("Block", EquipmentAbility.Block), ("Critical", EquipmentAbility.CriticalRate),
    ];

    public FigureNameTests() => UseTables(GameTables.All);

    [Fact]
    public void Each_figure_has_one_name_on_every_sheet_and_item()
    {
        var sheet = Names("_character/UICharacter.xml");
        var panel = Names("_chivalry/chivalry_info.part.xml");
        var shared = sheet.Keys.Intersect(panel.Keys).ToList();
        Assert.Contains("HitResistance", shared);
        Assert.All(shared, field => Assert.Equal((field, sheet[field]), (field, panel[field])));
        Assert.All(ItemFigures, figure =>
            Assert.Equal((figure.Field, OrvantaTable.Message.GetText((int)figure.Ability)), (figure.Field, sheet[figure.Field])));
    }

    /// <summary>The caption of each field of a template, from its lists of "field caption" pairs and its single rows.</summary>
    private static Dictionary<string, string> Names(string template)
    {
        var document = XDocument.Load(Path.Combine(Content.ContentPaths.OfProject().Source, "ui", template));
        var names = new Dictionary<string, string>();
        foreach (var list in document.Descendants("For").Where(element => ((string?)element.Attribute("each"))?.StartsWith("field caption") == true))
        {
            foreach (var pair in ((string)list.Attribute("in")!).Split(';').Select(entry => PairPattern().Match(entry.Trim())))
            {
                names[pair.Groups["field"].Value] = pair.Groups["caption"].Value;
            }
        }

        foreach (var row in document.Descendants().Where(element => element.Attribute("field") is { Value: not ['{', ..] }))
        {
            names[(string)row.Attribute("field")!] = (string?)row.Attribute("text") ?? (string)row.Attribute("caption")!;
        }

        return names;
    }

    [GeneratedRegex(@"^(?<field>\w+)\s+(?:'(?<caption>[^']+)'|(?<caption>\S+))")]
    private static partial Regex PairPattern();
}
