namespace Orvanta.Journeys;

/// <summary>
/// Keeps the month's accounts: after each thing that pays or rewards, the server's own record of the knight has moved
/// exactly as the screens were told, and at the end of each day both sides agree and nothing is below nothing.
/// </summary>
public sealed class Ledger(Player player)
{
    /// <summary>Replies land in the client a few frames after the server has stored them.</summary>
    private const float Settle = 5;

    /// <summary>How often the server's record is read again while the screens have still to hear of it.</summary>
    private const float Poll = 0.1f;

    public Holdings Server => Holdings.OfServer(SavedKnight.Read(player, PlayerData.instance.Uid));

    /// <summary>Does something, and returns what it changed, as both sides agree that it did.</summary>
    public Holdings Pays(string what, Action act)
    {
        var (server, client) = (Server, Holdings.OfClient());
        act();
        var change = Agreed(what).Since(server);
        var told = Holdings.OfClient().Since(client);
        player.Expect(
            !change.Differences(told).Any(), $"{what} to change the record as the screens were told: {change}, {told}");
        return change;
    }

    /// <summary>Both sides hold the same, and none of it is negative.</summary>
    public Holdings Balance(string when)
    {
        var server = Agreed(when);
        player.Expect(
            !server.Negatives().Any(), $"nothing below nothing {when}: {string.Join(", ", server.Negatives())}");
        return server;
    }

    private Holdings Agreed(string what)
    {
        Holdings server = Server;
        for (float waited = 0; server.Differences(Holdings.OfClient()).Any() && waited < Settle; waited += Poll)
        {
            player.Wait(Poll);
            server = Server;
        }

        var differences = server.Differences(Holdings.OfClient()).ToList();
        player.Expect(
            differences.Count == 0, $"server / screens to agree after {what}: {string.Join("; ", differences)}");
        return server;
    }
}
