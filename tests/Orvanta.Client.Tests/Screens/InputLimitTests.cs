/*
 * Compares the limit written in two screen templates with the longest name that the parameter
 * table allows, so a change to either side alone fails here.
 */
using System.Xml.Linq;

namespace Orvanta.Client.Tests;

/// <summary>A name input lets the player type just as much as the server takes.</summary>
public sealed class InputLimitTests : ClientTest
{
    public static TheoryData<string, string> Inputs => new()
    {
        { "_creation/CreateCharacterUI.xml", "inputfieldName" },
        { "_town/RecruitUI.xml", "searchInput" },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void ANameInputTakesTheServersLimit(string template, string input)
    {
        int expected = NameLengths.Longest(GameTables.Parameter);
        string path = Path.Combine(Content.ContentPaths.OfProject().Source, "ui", template);
        // Single throws if the input's id is missing or used twice; a missing limit reads as null
        // and fails the comparison.
        var field = XDocument.Load(path).Descendants("Input").Single(element => (string?)element.Attribute("id") == input);
        Assert.Equal(expected, (int?)field.Attribute("limit"));
    }
}
