using Orvanta.Client.UI;

namespace Orvanta.Client.Tests;

/// <summary>
/// A chooser's well of three rows: whether its empty room shows, where it starts, which words it says, and that what
/// stands instead of an entry's details shows, and the row of what is done with an entry hides, only while the list is
/// empty.
/// </summary>
public sealed class WellPlacesTests : DataTest
{
    private const float Row = 100, Gap = 10, Well = 500;

    private static readonly string Template = $"""
        <Box script="WellPlaces" Entries="#rows" Places="#places" Instead="#instead" Actions="#actions" size="400 {Well}">
          <Column name="places" gap="{Gap}">
            <Box name="keep0" size="fill {Row}" active="false"/><Box name="keep1" size="fill {Row}" active="false"/>
            <Panel name="room" size="fill fill"><Panel name="tile" size="80"><Image name="art"/></Panel>
              <Label name="more" text="Nothing else fits yet" active="false"/>
              <Label name="none" text="Nothing to choose from yet" active="false"/></Panel>
          </Column>
          <Column name="rows" gap="{Gap}">{string.Concat(Enumerable.Range(0, 4).Select(Entry))}</Column>
          <Box name="instead" active="false"/>
          <Row name="actions"/>
        </Box>
        """;

    /// <summary>
    /// A short list leaves one worded room under its last entry, down to the well's foot; an empty list's room fills the
    /// well and says why; a full list leaves none.
    /// </summary>
    [Theory]
    [InlineData(0, "Nothing to choose from yet")]
    [InlineData(1, "Nothing else fits yet")]
    [InlineData(2, "Nothing else fits yet")]
    [InlineData(3, null)]
    [InlineData(4, null)]
    public void TheRoomThatNoEntryTakesSaysWhatItIs(int entries, string? words)
    {
        var well = TemplateReader.Parse(Template).Instantiate();
        var rows = well.FindDeep("rows")!.Children;
        var places = well.Require<WellPlaces>();
        for (int n = 0; n < entries; n++)
        {
            rows[n].Active = true;
        }

        GameLoop.Step(0.1f);

        var empty = places.Empty.ToList();
        Assert.Equal(words is null ? [] : ["room"], empty.Select(static place => place.Name));
        var said = well.FindDeep("places")!.GetAllInChildren<Label>().Where(static label => label.Node.ActiveInHierarchy)
            .Select(static label => label.Text).ToList();
        Assert.Equal(words is null ? [] : [words], said);
        Assert.Equal(words is not null, well.FindDeep("art")!.ActiveInHierarchy);
        Assert.Equal(entries == 0, well.FindDeep("instead")!.Active);
        Assert.Equal(entries > 0, well.FindDeep("actions")!.Active);

        // The room starts under the last entry and reaches the well's foot.
        if (empty.Count == 1)
        {
            var (room, area) = (empty[0].ScreenArea, ((RectNode)well).ScreenArea);
            float units = ((RectNode)well).Height / area.Height;
            Assert.Equal(entries * (Row + Gap), (area.Max.Y - room.Max.Y) * units, 1f);
            Assert.Equal(0, (room.Y - area.Y) * units, 1f);
        }
    }

    /// <summary>A list that shrinks shows the room again, under its fewer entries.</summary>
    [Fact]
    public void TheRoomFollowsTheListAsItChanges()
    {
        var well = TemplateReader.Parse(Template).Instantiate();
        var rows = well.FindDeep("rows")!.Children;
        var places = well.Require<WellPlaces>();
        foreach (var row in rows)
        {
            row.Active = true;
        }

        GameLoop.Step(0.1f);
        Assert.Empty(places.Empty);

        rows[1].Active = rows[2].Active = rows[3].Active = false;
        GameLoop.Step(0.1f);
        var room = Assert.Single(places.Empty);
        var area = ((RectNode)well).ScreenArea;
        Assert.Equal(Row + Gap, (area.Max.Y - room.ScreenArea.Max.Y) * ((RectNode)well).Height / area.Height, 1f);
    }

    private static string Entry(int n) => $"""<Panel name="row{n}" size="fill {Row}" active="false"/>""";
}
