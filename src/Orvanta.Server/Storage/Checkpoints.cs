using Microsoft.Data.Sqlite;

namespace Orvanta.Server;

/// <summary>
/// Copies the log of committed writes into the database file, on a connection and a thread of their own. Left to the
/// writing thread, as SQLite does by itself, the copy and the flushes of both files that come with it fell inside
/// the commit of whichever request filled the log, and every request that waited to be committed waited for them.
/// Copying beside the writes loses nothing: a commit is whole in the log, and the file holds only committed pages.
/// </summary>
internal sealed class Checkpoints : IAsyncDisposable
{
    /// <summary>Often enough that the log stays a few megabytes, seldom enough that the flushes cost little.</summary>
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    private readonly SqliteConnection connection;
    private readonly StageTimes times;
    private readonly SemaphoreSlim due = new(0, 1);
    private readonly CancellationTokenSource stopping = new();
    private readonly Task copier;

    public Checkpoints(string file, StageTimes times)
    {
        this.times = times;
        var source = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false };
        connection = new SqliteConnection(source.ToString());
        connection.Open();
        copier = Task.Run(Copy);
    }

    /// <summary>Says that something was committed: a copy follows soon, without holding up the writer.</summary>
    public void Committed()
    {
        if (due.CurrentCount == 0)
        {
            try
            {
                due.Release();
            }
            catch (SemaphoreFullException)
            {
                // Another commit said so at the same moment.
            }
        }
    }

    public async ValueTask DisposeAsync()
    {
        await stopping.CancelAsync().ConfigureAwait(false);
        try
        {
            await copier.ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            // Stopped while it waited.
        }

        connection.Dispose();
        due.Dispose();
        stopping.Dispose();
    }

    private async Task Copy()
    {
        while (!stopping.IsCancellationRequested)
        {
            await due.WaitAsync(stopping.Token).ConfigureAwait(false);
            var started = times.Now;
            CopyOnce();
            times.Add(RequestStage.Checkpoint, started);
            await Task.Delay(Pause, stopping.Token).ConfigureAwait(false);
        }
    }

    /// <summary>Copies what no reader still needs; a page that one does is copied the next time.</summary>
    private void CopyOnce()
    {
        try
        {
            using var command = new SqliteCommand("PRAGMA wal_checkpoint(PASSIVE)", connection);
            command.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // A copy that fails, as on a full disk, leaves the log as it was, to be copied the next time; the writes
            // themselves report what matters.
        }
    }
}
