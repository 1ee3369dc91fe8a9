using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Orvanta.Tool;

/// <summary>
/// Spares the fresh players weeks of play before they may use every feature: while the server is down, each stored
/// knight is given the story up to the last feature's door, a level that every feature admits, full purses, and the
/// weapons and tickets that the smithy, the slot machine and the arena spend.
/// </summary>
internal static class Stocking
{
    private const int Level = 30;
    private const int Purse = 5_000_000;
    private const int Dust = 100_000;
    private const int Weapons = 30;
    private const int Tickets = 200;

    private static readonly string[] Coins = ["money", "diamond", "diamondFree", "topaz"];
    private static readonly string[] Dusts = ["greenStar", "blueStar", "orangeStar", "purpleStar", "goldStar"];

    public static void Stock(string dataFolder, Playbook book, IEnumerable<string> accounts)
    {
        var file = Path.Combine(dataFolder, "server.db");
        using var database = new SqliteConnection($"Data Source={file};Pooling=false");
        database.Open();
        using var transaction = database.BeginTransaction();
        foreach (var account in accounts)
        {
            using var read = new SqliteCommand("SELECT state FROM players WHERE account = $id", database, transaction);
            read.Parameters.AddWithValue("$id", account);
            var state = JsonNode.Parse((string)read.ExecuteScalar()!)!;
            Stock(state, book);
            using var write = new SqliteCommand(
                "UPDATE players SET state = $state WHERE account = $id", database, transaction);
            write.Parameters.AddWithValue("$id", account);
            write.Parameters.AddWithValue("$state", state.ToJsonString());
            write.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    private static void Stock(JsonNode state, Playbook book)
    {
        state["Exp"] = book.Levels.param.Where(row => row.id <= Level).Sum(row => row.exp);
        var cleared = state["Progress"]!["ClearedQuests"]!.AsArray();
        foreach (var quest in book.Opened.Except(cleared.Select(id => (int)id!)))
        {
            cleared.Add(quest);
        }

        var balances = state["Wallet"]!["Balances"]!.AsObject();
        Array.ForEach(Coins, coin => balances[coin] = Purse);
        Array.ForEach(Dusts, dust => balances[dust] = Dust);
        var inventory = state["Inventory"]!;
        var items = inventory["Items"]!.AsArray();
        var uid = (int)inventory["LastUid"]!;
        void Add(int itemId, int amount) =>
            items.Add(new JsonObject { ["Uid"] = $"{++uid}", ["ItemId"] = itemId, ["Obtained"] = 0, ["Amount"] = amount });

        for (var copy = 0; copy < Weapons; copy++)
        {
            Add(book.Weapon, 1);
        }

        Add(book.Slot, Tickets);
        Add(QuestRules.ArenaTicketId, Tickets);
        inventory["LastUid"] = uid;
    }
}
