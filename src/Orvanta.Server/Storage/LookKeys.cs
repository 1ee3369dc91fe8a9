namespace Orvanta.Server;

/// <summary>
/// Keeps the key of each name in a table (<see cref="NameRules.LookKey"/>) in its column "look_key". Rows stored
/// before there were such keys, or under an older rule, get theirs when the server starts. Nothing is refused for it:
/// two names that look alike and were both taken before stay as they were, and each is still found by its own name.
/// </summary>
internal static class LookKeys
{
    private const string Column = "look_key";

    /// <summary>Waits for the keys to be kept; a disk that cannot take them stops the server at its start.</summary>
    /// <param name="table">The table, which the code names: never outside input.</param>
    /// <param name="id">Its key column.</param>
    /// <param name="name">An expression for each row's name, or null for a row that has none.</param>
    public static void Keep(Database database, string table, string id, string name) =>
        database.Transact(() => Update(database, table, id, name)).GetAwaiter().GetResult();

    private static void Update(Database database, string table, string id, string name)
    {
        var columns = database.Query($"SELECT name FROM pragma_table_info('{table}')", row => row.GetString(0));
        if (!columns.Contains(Column))
        {
            database.Execute($"ALTER TABLE {table} ADD COLUMN {Column} TEXT");
        }

        database.Execute($"CREATE INDEX IF NOT EXISTS {table}_{Column} ON {table} ({Column})");
        var rows = database.Query(
            $"SELECT {id}, {name}, {Column} FROM {table}",
            row => (Id: row.GetValue(0), Name: row[1] as string, Key: row[2] as string));
        foreach (var (key, rowId) in rows
            .Where(row => row.Name is not null)
            .Select(row => (Key: NameRules.LookKey(row.Name!), row.Id, Stored: row.Key))
            .Where(row => row.Key != row.Stored)
            .Select(row => (row.Key, row.Id)))
        {
            database.Execute($"UPDATE {table} SET {Column} = $1 WHERE {id} = $2", key, rowId);
        }
    }
}
