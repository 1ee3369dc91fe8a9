using System.Diagnostics.CodeAnalysis;

namespace Orvanta.Shared;

/// <summary>One CSV file of a table. The name serves to order the files and to report errors.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The server and the tools read the table sources here.")]
public readonly record struct TableFile(string Name, string Text)
{
    /// <summary>Reads <c>Table.csv</c> and <c>Table/*.csv</c>, whichever of them the folder holds.</summary>
    public static List<TableFile> ReadAll(string folder, string table)
    {
        var stem = Path.Combine(folder, table);
        var parts = Directory.Exists(stem) ? Directory.GetFiles(stem, "*.csv") : [];
        return parts.Prepend(stem + ".csv")
            .Where(File.Exists)
            .Select(path => new TableFile(path, File.ReadAllText(path)))
            .ToList();
    }
}
