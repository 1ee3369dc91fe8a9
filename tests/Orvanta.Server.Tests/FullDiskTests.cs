/*
 * A full disk is imitated by capping the database at its present size and filling what room is
 * left. After that, writes by a signed-in knight and key offers by new clients must be answered
 * with NotStored, leave the stored state as it was and log one line each.
 */
namespace Orvanta.Server.Tests;

public sealed class FullDiskTests : ServerTest
{
    private const EReturnCode NotStored = (EReturnCode)RPCError.IOERROR;

    [Fact]
    public async Task OnAFullDiskWhatCannotBeStoredIsRefusedAndLoggedInOneLineEach()
    {
        var knight = await NewKnight();
        await FillTheDisk();
        var before = await StoredState();
        for (var write = 0; write < 20; write++)
        {
            Assert.Equal(NotStored, (await knight.Client.Send(U_UPDATE_INIT_TEACH, 1)).Code);
        }

        Assert.Equal(before, await StoredState());
        var refused = 0;
        // Scraps of free room may still take some new clients, so they keep coming until one is
        // refused. If 200 pass without a refusal, the last assertion fails.
        for (var attempt = 0; attempt < 200 && refused == 0; attempt++)
        {
            using var client = new WireClient(Server.Address);
            var code = await (await client.OfferKey())();
            if (code == RETURN_SUCCESS)
            {
                Assert.Equal(RETURN_SUCCESS, (await client.Send(ULOGIN, $"{Guid.NewGuid():N}")).Code);
                continue;
            }

            Assert.Equal(NotStored, code);
            refused++;
        }

        var logged = TakeLog();
        Assert.Equal(20 + refused, logged.Count);
        Assert.All(logged, line => Assert.Matches("^A game request could not be stored: .*the disk is full\\.$", line));
        Assert.Equal(1, refused);
    }

    /// <summary>Lets the database grow no more, and takes up the room that is left in it.</summary>
    private async Task FillTheDisk()
    {
        var database = Server.Realm.Database;
        await database.Transact(() =>
        {
            database.Execute("CREATE TABLE filler (bytes BLOB)");
            var pages = database.Query("PRAGMA page_count", row => row.GetInt64(0))[0];
            // The pages are counted after the table is made, so the cap includes it and the file
            // can gain no page.
            database.Execute($"PRAGMA max_page_count = {pages}");
        });
        // Each size is inserted until it no longer fits, and the smaller ones then fill the gaps
        // that it left, down to one byte.
        foreach (var size in (int[])[4000, 1000, 100, 10, 1])
        {
            try
            {
                while (true)
                {
                    await database.Transact(() => database.Execute("INSERT INTO filler VALUES (randomblob($1))", size));
                }
            }
            catch (StorageFault)
            {
            }
        }
    }
}
