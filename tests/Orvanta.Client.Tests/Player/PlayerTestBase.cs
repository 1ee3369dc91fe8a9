using Newtonsoft.Json.Linq;
using Orvanta.Client.Flow;

namespace Orvanta.Client.Tests;

/// <summary>A new player in a new world, with the game's tables and a fixed clock.</summary>
public abstract class PlayerTestBase : ClientTest
{
    protected const int Noon = 1_700_000_000;

    private readonly List<Table> tables = [.. GameTables.All];

    protected PlayerTestBase()
    {
        GameLoop.Start(new Host
        {
            DataFolder = DataFolder,
            Clock = () => DateTimeOffset.FromUnixTimeSeconds(Now),
        });
        OrvantaTime.SetLoginTime(Noon);
        UseTables(tables);
        Player = PlayerData.Reset();

        // A step of the player's data may send a request, as the expired suit's refetch does: the screens that its
        // reply could open are the game's own, as the game's start puts them in place.
        SessionScreens.Provide(() => new GameSessionScreens());
    }

    protected PlayerData Player { get; }

    protected long Now { get; set; } = Noon;

    /// <summary>Replaces one of the game's tables.</summary>
    protected void UseTable<T>(params string[] lines) where T : Table, new()
    {
        tables.RemoveAll(table => table is T);
        tables.Add(Table.Parse<T>([new TableFile("test.csv", string.Join('\n', lines))]));
        UseTables(tables);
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
            Subscribe(id, args => heard.Add(string.Join(' ', [id, .. args])));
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
}
