namespace Orvanta.Server;

/// <summary>A cookie with its key. It is displaced once its account has signed in under another cookie.</summary>
internal sealed record Session(string CookieHash, byte[] Key, string? UserId, bool Displaced);

/// <summary>Sessions are stored, so that a client can carry on after the server has restarted.</summary>
internal sealed class SessionStore(Database database)
{
    private const int LifeSeconds = 7 * 24 * 60 * 60;

    /// <summary>False when the cookie has a session already, which then stays as it was.</summary>
    public bool Open(string cookie, byte[] key, int now)
    {
        database.Execute("DELETE FROM sessions WHERE created <= $1", now - LifeSeconds);
        return database.Execute(
            "INSERT INTO sessions (cookie_hash, masked_key, created) VALUES ($1, $2, $3) ON CONFLICT DO NOTHING",
            Secret.Hash(cookie), Secret.Mask(key, cookie), now) == 1;
    }

    public Session? Find(string cookie, int now)
    {
        const string Sql = """
            SELECT masked_key, account, account IS NOT NULL AND accounts.cookie_hash IS NOT sessions.cookie_hash
            FROM sessions LEFT JOIN accounts ON id = account
            WHERE sessions.cookie_hash = $1 AND sessions.created > $2
            """;
        var hash = Secret.Hash(cookie);
        return database.Query(
            Sql,
            row => new Session(hash, Secret.Mask((byte[])row[0], cookie), row[1] as string, row.GetBoolean(2)),
            hash, now - LifeSeconds).SingleOrDefault();
    }

    /// <summary>Makes the session the account's only one, and returns its token for the push channel.</summary>
    public string SignIn(Session session, string userId)
    {
        var token = Secret.New();
        database.Execute("UPDATE sessions SET account = $1 WHERE cookie_hash = $2", userId, session.CookieHash);
        database.Execute(
            "UPDATE accounts SET cookie_hash = $1, token_hash = $2 WHERE id = $3",
            session.CookieHash, Secret.Hash(token), userId);
        return token;
    }

    public string? OwnerOfToken(string token) =>
        database.Text("SELECT id FROM accounts WHERE token_hash = $1", Secret.Hash(token));
}
