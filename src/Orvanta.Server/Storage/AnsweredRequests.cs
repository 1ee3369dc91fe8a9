namespace Orvanta.Server;

/// <summary>A request that was answered before, and its reply while that is still kept.</summary>
internal sealed record Answer(int Mode, string? Reply);

/// <summary>
/// The ids of the requests that a session has had answered. Their ids live as long as the session, so bytes captured
/// and sent again never count twice; only the latest replies are kept, since only a client that lost one asks again.
/// </summary>
internal sealed class AnsweredRequests(Database database)
{
    public const int MaxIdLength = 64;

    private const int KeptReplies = 16;

    public Answer? Find(Session session, string request) => database.Query(
        "SELECT mode, reply FROM answered WHERE session = $1 AND request = $2",
        row => new Answer(row.GetInt32(0), row.IsDBNull(1) ? null : row.GetString(1)),
        session.CookieHash, request).SingleOrDefault();

    public void Keep(Session session, string request, int mode, string reply) => database.Defer(() =>
    {
        database.Execute(
            "INSERT INTO answered (session, request, mode, reply) VALUES ($1, $2, $3, $4)",
            session.CookieHash, request, mode, reply);
        database.Execute(
            "UPDATE answered SET reply = NULL WHERE session = $1 AND reply IS NOT NULL AND rowid NOT IN " +
            "(SELECT rowid FROM answered WHERE session = $1 AND reply IS NOT NULL ORDER BY rowid DESC LIMIT $2)",
            session.CookieHash, KeptReplies);
    });
}
