namespace Orvanta.Client.Foundation;

/// <summary>Loads the data tables and keeps each under its name.</summary>
public sealed class TableManager : TSingleton<TableManager>
{
    public const string ASSETBUNDLE_NAME = "table/pack";

    private readonly Dictionary<string, Table> dicTableCache = [];
    private readonly List<string> heldAssets = [];

    /// <summary>The table is null when it could not be loaded.</summary>
    public delegate void OnCompelte<in T>(string tableName, T? table);

    public T? GetTable<T>(string tableName)
        where T : Table => dicTableCache.GetValueOrDefault(tableName) as T;

    /// <summary>Calls back at once when the table is cached, or when nothing can be loaded yet.</summary>
    public void LoadTable<T>(string tableName, OnCompelte<T>? onComplete)
        where T : Table, new()
    {
        if (dicTableCache.ContainsKey(tableName) || !ResourceManager.instance.IsInitialized)
        {
            onComplete?.Invoke(tableName, GetTable<T>(tableName));
            return;
        }

        Tasks.Run(StartLoadTable(tableName, onComplete));
    }

    public Routine StartLoadTable<T>(string tableName, OnCompelte<T>? onComplete)
        where T : Table, new()
    {
        TextFolder? asset = null;
        yield return Wait.For(ResourceManager.instance.StartLoad<TextFolder>(
            ASSETBUNDLE_NAME, tableName, (_, _, loaded) => asset = loaded));
        if (asset != null)
        {
            heldAssets.Add(tableName);
            Parse(new T(), asset);
        }

        onComplete?.Invoke(tableName, GetTable<T>(tableName));
    }

    /// <summary>Caches a table that came from elsewhere, unless one of its name is there already.</summary>
    public void Add(Table table)
    {
        table.LogError = Log.Error;
        dicTableCache.TryAdd(table.Name, table);
    }

    public void UnloadAllTable()
    {
        ReleaseBundle();
        dicTableCache.Clear();
    }

    /// <summary>Lets go of the bundle but keeps the tables, so that the next load sees a newer bundle.</summary>
    public void ReleaseBundle()
    {
        heldAssets.ForEach(name => ResourceManager.instance.Unload(ASSETBUNDLE_NAME, name));
        heldAssets.Clear();
    }

    private void Parse(Table table, TextFolder asset)
    {
        try
        {
            table.Load(asset.Files.Select(file => new TableFile(file.Key, file.Value)));
            Add(table);
        }
        catch (TableFormatException failure)
        {
            Log.Error(failure.Message);
        }
    }
}
