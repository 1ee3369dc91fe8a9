using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Orvanta.Server;

/// <summary>
/// The SQLite file. One connection writes it, a transaction at a time, so that none sees another's half-done work.
/// Requests that keep to players of their own run side by side on their own threads (<see cref="Side"/>): they read
/// through connections of their own, which see only what is committed, and leave their writes for a commit that one
/// of them makes for all that wait (<see cref="Commit(Pending)"/>). Everything else runs alone, on the writing
/// thread (<see cref="Transact{T}(Func{T})"/>).
/// </summary>
internal sealed class Database : IAsyncDisposable
{
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA wal_autocheckpoint = 0;
        PRAGMA foreign_keys = ON;
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY, created INTEGER NOT NULL, seen_rule INTEGER NOT NULL DEFAULT 0,
            cookie_hash TEXT, token_hash TEXT UNIQUE);
        CREATE TABLE IF NOT EXISTS identities (
            service TEXT, hash TEXT, account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            PRIMARY KEY (service, hash), UNIQUE (account, service));
        CREATE TABLE IF NOT EXISTS sessions (
            cookie_hash TEXT PRIMARY KEY, masked_key BLOB NOT NULL, created INTEGER NOT NULL,
            account TEXT REFERENCES accounts ON DELETE SET NULL);
        CREATE TABLE IF NOT EXISTS players (
            account TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            name_key TEXT NOT NULL UNIQUE, state TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS guilds (
            id INTEGER PRIMARY KEY, name_key TEXT NOT NULL UNIQUE, state TEXT NOT NULL);
        -- Replies kept without the state that they answered can no longer be told apart from stale ones.
        DROP TABLE IF EXISTS kept_replies;
        CREATE TABLE IF NOT EXISTS repeat_replies (
            account TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            request TEXT NOT NULL, reply TEXT NOT NULL, answered TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS answered (
            session TEXT NOT NULL REFERENCES sessions ON DELETE CASCADE, request TEXT NOT NULL,
            mode INTEGER NOT NULL, reply TEXT, PRIMARY KEY (session, request));
        -- Only a session's latest replies are kept, and finding them must not walk all the ids that it has sent.
        CREATE INDEX IF NOT EXISTS answered_kept ON answered (session) WHERE reply IS NOT NULL;
        """;

    private const string WriteCheck = "BEGIN IMMEDIATE; PRAGMA user_version = 1; COMMIT";

    private const int SqlitePermissionDenied = 3;
    private const int SqliteReadOnly = 8;
    private const int SqliteInputOutput = 10;
    private const int SqliteFull = 13;
    private const int SqliteCannotOpen = 14;

    /// <summary>How many commits in a row a request side by side makes for those that wait, its own first.</summary>
    private const int CommitsALeaderMakes = 4;

    /// <summary>The request that runs side by side on this thread, if any.</summary>
    [ThreadStatic]
    private static Pending? pending;

    private readonly string file;
    private readonly SqliteConnection connection;
    private readonly Link writer;
    private readonly ConcurrentBag<Link> readers = [];
    private readonly List<Action> afterCommit = [];
    private readonly List<Action> onUndo = [];
    private readonly BlockingCollection<Action> queue = [];
    private readonly ConcurrentQueue<(Pending Side, TaskCompletionSource Committed)> sides = [];

    /// <summary>1 while a request side by side commits the writes of those that wait, on its own thread.</summary>
    private int leading;
    private readonly Turns turns = new();
    private readonly StageTimes times;
    private readonly Checkpoints checkpoints;
    private readonly Task worker;

    public Database(string folder, StageTimes times)
    {
        this.times = times;
        ServerFiles.CreateFolder(folder);
        file = Path.Combine(folder, "server.db");
        var source = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false };
        connection = new SqliteConnection(source.ToString());
        writer = new Link(connection);
        try
        {
            connection.Open();
            Execute(Schema);

            // SQLite opens a file that it may not write for reading only, and says so at the first write; that would be
            // the first sign-in, while the server already reported itself healthy.
            Execute(WriteCheck);
        }
        catch (SqliteException error)
        {
            connection.Dispose();
            throw Unusable(folder, file, error);
        }

        checkpoints = new Checkpoints(file, times);
        worker = Task.Factory.StartNew(Work, default, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>Whatever runs alone only: a request side by side that gets here is run again alone.</summary>
    public static void RequireAlone()
    {
        if (pending is not null)
        {
            throw new NeedsDatabase();
        }
    }

    /// <summary>Runs the work in a transaction of its own, once every request that runs side by side is done.</summary>
    public async Task<T> Transact<T>(Func<T> work)
    {
        await turns.Alone().ConfigureAwait(false);
        try
        {
            return await OnWriter(() => Commit(work)).ConfigureAwait(false);
        }
        finally
        {
            turns.EndAlone();
        }
    }

    /// <summary>Runs work that may go side by side with others of its kind, but not with a transaction alone.</summary>
    public async Task<T> SideBySide<T>(Func<Task<T>> work)
    {
        await turns.SideBySide().ConfigureAwait(false);
        try
        {
            return await work().ConfigureAwait(false);
        }
        finally
        {
            turns.EndSideBySide();
        }
    }

    /// <summary>
    /// Runs a request side by side on this thread: what it writes waits in <paramref name="side"/> for
    /// <see cref="Commit(Pending)"/>, and anything it may not do side by side throws <see cref="NeedsDatabase"/>.
    /// </summary>
    public static T Side<T>(Pending side, Func<T> work)
    {
        pending = side;
        try
        {
            return work();
        }
        finally
        {
            pending = null;
        }
    }

    /// <summary>
    /// Writes what a request side by side left, with those of the others that wait, then does on the request's own
    /// thread what waited for it: the request still holds its players, and what others can see is thread-safe.
    /// </summary>
    /// <remarks>
    /// The first request to find no commit under way writes, on its own thread, those of every request that waits;
    /// the others wait for it. Handed to the writing thread, each commit had waited for that thread to wake, which on
    /// a busy machine took longer than the commit itself. The writer is free for it: a transaction alone runs only
    /// while no request runs side by side.
    /// </remarks>
    public async Task Commit(Pending side)
    {
        var started = times.Now;
        if (side.Writes.Count > 0)
        {
            var committed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            sides.Enqueue((side, committed));
            Lead();
            await committed.Task.ConfigureAwait(false);
            started = times.Add(RequestStage.Commit, started);
        }

        side.OnUndo.Clear();
        side.AfterCommit.ForEach(action => action());
        times.Add(RequestStage.AfterCommit, started);
    }

    public Task Transact(Action work) => Transact(() =>
    {
        work();
        return true;
    });

    public void AfterCommit(Action action) => (pending?.AfterCommit ?? afterCommit).Add(action);

    /// <summary>Mends what the current transaction changed in memory, if it is undone or fails to commit.</summary>
    public void OnUndo(Action action) => (pending?.OnUndo ?? onUndo).Add(action);

    /// <summary>A write that a request side by side leaves for its commit, and that one alone makes at once.</summary>
    public void Defer(Action write)
    {
        if (pending is { } side)
        {
            side.Writes.Add(write);
        }
        else
        {
            write();
        }
    }

    /// <summary>Takes back everything that the current transaction has done so far.</summary>
    public void Undo()
    {
        if (pending is { } side)
        {
            side.Undo();
            return;
        }

        afterCommit.Clear();
        Mend();
        Execute("ROLLBACK; BEGIN IMMEDIATE");
    }

    /// <summary>Runs a statement whose parameters are written $1, $2 and so on; gives the rows changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object?> values)
    {
        RequireAlone();
        return writer.Prepare(sql, values).ExecuteNonQuery();
    }

    /// <summary>The first column of the first row, or null when there is none.</summary>
    public string? Text(string sql, params ReadOnlySpan<object?> values)
    {
        if (pending is null)
        {
            return writer.Prepare(sql, values).ExecuteScalar() as string;
        }

        var link = Reader();
        try
        {
            return link.Prepare(sql, values).ExecuteScalar() as string;
        }
        finally
        {
            readers.Add(link);
        }
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> values)
    {
        if (pending is null)
        {
            return Rows(writer.Prepare(sql, values), read);
        }

        var link = Reader();
        try
        {
            return Rows(link.Prepare(sql, values), read);
        }
        finally
        {
            readers.Add(link);
        }
    }

    /// <summary>Finishes the transactions that are waiting and the requests side by side, then closes the file.</summary>
    public async ValueTask DisposeAsync()
    {
        await turns.Alone().ConfigureAwait(false);
        queue.CompleteAdding();
        await worker.ConfigureAwait(false);
        await checkpoints.DisposeAsync().ConfigureAwait(false);
        writer.Dispose();
        while (readers.TryTake(out var reader))
        {
            reader.Dispose();
        }
    }

    private static List<T> Rows<T>(SqliteCommand command, Func<SqliteDataReader, T> read)
    {
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    // SQLite's own words name neither the file nor what the person starting the server can do about it.
    private static IOException Unusable(string folder, string file, SqliteException error) =>
        error.SqliteErrorCode is SqlitePermissionDenied or SqliteReadOnly or SqliteCannotOpen
            ? new IOException(
                $"the data folder '{Path.GetFullPath(folder)}' cannot be written to. Choose another with --data.",
                error)
            : new IOException(
                $"'{Path.GetFullPath(file)}' cannot be read ({error.Message}). Move it away to begin afresh.", error);

    private Task<T> OnWriter<T>(Func<T> work)
    {
        var transaction = new Task<T>(work, TaskCreationOptions.RunContinuationsAsynchronously);
        queue.Add(() => transaction.RunSynchronously(TaskScheduler.Default));
        return transaction;
    }

    /// <summary>A connection for reading side by side, which sees only what has been committed.</summary>
    private Link Reader()
    {
        if (readers.TryTake(out var reader))
        {
            return reader;
        }

        var source = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false };
        var connection = new SqliteConnection(source.ToString());
        connection.Open();
        return new Link(connection);
    }

    private void Work()
    {
        foreach (var transaction in queue.GetConsumingEnumerable())
        {
            transaction();
        }
    }

    private T Commit<T>(Func<T> work)
    {
        try
        {
            var started = times.Now;
            Execute("BEGIN IMMEDIATE");
            var result = work();
            started = times.Add(RequestStage.GroupWrite, started);
            Execute("COMMIT");
            times.Add(RequestStage.GroupCommit, started);
            checkpoints.Committed();
            onUndo.Clear();
            afterCommit.ForEach(action => action());
            return result;
        }
        catch (SqliteException error) when (IsStorageFault(error))
        {
            throw Fault(error);
        }
        finally
        {
            afterCommit.Clear();

            // Asked, not assumed: after some faults, such as a full disk, SQLite has rolled back by itself.
            if (InTransaction)
            {
                Execute("ROLLBACK");
            }

            Mend();
        }
    }

    private bool InTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    private static bool IsStorageFault(SqliteException error) => error.SqliteErrorCode is SqliteFull
        or SqliteInputOutput or SqliteReadOnly or SqlitePermissionDenied or SqliteCannotOpen;

    private StorageFault Fault(SqliteException error)
    {
        var cause = error.SqliteErrorCode == SqliteFull ? "the disk is full" : error.Message;
        return new StorageFault($"'{Path.GetFullPath(file)}' cannot be written to: {cause}.", error);
    }

    /// <summary>
    /// Commits what waits, unless another request does so already, and goes on while more wait, up to a few commits:
    /// then a thread of the pool takes over, so that under a steady stream of requests no leader's own reply waits
    /// for all the others. Going on had answered more of them sooner than handing over after each commit.
    /// </summary>
    private void Lead()
    {
        for (var commits = 0; !sides.IsEmpty; commits++)
        {
            if (commits == CommitsALeaderMakes)
            {
                ThreadPool.UnsafeQueueUserWorkItem(_ => Lead(), null);
                return;
            }

            // One that comes while the leader lets go is seen here, or finds none leading and leads itself.
            if (Interlocked.CompareExchange(ref leading, 1, 0) != 0)
            {
                return;
            }

            try
            {
                CommitSides();
            }
            finally
            {
                Volatile.Write(ref leading, 0);
            }
        }
    }

    /// <summary>
    /// Commits the writes of every request side by side that waits, in one transaction, since a commit costs much
    /// more than a write. A request whose writes fail is taken back alone, unless the failure ended the transaction.
    /// </summary>
    private void CommitSides()
    {
        List<(Pending Side, TaskCompletionSource Committed)> group = [];
        while (sides.TryDequeue(out var entry))
        {
            group.Add(entry);
        }

        // Each request asks for a commit, and the first to be served takes along all those that waited.
        if (group.Count == 0)
        {
            return;
        }

        times.CountGroup(group.Count);
        var failed = new Dictionary<TaskCompletionSource, Exception>();
        try
        {
            Commit(() => Write(group, failed));
        }
        catch (Exception error)
        {
            foreach (var (side, committed) in group.Where(entry => !failed.ContainsKey(entry.Committed)))
            {
                side.Undo();
                failed[committed] = error;
            }
        }

        foreach (var (_, committed) in group)
        {
            if (failed.TryGetValue(committed, out var error))
            {
                committed.SetException(error);
            }
            else
            {
                committed.SetResult();
            }
        }
    }

    private bool Write(
        List<(Pending Side, TaskCompletionSource Committed)> group, Dictionary<TaskCompletionSource, Exception> failed)
    {
        foreach (var (side, committed) in group)
        {
            Execute("SAVEPOINT side");
            try
            {
                side.Writes.ForEach(write => write());
                Execute("RELEASE side");
            }
            catch (SqliteException error) when (InTransaction)
            {
                Execute("ROLLBACK TO side; RELEASE side");
                side.Undo();
                failed[committed] = IsStorageFault(error) ? Fault(error) : error;
                continue;
            }

            onUndo.AddRange(side.OnUndo);
        }

        return true;
    }

    /// <summary>Mends memory after a transaction that did not commit; a commit leaves nothing to mend.</summary>
    private void Mend()
    {
        var mending = onUndo.ToList();
        onUndo.Clear();
        mending.ForEach(action => action());
    }
}
