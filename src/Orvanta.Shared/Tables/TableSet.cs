namespace Orvanta.Shared;

/// <summary>One of every table, for programs that read the table folder directly. A new set is empty.</summary>
public sealed partial class TableSet
{
    /// <summary>Loads every table from a folder such as <c>content/table/pack</c>.</summary>
    /// <exception cref="FileNotFoundException">A table has no file.</exception>
    /// <exception cref="TableFormatException">A file is malformed.</exception>
    public static TableSet Load(string folder)
    {
        var set = new TableSet();
        foreach (var table in set.All)
        {
            var files = TableFile.ReadAll(folder, table.Name);
            if (files.Count == 0)
            {
                throw new FileNotFoundException($"The table {table.Name} has no file in {folder}.");
            }

            table.Load(files);
        }

        return set;
    }

    /// <summary>The table with this asset name, or null.</summary>
    public Table? Find(string name) => All.FirstOrDefault(table => table.Name == name);
}
