namespace Orvanta.Client.Tests;

/// <summary>A fresh engine in a folder of its own, with a record of the log.</summary>
public abstract class ClientTest : IDisposable
{
    private static readonly Lazy<TableSet> LoadedTables = new(() => TableSet.Load(ProjectFolders.Tables));

    private readonly List<(EventID Id, EventManager.EventCallback Callback)> listeners = [];

    protected ClientTest()
    {
        GameLoop.Start(new Host { DataFolder = DataFolder });
        Log.Written += Record;
    }

    /// <summary>The game's own tables. All tests share them, so none may change a row.</summary>
    protected static TableSet GameTables => LoadedTables.Value;

    protected string Folder { get; } = Directory.CreateTempSubdirectory("orvanta-").FullName;

    protected string DataFolder => Path.Combine(Folder, "data");

    protected List<string> Logged { get; } = [];

    protected List<string> Errors { get; } = [];

    public virtual void Dispose()
    {
        Log.Written -= Record;
        listeners.ForEach(listener => EventManager.UnRegisterEvent(listener.Id, listener.Callback));
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts these in the place of all loaded tables.</summary>
    protected static void UseTables(IEnumerable<Table> tables)
    {
        TableManager.instance.UnloadAllTable();
        foreach (var table in tables)
        {
            TableManager.instance.Add(table);
        }
    }

    /// <summary>Listens until the end of the test.</summary>
    protected void Subscribe(EventID id, EventManager.EventCallback callback)
    {
        listeners.Add((id, callback));
        EventManager.RegisterEvent(id, callback);
    }

    private void Record(LogLevel level, string text)
    {
        Logged.Add(text);
        if (level == LogLevel.Error)
        {
            Errors.Add(text);
        }
    }
}
