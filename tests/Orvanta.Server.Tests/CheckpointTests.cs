/*
 * Commits fifty rows of random bytes to a new database in a temporary folder, then polls the
 * length of server.db until they reach it, with the database still open.
 */
namespace Orvanta.Server.Tests;

public sealed class CheckpointTests
{
    private const int Rows = 50;
    private const int RowBytes = 4000;

    [Fact]
    public async Task WhatIsCommittedIsCopiedIntoTheDatabaseFileWhileTheServerRuns()
    {
        var folder = Directory.CreateTempSubdirectory("orvanta-server-").FullName;
        var file = Path.Combine(folder, "server.db");
        try
        {
            // Declared inside the try, so it is disposed before the finally block deletes its
            // folder.
            await using var database = new Database(folder, new StageTimes(TimeProvider.System));
            var before = new FileInfo(file).Length;
            await database.Transact(() => database.Execute("CREATE TABLE filler (bytes BLOB)"));
            for (var row = 0; row < Rows; row++)
            {
                await database.Transact(() => database.Execute("INSERT INTO filler VALUES (randomblob($1))", RowBytes));
            }

            // Waits at most 100 × 50 ms, about five seconds, for growth of 50 × 4000 = 200,000
            // bytes.
            for (var wait = 0; wait < 100 && new FileInfo(file).Length < before + (Rows * RowBytes); wait++)
            {
                await Task.Delay(50);
            }

            Assert.InRange(new FileInfo(file).Length, before + (Rows * RowBytes), long.MaxValue);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
