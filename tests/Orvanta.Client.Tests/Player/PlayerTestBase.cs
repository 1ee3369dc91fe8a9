using Newtonsoft.Json.Linq;

namespace Orvanta.Client.Tests;

/// <summary>A new player in a new world, with the game's tables, a fixed clock and a record of errors.</summary>
public abstract class PlayerTestBase : IDisposable
{
    protected const int Noon = 1_700_000_000;

    private static readonly Lazy<TableSet> GameTables = new(() => TableSet.Load(FindTables()));

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("orvanta-player");
    private readonly List<Table> tables = [.. GameTables.Value.All];
    private readonly List<Action> cleanUp = [];

    protected PlayerTestBase()
    {
        GameLoop.Start(new Host
        {
            DataFolder = folder.FullName,
            Clock = () => DateTimeOffset.FromUnixTimeSeconds(Now),
        });
        OrvantaTime.SetLoginTime(Noon);
        tables.ForEach(TableManager.instance.Add);
        Player = PlayerData.Reset();
        Log.Written += OnLog;
    }

    protected PlayerData Player { get; }

    protected long Now { get; set; } = Noon;

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        Log.Written -= OnLog;
        cleanUp.ForEach(undo => undo());
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Replaces one of the game's tables.</summary>
    protected void UseTable<T>(params string[] lines) where T : Table, new()
    {
        tables.RemoveAll(table => table is T);
        tables.Add(Table.Parse<T>([new TableFile("test.csv", string.Join('\n', lines))]));
        TableManager.instance.UnloadAllTable();
        tables.ForEach(TableManager.instance.Add);
    }

    /// <summary>
    /// A successful reply as the transport hands it over. In the JSON, an object or list written as
    /// <c>{"$": value}</c> stands for a string that holds the value's JSON.
    /// </summary>
    protected static T Reply<T>(string mainData, int code = 0) where T : DMessageBase, new()
    {
        var reply = new T();
        reply.SetResponseData(new ResponseData(new JObject { ["params"] = new JArray(code, Wire(mainData)) }, 0, ""));
        return reply;
    }

    protected static JToken Wire(string json) => Stringify(JToken.Parse(json));

    /// <summary>Records events from now on, each as its name followed by its arguments.</summary>
    protected List<string> Listen(params EventID[] ids)
    {
        var heard = new List<string>();
        foreach (var id in ids)
        {
            void Hear(object[] args) => heard.Add(string.Join(' ', [id, .. args]));
            EventManager.RegisterEvent(id, Hear);
            cleanUp.Add(() => EventManager.UnRegisterEvent(id, Hear));
        }

        return heard;
    }

    private static JToken Stringify(JToken token) => token switch
    {
        JObject map when map["$"] is { } inner => Stringify(inner).ToString(Newtonsoft.Json.Formatting.None),
        JObject map => new JObject(map.Properties().Select(entry => new JProperty(entry.Name, Stringify(entry.Value)))),
        JArray list => new JArray(list.Select(Stringify)),
        _ => token,
    };

    private static string FindTables()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Orvanta.slnx")))
        {
            root = root.Parent!;
        }

        return Path.Combine(root.FullName, "content", "table", "pack");
    }

    private void OnLog(LogLevel level, string text)
    {
        if (level == LogLevel.Error)
        {
            Errors.Add(text);
        }
    }
}
