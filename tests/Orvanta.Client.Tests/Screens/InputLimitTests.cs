using System.Xml.Linq;

namespace Orvanta.Client.Tests;

/// <summary>An input whose text the server checks lets the player type just as much as the server takes.</summary>
public sealed class InputLimitTests : ClientTest
{
    public static TheoryData<string, string, string> Inputs => new()
    {
        { "_creation/CreateCharacterUI.xml", "inputfieldName", "name" },
        { "_town/RecruitUI.xml", "searchInput", "name" },
        { "_chivalry/chivalry_talk.part.xml", "msgInput", "message" },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void AnInputTakesTheServersLimit(string template, string input, string rule)
    {
        int expected = rule switch
        {
            "name" => NameLengths.Longest(GameTables.Parameter),
            _ => MessageRules.MaxLength,
        };
        string path = Path.Combine(Content.ContentPaths.OfProject().Source, "ui", template);
        var field = XDocument.Load(path).Descendants("Input").Single(element => (string?)element.Attribute("id") == input);
        Assert.Equal(expected, (int?)field.Attribute("limit"));
    }
}
