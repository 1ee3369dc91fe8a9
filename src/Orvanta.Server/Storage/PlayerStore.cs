namespace Orvanta.Server;

/// <summary>Each player as one JSON document, and the last reply that they may ask for again.</summary>
internal sealed class PlayerStore(Database database)
{
    /// <summary>Names that differ only in letter case count as the same.</summary>
    public static string NameKey(string name) => name.ToLowerInvariant();

    public string? Read(string id) => database.Text("SELECT state FROM players WHERE account = $1", id);

    public bool Exists(string id) =>
        database.Text("SELECT account FROM players WHERE account = $1", id) is not null;

    public List<Player> All() =>
        database.Query("SELECT state FROM players", row => Json.Read<Player>(row.GetString(0)));

    public bool HasName(string name) => IdOfName(name) is not null;

    public string? IdOfName(string name) =>
        database.Text("SELECT account FROM players WHERE name_key = $1", NameKey(name));

    public void Write(Player player, string state) => database.Execute(
        "INSERT INTO players (account, name_key, state) VALUES ($1, $2, $3) " +
        "ON CONFLICT (account) DO UPDATE SET state = $3",
        player.Id, NameKey(player.Name), state);

    public void KeepReply(string id, string request, string reply) => database.Execute(
        "INSERT OR REPLACE INTO kept_replies (account, request, reply) VALUES ($1, $2, $3)", id, request, reply);

    public string? KeptReply(string id, string request) =>
        database.Text("SELECT reply FROM kept_replies WHERE account = $1 AND request = $2", id, request);

    public void ForgetReply(string id) => database.Execute("DELETE FROM kept_replies WHERE account = $1", id);
}
