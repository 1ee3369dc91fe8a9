namespace Orvanta.Client.Tests;

/// <summary>A running engine with an empty player and empty tables, which each test fills as it needs.</summary>
public abstract class DataFixture : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("orvanta-");

    protected DataFixture()
    {
        GameLoop.Start(new Host { DataFolder = folder.FullName });
        Log.Written += Record;
        TableManager.instance.UnloadAllTable();
        foreach (var table in new TableSet().All)
        {
            TableManager.instance.Add(table);
        }
    }

    protected PlayerData Player { get; } = PlayerData.Reset();

    protected List<string> Errors { get; } = [];

    protected string DataFolder => folder.FullName;

    public void Dispose()
    {
        Log.Written -= Record;
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static void Fill(Table table, params string[] lines) =>
        table.Load([new("test", string.Join('\n', lines))]);

    /// <summary>Puts a piece of equipment into the inventory; its uid is its item id.</summary>
    protected ItemData Own(int itemId, ItemExtraInfo? info = null)
    {
        var item = new ItemData { uid = $"{itemId}", item_id = itemId, amount = 1, info = info ?? new() };
        Player.ListItemData.Add(item);
        return item;
    }

    private void Record(LogLevel level, string text)
    {
        if (level == LogLevel.Error)
        {
            Errors.Add(text);
        }
    }
}
