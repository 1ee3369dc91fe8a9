using System.Runtime.ExceptionServices;

namespace Orvanta.Shared;

/// <summary>One of every table, for programs that read the table folder directly. A new set is empty.</summary>
public sealed partial class TableSet
{
    /// <summary>
    /// Loads every table from a folder such as <c>content/table/pack</c>. The tables are read side by side, since a
    /// server's start waits for them; a fault is that of the first table, in the order of <see cref="All"/>, that
    /// has one.
    /// </summary>
    /// <exception cref="FileNotFoundException">A table has no file.</exception>
    /// <exception cref="TableFormatException">A file is malformed.</exception>
    public static TableSet Load(string folder)
    {
        var set = new TableSet();
        var tables = set.All;
        var faults = new Exception?[tables.Count];
        Parallel.For(0, tables.Count, index => faults[index] = Catch(() => Load(tables[index], folder)));
        if (faults.FirstOrDefault(fault => fault is not null) is { } first)
        {
            ExceptionDispatchInfo.Throw(first);
        }

        return set;
    }

    /// <summary>The table with this asset name, or null.</summary>
    public Table? Find(string name) => All.FirstOrDefault(table => table.Name == name);

    private static void Load(Table table, string folder)
    {
        var files = TableFile.ReadAll(folder, table.Name);
        if (files.Count == 0)
        {
            throw new FileNotFoundException($"The table {table.Name} has no file in {folder}.");
        }

        table.Load(files);
    }

    private static Exception? Catch(Action action)
    {
        try
        {
            action();
            return null;
        }
        catch (Exception exception)
        {
            return exception;
        }
    }
}
