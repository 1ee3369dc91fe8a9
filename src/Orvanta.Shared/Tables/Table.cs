namespace Orvanta.Shared;

/// <summary>A table of static game data, filled once from CSV files and never changed afterwards.</summary>
public abstract class Table(string name)
{
    /// <summary>The name of the table's file or folder, and of its asset.</summary>
    public string Name { get; } = name;

    /// <summary>Told when a lookup asks for a key that the table lacks.</summary>
    public Action<string>? LogError { get; set; }

    /// <summary>Makes a table of the given type from its files.</summary>
    public static T Parse<T>(IEnumerable<TableFile> files)
        where T : Table, new()
    {
        var table = new T();
        table.Load(files);
        return table;
    }

    /// <summary>Replaces the rows with those of the files. On an error the table stays as it was.</summary>
    /// <exception cref="TableFormatException">A file is malformed or an id is wrong.</exception>
    public abstract void Load(IEnumerable<TableFile> files);
}

/// <summary>A row of a table; its properties are the table's columns.</summary>
public interface IRow<out TKey>
{
    TKey id { get; }
}
