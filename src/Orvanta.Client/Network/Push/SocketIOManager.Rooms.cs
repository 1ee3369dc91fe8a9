/*
 * Joins and leaves the push rooms of the player's world, guild and co-operative battle, each by an
 * event with a single key and value. JoinRooms runs at every login event and rebuilds the
 * membership from the player's current data, so a redialled connection regains its rooms. Without
 * a connection an event is dropped, not queued.
 */
namespace Orvanta.Client.Network;

public sealed partial class SocketIOManager
{
    private const float TokenDelaySeconds = 1;

    private TaskHandle? tokenDelay;

    /// <summary>The co-operative room that the player is in; 0 for none.</summary>
    internal static long CurrentCoopId => Player.CoopData.current;

    public void StartSetToken() => Emit("SetToken", "token", Player.SocketToken, "OnSetTokenCallback data: ");

    /// <summary>Moves to another world's room, or joins the current world's when no id is given.</summary>
    public void StartSetWorld(string? worldId)
    {
        const string Acknowledged = "OnSetWorldCallback data: ";
        if (!string.IsNullOrEmpty(worldId))
        {
            // The old world is left before SocketWorld is overwritten, as its name is needed for
            // the request.
            Emit("RemoveWorld", "world", Player.SocketWorld, Acknowledged);
            Player.SocketWorld = worldId;
        }

        Emit("SetWorld", "world", Player.SocketWorld, Acknowledged);
    }

    public void StartSetGuild() => Emit("SetGuild", "guild", "guild_" + Player.GuildId, "OnSetGuildCallback data: ");

    public void StartRemoveGuild(int guildId) =>
        Emit("RemoveGuild", "guild", "guild_" + guildId, "OnRemoveGuildCallback data: ");

    public void StartSetCoop(long coopId) => Emit("SetCoop", "coop", "coop_" + coopId, "OnSetCoopCallback data: ");

    public void StartRemoveCoop(long coopId) =>
        Emit("RemoveCoop", "coop", "coop_" + coopId, "OnRemoveCoopCallback data: ");

    private void JoinRooms()
    {
        // A second login within the delay replaces the pending token request instead of adding
        // another.
        tokenDelay?.Stop();
        tokenDelay = Tasks.After(TokenDelaySeconds, StartSetToken, owner: this);
        StartSetWorld(null);
        if (Player.GuildId != 0)
        {
            StartSetGuild();
        }

        if (CurrentCoopId != 0)
        {
            StartSetCoop(CurrentCoopId);
        }
    }

    /// <summary>
    /// A null value is sent as an empty string.
    /// </summary>
    private void Emit(string name, string key, string? value, string logPrefix) =>
        connection?.Emit(name, new() { [key] = value ?? "" }, answer => Log.Info(logPrefix + Redacted(answer)));

    // A server may echo what it was sent.
    private static string Redacted(string text) =>
        Player.SocketToken is { Length: > 0 } token ? text.Replace(token, "***") : text;
}
