using System.Security.Cryptography;

namespace Orvanta.Server;

/// <summary>A way into an account: a device, or a user of a sign-in service.</summary>
internal sealed record Identity(string Service, string Id);

/// <summary>An account, with the names of the services that it is bound to.</summary>
internal sealed record Account(string Id, int Created, bool SeenRule, List<string> Services);

/// <summary>Accounts and the identities that open them. An account's player goes with it.</summary>
internal sealed class AccountStore(Database database, PlayerStore players, SessionStore sessions)
{
    // Lower ids belong to the computer-run knights.
    private const int FirstId = 200_000_000;
    private const int EndId = 1_000_000_000;

    public string? OwnerOf(Identity identity) => database.Text(
        "SELECT account FROM identities WHERE service = $1 AND hash = $2", identity.Service, Secret.Hash(identity.Id));

    public Account Get(string id)
    {
        var services = database.Query("SELECT service FROM identities WHERE account = $1", row => row.GetString(0), id);
        return database.Query(
            "SELECT created, seen_rule FROM accounts WHERE id = $1",
            row => new Account(id, row.GetInt32(0), row.GetBoolean(1), services),
            id).Single();
    }

    public string Create(int now)
    {
        string id;
        do
        {
            id = $"{RandomNumberGenerator.GetInt32(FirstId, EndId)}";
        }
        while (database.Text("SELECT id FROM accounts WHERE id = $1", id) is not null);

        database.Execute("INSERT INTO accounts (id, created) VALUES ($1, $2)", id, now);
        return id;
    }

    public void Bind(string id, Identity identity) => database.Execute(
        "INSERT INTO identities (service, hash, account) VALUES ($1, $2, $3)",
        identity.Service, Secret.Hash(identity.Id), id);

    public void MarkRulesSeen(string id) => database.Execute("UPDATE accounts SET seen_rule = 1 WHERE id = $1", id);

    public void Delete(string id)
    {
        sessions.ForgetKept();
        database.Execute("DELETE FROM accounts WHERE id = $1", id);
        database.AfterCommit(() => players.Drop(id));
    }
}
