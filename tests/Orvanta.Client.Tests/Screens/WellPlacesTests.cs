using Orvanta.Client.UI;

namespace Orvanta.Client.Tests;

/// <summary>
/// A chooser's well of three places: which show empty, which of them says words and which, and that what stands
/// instead of an entry's details shows, and the row of what is done with an entry hides, only while the list is empty.
/// </summary>
public sealed class WellPlacesTests : DataTest
{
    private static readonly string Template = $"""
        <Box script="WellPlaces" Entries="#rows" Places="#places" Instead="#instead" Actions="#actions" size="400 500">
          <Column name="places" gap="10">{string.Concat(Enumerable.Range(0, 3).Select(Place))}</Column>
          <Column name="rows" gap="10">{string.Concat(Enumerable.Range(0, 4).Select(Row))}</Column>
          <Box name="instead" active="false"/>
          <Row name="actions"/>
        </Box>
        """;

    /// <summary>
    /// A short list says where more would come from in its last place, under the room for more; an empty one says why
    /// in its first.
    /// </summary>
    [Theory]
    [InlineData(0, "place0 place1 place2", "place0: Nothing fits yet")]
    [InlineData(1, "place1 place2", "place2: More would stand here")]
    [InlineData(2, "place2", "place2: More would stand here")]
    [InlineData(3, "", null)]
    [InlineData(4, "", null)]
    public void EachPlaceThatNoEntryTakesShowsOneSayingWhy(int entries, string empty, string? words)
    {
        var well = TemplateReader.Parse(Template).Instantiate();
        var rows = well.FindDeep("rows")!.Children;
        var places = well.Require<WellPlaces>();
        for (int n = 0; n < entries; n++)
        {
            rows[n].Active = true;
        }

        GameLoop.Step(0.1f);

        Assert.Equal(empty, string.Join(" ", places.Empty.Select(static place => place.Name)));
        var said = well.FindDeep("places")!.GetAllInChildren<Label>().Where(static label => label.Node.ActiveInHierarchy)
            .Select(static label => $"{label.Node.Parent!.Name}: {label.Text}").ToList();
        Assert.Equal(words is null ? [] : [words], said);
        Assert.Equal(entries == 0, well.FindDeep("instead")!.Active);
        Assert.Equal(entries > 0, well.FindDeep("actions")!.Active);

        // The places under entries keep their room, so that the empty ones stand under the entries, not in their place.
        float[] tops = [.. well.FindDeep("places")!.Children.Cast<RectNode>().Select(static place => place.ScreenArea.Max.Y)];
        Assert.Equal(3, tops.Distinct().Count());
    }

    private static string Place(int n) => $"""
        <Panel name="place{n}" size="fill 100"><Panel name="tile" size="80"/>
          <Label name="more" text="More would stand here" active="false"/>
          <Label name="none" text="Nothing fits yet" active="false"/></Panel>
        """;

    private static string Row(int n) => $"""<Panel name="row{n}" size="fill 100" active="false"/>""";
}
