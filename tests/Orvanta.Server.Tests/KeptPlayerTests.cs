/*
 * Checks that players and guilds are stored as the server last served them, and that the server
 * takes up what another program writes to its database. Tests change a record by request or by SQL
 * on the file, then read it back, in some cases after Restart, which shows what was really stored
 * and not just held in memory. One test races two connections for a name, and one checks the
 * player's serializer directly.
 */
using Microsoft.Data.Sqlite;

namespace Orvanta.Server.Tests;

public sealed class KeptPlayerTests : ServerTest
{
    /// <summary>
    /// A race may happen to go well once, so it is run several times.
    /// </summary>
    private const int Tries = 12;

    [Fact]
    public async Task OfTwoNewKnightsWhoTakeOneNameAtOnceOneGetsItAndTheOtherHearsItIsTaken()
    {
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            // Both accounts exist and are connected before either asks for the name, so that the
            // two requests below start close together.
            var clients = await Task.WhenAll(Enumerable.Range(0, 2).Select(async _ =>
            {
                var client = await Connect();
                await client.Ok(UCREATE, $"{Guid.NewGuid():N}");
                return client;
            }));
            // The name holds the attempt's number, so a winner of an earlier round cannot cause
            // the refusal.
            var codes = await Task.WhenAll(clients.Select(async client =>
                (await client.Send(U_CREATE_USER, $"Twin{attempt}", (int)EJob.warrior, "{}")).Code));
            // Which client wins is open, so the codes are sorted before they are compared.
            Assert.Equal([RETURN_SUCCESS, DUPLICATE_USERNAME], codes.Order());
        }
    }

    [Fact]
    public async Task AKnightChangedBackToWhatItHeldBeforeItsLastChangeIsStoredSo()
    {
        var knight = await NewKnight();
        await knight.Ok(U_CHANGE_WORLD, "world_02");
        // After this the knight is known only from its stored text, which says world_02.
        await Restart();

        // Each request tells what it changed against the text of the last commit, which this one reads.
        (await knight.Ok(U_BROADCAST_WORLD)).Data["world"].Is("'world_02'");
        await knight.Ok(U_CHANGE_WORLD, "world_03");
        // Compared with the text read at the start, this would look like no change and world_03
        // would stay stored. It must be compared with the last commit.
        await knight.Ok(U_CHANGE_WORLD, "world_02");
        await Restart();
        (await knight.Ok(U_BROADCAST_WORLD)).Data["world"].Is("'world_02'");
    }

    [Fact]
    public async Task AKnightChangedInTheFileFromOutsideIsServedAsChangedAtTheNextRequest()
    {
        var knight = await NewKnight();
        (await knight.Ok(U_GET_USER_DATA)).Data["exp"].Is("0");

        // As a tool that sets up a test does, on a connection of its own while the server runs.
        var file = Path.Combine(OptionsIn(Root).DataFolder, "server.db");
        // Without pooling, disposing the connection really closes it, so no handle on the server's
        // file is left open.
        using (var outside = new SqliteConnection($"Data Source={file};Pooling=false"))
        {
            outside.Open();
            using var command = new SqliteCommand(
                "UPDATE players SET state = json_set(state, '$.Exp', 75) WHERE account = $id", outside);
            command.Parameters.AddWithValue("$id", knight.Id);
            // Exactly one row must change; otherwise the test would go on without having edited
            // the knight.
            Assert.Equal(1, command.ExecuteNonQuery());
        }

        (await knight.Ok(U_GET_USER_DATA)).Data["exp"].Is("75");
        // Another request and a restart follow, so the 75 must also outlast what the server writes
        // itself.
        await knight.Ok(U_UPDATE_INIT_TEACH, 1);
        await Restart();
        (await knight.Ok(U_GET_USER_DATA)).Data["exp"].Is("75");
    }

    [Fact]
    public async Task AGuildChangedInTheFileFromOutsideIsServedAsChangedAtTheNextRequest()
    {
        var knight = await NewKnight();
        var guildId = (int)(await knight.Ok(U_CREATE_GUILD, "Outsiders")).Data["guild_id"]!;
        // Reads the guild once before the edit, so that a copy kept from this request would show
        // up as stale below.
        await knight.Ok(U_GET_GUILD_DATA);

        var file = Path.Combine(OptionsIn(Root).DataFolder, "server.db");
        using (var outside = new SqliteConnection($"Data Source={file};Pooling=false"))
        {
            outside.Open();
            using var command = new SqliteCommand(
                "UPDATE guilds SET state = json_set(state, '$.PublicInfo', 'Set from outside') WHERE id = $id", outside);
            command.Parameters.AddWithValue("$id", guildId);
            Assert.Equal(1, command.ExecuteNonQuery());
        }

        Assert.Contains("Set from outside", (await knight.Ok(U_GET_GUILD_DATA)).Data.ToJsonString(), StringComparison.Ordinal);
    }

    [Fact]
    public void APlayerWithNothingWhereAValueMustBeIsNotWrittenToBeStored()
    {
        // A text stored so could never be read again: the player would be lost at the next start.
        var player = new Player { Id = "knight", Name = null!, Appearance = new Appearance() };
        // The null name is refused while writing, before any text exists that could be stored.
        Assert.Throws<System.Text.Json.JsonException>(
            () => System.Text.Json.JsonSerializer.Serialize(player, PlayerDocument.Default.Player));
    }
}
