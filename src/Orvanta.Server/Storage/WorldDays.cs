namespace Orvanta.Server;

/// <summary>
/// The game day on which the world of this data folder began. The computer-run knights have lived the days since, so
/// a server started again on the same day finds them as they were, and one started after a pause catches up at once.
/// </summary>
internal sealed class WorldDays
{
    private const string Key = "first_day";

    public WorldDays(Database database, int today) => FirstDay = database.Transact(() =>
    {
        database.Execute("CREATE TABLE IF NOT EXISTS world (name TEXT PRIMARY KEY, value INTEGER NOT NULL)");
        database.Execute("INSERT OR IGNORE INTO world (name, value) VALUES ($1, $2)", Key, today);
        return database.Query("SELECT value FROM world WHERE name = $1", row => (int)row.GetInt64(0), Key)[0];
    }).GetAwaiter().GetResult();

    public int FirstDay { get; }

    /// <summary>The days that the world has lived by the given game day; none before it began.</summary>
    public int LivedBy(int day) => Math.Max(0, day - FirstDay);
}
