namespace Orvanta.Server;

/// <summary>
/// Each player as one JSON document, and the last reply that they may ask for again. A knight is found under its name
/// in any letter case, and no new name may look like one that is taken (<see cref="NameRules.LookKey"/>).
/// </summary>
internal sealed class PlayerStore
{
    private readonly Database database;

    public PlayerStore(Database database)
    {
        this.database = database;
        LookKeys.Keep(database, "players", "account", "json_extract(state, '$.Name')");
    }

    /// <summary>Names that differ only in letter case are the same.</summary>
    public static string NameKey(string name) => name.ToLowerInvariant();

    public string? Read(string id) => database.Text("SELECT state FROM players WHERE account = $1", id);

    public bool Exists(string id) =>
        database.Text("SELECT account FROM players WHERE account = $1", id) is not null;

    public List<Player> All() =>
        database.Query("SELECT state FROM players", row => Json.Read<Player>(row.GetString(0)));

    /// <summary>Whether a knight has the name, in any letter case, or one that looks like it.</summary>
    public bool HasName(string name) => database.Text(
        "SELECT account FROM players WHERE name_key = $1 OR look_key = $2",
        NameKey(name), NameRules.LookKey(name)) is not null;

    public string? IdOfName(string name) =>
        database.Text("SELECT account FROM players WHERE name_key = $1", NameKey(name));

    public void Write(Player player, string state) => database.Execute(
        "INSERT INTO players (account, name_key, look_key, state) VALUES ($1, $2, $3, $4) " +
        "ON CONFLICT (account) DO UPDATE SET state = $4",
        player.Id, NameKey(player.Name), NameRules.LookKey(player.Name), state);

    public void KeepReply(string id, string request, string reply) => database.Execute(
        "INSERT OR REPLACE INTO kept_replies (account, request, reply) VALUES ($1, $2, $3)", id, request, reply);

    public string? KeptReply(string id, string request) =>
        database.Text("SELECT reply FROM kept_replies WHERE account = $1 AND request = $2", id, request);

    public void ForgetReply(string id) => database.Execute("DELETE FROM kept_replies WHERE account = $1", id);
}
