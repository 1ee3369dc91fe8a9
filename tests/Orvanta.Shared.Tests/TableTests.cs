/*
 * Checks how Table.Parse and Load turn CSV texts into rows, and how TableSet.Load reads a folder
 * of them. The tests cover merging files with different columns, the place and cause given for a
 * mistake, the order and gaps of list tables, and the log entry for a missing key. A failed load
 * must leave the earlier rows in place.
 */
namespace Orvanta.Shared.Tests;

public class TableTests
{
    [Fact]
    public void FilesWithDifferentColumnsMakeOneTable()
    {
        var items = Table.Parse<Entity_Item>(
        [
            new("b.csv", "id,cri,atk\r\n7,0.25,-3\r\n\r\n5\r\n"),
            new("a.csv", "# A comment, with a \" in it\nid, name, tip\n9, \"Sword, \"\"old\"\"\", one\\ntwo #3\n"),
        ]);

        // Keys follow the file names and then the lines, not the order in which files were passed:
        // a.csv gives 9, then b.csv gives 7 and 5. Row 5 stops after its id, and its other columns
        // keep their defaults.
        Assert.Equal([9, 7, 5], items.dicParam.Keys);
        Assert.Equal(new() { id = 9, name = "Sword, \"old\"", tip = "one\ntwo #3" }, items[9]);
        Assert.Equal(new() { id = 7, cri = 0.25f, atk = -3 }, items[7]);
        Assert.Equal(new() { id = 5 }, items[5]);
    }

    /// <summary>
    /// Comment and blank lines count towards the line number, and an unclosed quote is reported
    /// where its row begins, not at the end of the text.
    /// </summary>
    [Theory]
    [InlineData("name,id", 1, "must begin with")]
    [InlineData("# note\nid,attack", 2, "no column 'attack'")]
    [InlineData("id,atk,atk", 1, "named twice")]
    [InlineData("id,atk\n2,1\n# note\n\n3,1.5", 5, "atk: '1.5' is not a whole number")]
    [InlineData("id,atk\n2,3000000000", 2, "not a whole number")]
    [InlineData("id,cri\n2,NaN", 2, "not a number")]
    [InlineData("id,name\n2,Sword, old", 2, "3 cells for 2 columns")]
    [InlineData("id,name\n2,The \"best\" one", 2, "stray quote")]
    [InlineData("id,name\n2,\"Never closed\n3,Axe\n", 2, "stray quote")]
    [InlineData("id,name\n,Sword", 2, "no id")]
    [InlineData("id\n2\n1", 3, "already used at a.csv:2")]
    public void AMistakeNamesItsPlaceAndLeavesTheTableAsItWas(string text, int line, string cause)
    {
        var items = Table.Parse<Entity_Item>([new("old.csv", "id\n77")]);

        // The good a.csv comes first, so its row 1 must not reach the table when b.csv fails.
        var error = Assert.Throws<TableFormatException>(() => items.Load([new("a.csv", "id\n1"), new("b.csv", text)]));

        Assert.StartsWith($"b.csv:{line}: ", error.Message);
        Assert.Contains(cause, error.Cause);
        Assert.Equal([77], items.dicParam.Keys);
    }

    [Fact]
    public void ASetNamesTheFirstTableThatCannotBeRead()
    {
        string folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            foreach (var name in new TableSet().All.Select(table => table.Name))
            {
                Directory.CreateDirectory(Path.Combine(folder, name));
                // A bare id header is a valid empty table. Buff and Vip both get a wrong header,
                // and the error must name Buff.
                File.WriteAllText(Path.Combine(folder, name, "rows.csv"), name is "Buff" or "Vip" ? "name,id" : "id");
            }

            var error = Assert.Throws<TableFormatException>(() => TableSet.Load(folder));
            Assert.Contains("Buff", error.File);

            // Buff is still broken, yet the missing folder is what gets reported now.
            Directory.Delete(Path.Combine(folder, "Alliance"), recursive: true);
            Assert.Contains("Alliance", Assert.Throws<FileNotFoundException>(() => TableSet.Load(folder)).Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AListTableIsOrderedByIdAndAllowsNoGap()
    {
        var jobs = Table.Parse<Entity_Job>(
            [new("a.csv", "id,name\n2,Paladin\n0,Referee"), new("b.csv", "id,name\n1,Warrior")]);
        Assert.Equal(["Referee", "Warrior", "Paladin"], jobs.param.Select(job => job.name));

        // Id 2 after 0 leaves a gap, which is reported at the line of id 2.
        var error = Assert.Throws<TableFormatException>(() => jobs.Load([new("a.csv", "id\n0\n2")]));
        Assert.Equal(3, error.Line);
    }

    [Fact]
    public void AMissingKeyIsLogged()
    {
        List<string> log = [];
        var parameters = new Entity_Parameter { LogError = log.Add };

        Assert.Null(parameters.Get("NO_SUCH_KEY"));
        Assert.Equal(["Entity_Parameter: Can't get Param: id=NO_SUCH_KEY"], log);
    }
}
