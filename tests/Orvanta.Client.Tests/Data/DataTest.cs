namespace Orvanta.Client.Tests;

/// <summary>A running engine with an empty player and empty tables, which each test fills as it needs.</summary>
public abstract class DataTest : ClientTest
{
    protected DataTest()
    {
        UseTables(new TableSet().All);
        Player = PlayerData.Reset();
    }

    protected PlayerData Player { get; }

    protected static void Fill(Table table, params string[] lines) =>
        table.Load([new("test", string.Join('\n', lines))]);

    /// <summary>Puts a piece of equipment into the inventory; its uid is its item id.</summary>
    protected ItemData Own(int itemId, ItemExtraInfo? info = null)
    {
        var item = new ItemData { uid = $"{itemId}", item_id = itemId, amount = 1, info = info ?? new() };
        Player.ListItemData.Add(item);
        return item;
    }
}
