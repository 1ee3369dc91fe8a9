using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Orvanta.Server;

/// <summary>
/// Each player as one JSON document, and the last reply that they may ask for again. A knight is found under its name
/// in any letter case, and no new name may look like one that is taken (<see cref="NameRules.LookKey"/>). Players are
/// kept in memory between requests (<see cref="Keeping"/>), as their last committed transaction left them.
/// </summary>
internal sealed class PlayerStore
{
    private readonly Database database;
    private readonly ConcurrentDictionary<string, Kept<Player>> kept = [];

    /// <summary>Ids that no played knight has, such as those of computer-run ones, which need no gate.</summary>
    private readonly ConcurrentDictionary<string, bool> unplayed = [];

    public PlayerStore(Database database)
    {
        this.database = database;
        LookKeys.Keep(database, "players", "account", "json_extract(state, '$.Name')");
        database.Transact(CountEdits).GetAwaiter().GetResult();
    }

    /// <summary>Names that differ only in letter case are the same.</summary>
    public static string NameKey(string name) => name.ToLowerInvariant();

    public string? Read(string id) => database.Text("SELECT state FROM players WHERE account = $1", id);

    public bool Exists(string id) =>
        database.Text("SELECT account FROM players WHERE account = $1", id) is not null;

    public List<Player> All() =>
        database.Query("SELECT state FROM players", row => Json.Read<Player>(row.GetString(0)));

    /// <summary>
    /// Whether a knight has the name, in any letter case, or one that looks like it. Asked alone only, so that two
    /// knights taking one name at once cannot both find it free.
    /// </summary>
    public bool HasName(string name)
    {
        Database.RequireAlone();
        return database.Text(
            "SELECT account FROM players WHERE name_key = $1 OR look_key = $2",
            NameKey(name), NameRules.LookKey(name)) is not null;
    }

    public string? IdOfName(string name) =>
        database.Text("SELECT account FROM players WHERE name_key = $1", NameKey(name));

    /// <summary>Stores the player with its state as a string, and keeps it as it is once that is committed.</summary>
    public void Write(Player player, string state) => Write(player, Encoding.UTF8.GetBytes(state));

    /// <summary>Stores the player, its state given in UTF-8, and keeps it as it is once that is committed.</summary>
    public void Write(Player player, byte[] state)
    {
        var (id, nameKey, lookKey) = (player.Id, NameKey(player.Name), NameRules.LookKey(player.Name));
        var edits = Kept<Player>.NoRow;
        database.Defer(() =>
        {
            database.Execute(
                "INSERT INTO players (account, name_key, look_key, state) VALUES ($1, $2, $3, $4) " +
                "ON CONFLICT (account) DO UPDATE SET state = $4",
                id, nameKey, lookKey, Encoding.UTF8.GetString(state));
            edits = EditsOf(id);
        });
        database.AfterCommit(() =>
        {
            var entry = Keeping(player.Id);
            (entry.Known, entry.Text, entry.Value, entry.Edits) = (true, state, player, edits);
            unplayed.TryRemove(player.Id, out _);
        });
    }

    /// <summary>The player's place in memory, kept or not yet.</summary>
    public Kept<Player> Keeping(string id) => kept.GetOrAdd(id, _ => new Kept<Player>());

    /// <summary>Whether the id is known to be no played knight's, without asking the database.</summary>
    public bool IsUnplayed(string id) => unplayed.ContainsKey(id);

    /// <summary>The kept player, read from the database the first time; only with its gate held, or alone.</summary>
    public Player? Take(string id, Kept<Player> entry)
    {
        // Whoever changes the file from outside, such as a tool that sets up a test, is seen at the next request.
        if (!entry.Known || EditsOf(id) != entry.Edits)
        {
            var row = database.Query(
                "SELECT state, edits FROM players WHERE account = $1",
                row => (State: row.GetString(0), Edits: row.GetInt64(1)), id).SingleOrDefault();
            (entry.Stored, entry.Edits, entry.Value, entry.Known) = (row.State, row.Edits, null, true);
            if (row.State is null)
            {
                entry.Edits = Kept<Player>.NoRow;
            }
        }

        if (entry.Text is not { } text)
        {
            unplayed[id] = true;
            return null;
        }

        return entry.Value ??= Json.Read<Player>(text);
    }

    /// <summary>Forgets a player whose account has been deleted, which took the stored player along.</summary>
    public void Drop(string id)
    {
        kept.TryRemove(id, out _);
        unplayed[id] = true;
    }

    /// <summary>
    /// Keeps the reply to a request that succeeds only once, with a print of the player's state as that request left
    /// it: the reply may answer the same request again only while that state stands.
    /// </summary>
    /// <param name="state">The state that the request saved, in UTF-8; as stored, if it did not load the player.</param>
    public void KeepReply(string id, string request, string reply, byte[]? state)
    {
        if ((state ?? (Read(id) is { } stored ? Encoding.UTF8.GetBytes(stored) : null)) is { } left)
        {
            var print = Print(left);
            database.Defer(() => database.Execute(
                "INSERT OR REPLACE INTO repeat_replies (account, request, reply, answered) VALUES ($1, $2, $3, $4)",
                id, request, reply, print));
        }
    }

    /// <summary>
    /// The kept reply to this request, if nothing that the player holds has changed since it was given: a request
    /// made after the player moved on is a new one and gets its own answer.
    /// </summary>
    public string? KeptReply(string id, string request)
    {
        var kept = database.Query(
            "SELECT reply, answered FROM repeat_replies WHERE account = $1 AND request = $2",
            row => (Reply: row.GetString(0), Answered: row.GetString(1)), id, request).SingleOrDefault();
        return kept.Reply is not null && Read(id) is { } state && Print(Encoding.UTF8.GetBytes(state)) == kept.Answered ? kept.Reply : null;
    }

    public void ForgetReply(string id) =>
        database.Defer(() => database.Execute("DELETE FROM repeat_replies WHERE account = $1", id));

    /// <summary>
    /// Counts the writes of each player's state, in the database itself, so that a write from outside the server
    /// shows in the count as well as the server's own.
    /// </summary>
    private void CountEdits()
    {
        if (!database.Query("SELECT name FROM pragma_table_info('players')", row => row.GetString(0)).Contains("edits"))
        {
            database.Execute("ALTER TABLE players ADD COLUMN edits INTEGER NOT NULL DEFAULT 0");
        }

        database.Execute(
            "CREATE TRIGGER IF NOT EXISTS players_edits AFTER UPDATE OF state ON players " +
            "BEGIN UPDATE players SET edits = edits + 1 WHERE account = NEW.account; END");
    }

    private long EditsOf(string id) => database.Query(
        "SELECT edits FROM players WHERE account = $1", row => row.GetInt64(0), id) is [var edits]
        ? edits
        : Kept<Player>.NoRow;

    private static string Print(byte[] state) => Convert.ToHexString(SHA256.HashData(state));
}
