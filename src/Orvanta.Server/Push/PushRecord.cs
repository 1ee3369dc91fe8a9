namespace Orvanta.Server;

/// <summary>What a pushed record is, and the channel that a chat line is meant for.</summary>
internal enum PushType
{
    Commands = 0,
    Broadcast = 1,
    WorldChat = 2,
    GuildChat = 3,
}

/// <summary>One record of the push channel, under its wire names.</summary>
internal sealed record PushRecord(PushType type, int time, string message, object? user, bool display, string[] command)
{
    public static PushRecord Broadcast(string text, int now) => new(PushType.Broadcast, now, text, null, true, []);

    /// <summary>Tells a client to fetch a part of its state again.</summary>
    public static PushRecord Command(string name, int now) => new(PushType.Commands, now, "", null, false, [name]);
}
