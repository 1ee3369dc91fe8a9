/*
 * Puts two debug buttons on its node: Load requests four tables and logs one row of each when its
 * callback comes, and Count logs the sizes of two of them through GetTable, which takes no
 * callback.
 */
namespace Orvanta.Client.Flow.DevTests;

/// <summary>Loads four tables and looks into the cache.</summary>
public sealed class TableManagerTest : Component
{
    private static TableManager Tables => TableManager.instance;

    protected override void OnFirstFrame() => DebugButtons.Show(Node, ("Test Load", Load), ("Test Get", Count));

    private static void Load()
    {
        Tables.LoadTable<Entity_Ai>("Ai", (name, table) => Report(name, table?.Get(0)));
        Tables.LoadTable<Entity_Character>("Character", (name, table) => Report(name, table?.Get(0)));
        Tables.LoadTable<Entity_Alliance>("Alliance", (name, table) => Report(name, table?.Get(0)));
        // Buff is asked for 10001 where the others are asked for 0. A table that comes back null
        // logs an empty tableObj.
        Tables.LoadTable<Entity_Buff>("Buff", (name, table) => Report(name, table?.Get(10001)));
    }

    private static void Count()
    {
        Log.Info("tableAlliance.param.Count=" + Tables.GetTable<Entity_Alliance>("Alliance")?.param.Count);
        Log.Info("tableBuff.param.Count=" + Tables.GetTable<Entity_Buff>("Buff")?.param.Count);
    }

    private static void Report(string name, object? row) => Log.Info($"tableName={name}, tableObj={row}");
}
