using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Orvanta.Server;

/// <summary>
/// The SQLite file. One thread runs the transactions in turn, so a handler never sees another's half-done work.
/// </summary>
internal sealed class Database : IAsyncDisposable
{
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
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
        """;

    private const string WriteCheck = "BEGIN IMMEDIATE; PRAGMA user_version = 1; COMMIT";

    private const int SqlitePermissionDenied = 3;
    private const int SqliteReadOnly = 8;
    private const int SqliteInputOutput = 10;
    private const int SqliteFull = 13;
    private const int SqliteCannotOpen = 14;

    private readonly string file;
    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> commands = [];
    private readonly List<Action> afterCommit = [];
    private readonly BlockingCollection<Action> queue = [];
    private readonly Task worker;

    public Database(string folder)
    {
        ServerFiles.CreateFolder(folder);
        file = Path.Combine(folder, "server.db");
        var source = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false };
        connection = new SqliteConnection(source.ToString());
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

        worker = Task.Factory.StartNew(Work, default, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    public Task<T> Transact<T>(Func<T> work)
    {
        var transaction = new Task<T>(() => Commit(work), TaskCreationOptions.RunContinuationsAsynchronously);
        queue.Add(() => transaction.RunSynchronously(TaskScheduler.Default));
        return transaction;
    }

    public Task Transact(Action work) => Transact(() =>
    {
        work();
        return true;
    });

    public void AfterCommit(Action action) => afterCommit.Add(action);

    /// <summary>Takes back everything that the current transaction has done so far.</summary>
    public void Undo()
    {
        afterCommit.Clear();
        Execute("ROLLBACK; BEGIN IMMEDIATE");
    }

    /// <summary>Runs a statement whose parameters are written $1, $2 and so on; gives the rows changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object?> values) => Prepare(sql, values).ExecuteNonQuery();

    /// <summary>The first column of the first row, or null when there is none.</summary>
    public string? Text(string sql, params ReadOnlySpan<object?> values) =>
        Prepare(sql, values).ExecuteScalar() as string;

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> values)
    {
        using var reader = Prepare(sql, values).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    /// <summary>Finishes the transactions that are waiting, then closes the file.</summary>
    public async ValueTask DisposeAsync()
    {
        queue.CompleteAdding();
        await worker.ConfigureAwait(false);
        foreach (var command in commands.Values)
        {
            command.Dispose();
        }

        connection.Dispose();
    }

    // SQLite's own words name neither the file nor what the person starting the server can do about it.
    private static IOException Unusable(string folder, string file, SqliteException error) =>
        error.SqliteErrorCode is SqlitePermissionDenied or SqliteReadOnly or SqliteCannotOpen
            ? new IOException(
                $"the data folder '{Path.GetFullPath(folder)}' cannot be written to. Choose another with --data.",
                error)
            : new IOException(
                $"'{Path.GetFullPath(file)}' cannot be read ({error.Message}). Move it away to begin afresh.", error);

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
            Execute("BEGIN IMMEDIATE");
            var result = work();
            Execute("COMMIT");
            afterCommit.ForEach(action => action());
            return result;
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SqliteFull or SqliteInputOutput or SqliteReadOnly
            or SqlitePermissionDenied or SqliteCannotOpen)
        {
            var cause = error.SqliteErrorCode == SqliteFull ? "the disk is full" : error.Message;
            throw new StorageFault($"'{Path.GetFullPath(file)}' cannot be written to: {cause}.", error);
        }
        finally
        {
            afterCommit.Clear();

            // Asked, not assumed: after some faults, such as a full disk, SQLite has rolled back by itself.
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
            {
                Execute("ROLLBACK");
            }
        }
    }

    private SqliteCommand Prepare(string sql, ReadOnlySpan<object?> values)
    {
        if (!commands.TryGetValue(sql, out var command))
        {
            command = commands[sql] = new SqliteCommand(sql, connection);
        }

        command.Parameters.Clear();
        for (var index = 0; index < values.Length; index++)
        {
            command.Parameters.AddWithValue($"${index + 1}", values[index] ?? DBNull.Value);
        }

        return command;
    }
}
