using System.Collections.Concurrent;

namespace Orvanta.Server;

/// <summary>A cookie with its key. It is displaced once its account has signed in under another cookie.</summary>
internal sealed record Session(string CookieHash, byte[] Key, string? UserId, bool Displaced);

/// <summary>
/// Sessions are stored, so that a client can carry on after the server has restarted. Those found are also kept in
/// memory, so that a request need not look its session up in the file: a session expires by its own age, and every
/// sign-in and deleted account forgets them all, before its transaction commits and again after, so that none that
/// it displaced or ended is found as it was.
/// </summary>
internal sealed class SessionStore(Database database)
{
    private const int LifeSeconds = 7 * 24 * 60 * 60;

    /// <summary>Past this many, the sessions kept in memory are forgotten, lest old ones pile up.</summary>
    private const int MostKept = 100_000;

    private readonly ConcurrentDictionary<string, (Session Session, int Created)> kept = [];
    private readonly Lock keeping = new();

    /// <summary>How often the kept sessions were forgotten: one read before a change is not kept after it.</summary>
    private long forgotten;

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
        if (kept.TryGetValue(cookie, out var known))
        {
            if (known.Created > now - LifeSeconds)
            {
                return known.Session;
            }

            kept.TryRemove(cookie, out _);
        }

        var before = Interlocked.Read(ref forgotten);
        var found = Read(cookie, now);
        if (found is { } stored)
        {
            Keep(cookie, stored, before);
        }

        return found?.Session;
    }

    /// <summary>Makes the session the account's only one, and returns its token for the push channel.</summary>
    public string SignIn(Session session, string userId)
    {
        var token = Secret.New();
        ForgetKept();
        database.Execute("UPDATE sessions SET account = $1 WHERE cookie_hash = $2", userId, session.CookieHash);
        database.Execute(
            "UPDATE accounts SET cookie_hash = $1, token_hash = $2 WHERE id = $3",
            session.CookieHash, Secret.Hash(token), userId);
        return token;
    }

    /// <summary>Forgets the sessions kept in memory, before and after a change to the accounts that they name.</summary>
    public void ForgetKept()
    {
        Forget();
        database.AfterCommit(Forget);
    }

    public string? OwnerOfToken(string token) =>
        database.Text("SELECT id FROM accounts WHERE token_hash = $1", Secret.Hash(token));

    private (Session Session, int Created)? Read(string cookie, int now)
    {
        const string Sql = """
            SELECT masked_key, account, account IS NOT NULL AND accounts.cookie_hash IS NOT sessions.cookie_hash,
                sessions.created
            FROM sessions LEFT JOIN accounts ON id = account
            WHERE sessions.cookie_hash = $1 AND sessions.created > $2
            """;
        var hash = Secret.Hash(cookie);
        return database.Query(
            Sql,
            row => ((Session, int)?)(
                new Session(hash, Secret.Mask((byte[])row[0], cookie), row[1] as string, row.GetBoolean(2)),
                row.GetInt32(3)),
            hash, now - LifeSeconds).SingleOrDefault();
    }

    /// <summary>Keeps what was read, unless the sessions were forgotten meanwhile and it may be stale.</summary>
    private void Keep(string cookie, (Session Session, int Created) stored, long before)
    {
        lock (keeping)
        {
            if (Interlocked.Read(ref forgotten) != before)
            {
                return;
            }

            if (kept.Count >= MostKept)
            {
                kept.Clear();
            }

            kept[cookie] = stored;
        }
    }

    private void Forget()
    {
        lock (keeping)
        {
            Interlocked.Increment(ref forgotten);
            kept.Clear();
        }
    }
}
