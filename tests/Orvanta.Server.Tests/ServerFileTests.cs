namespace Orvanta.Server.Tests;

/// <summary>The server's own files are read whole or not at all: a field that is missing, null or of another kind is a fault.</summary>
public sealed class ServerFileTests : ServerTest
{
    [Theory]
    [InlineData("{ \"greeting\": \"Welcome\" }", 1)] // the chapter's line is missing
    [InlineData("{ \"greeting\": null,\n  \"chapterCleared\": \"{0} has cleared {1}.\" }", 1)]
    [InlineData("{ \"greeting\": \"Welcome\",\n  \"chapterCleared\": 5 }", 2)]
    public void AFieldMissingOrWrongInAServerFileIsAFaultOfItsLine(string file, int line)
    {
        var content = OptionsIn(Root).ContentFolder;
        var path = Path.Combine(content, "server", "announcements.json");
        File.WriteAllText(path, file);
        var faults = ServerContentCheck.Faults(content, TableSet.Load(Path.Combine(content, "table", "pack")));
        Assert.StartsWith($"{path}({line}): ", Assert.Single(faults), StringComparison.Ordinal);
    }
}
