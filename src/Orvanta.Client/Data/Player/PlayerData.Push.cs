namespace Orvanta.Client.Data;

public sealed partial class PlayerData
{
    private const string FirstWorld = "world_01";

    /// <summary>The port of the push server for <see cref="SocketWorld"/>.</summary>
    public int SocketPort { get; set; } = NetworkConnectSettings.Instance.DefaultSocketPort;

    /// <summary>The world chat channel that the player is in.</summary>
    public string SocketWorld { get; set; } = FirstWorld;

    /// <summary>The port of each world chat channel.</summary>
    public Dictionary<string, int> WorldList { get; set; } = [];

    public string? SocketToken { get; set; }

    /// <summary>The recent pushed records, oldest first.</summary>
    public List<OrvantaSocketData> ListSocketData { get; set; } = [];

    public OrvantaSocketData? LatestSocketData => ListSocketData.LastOrDefault();

    /// <summary>Drops the token, the chat and every room, so that the next player to log in inherits none.</summary>
    internal void ForgetPushChannel()
    {
        SocketToken = null;
        SocketPort = NetworkConnectSettings.Instance.DefaultSocketPort;
        SocketWorld = FirstWorld;
        WorldList = [];
        ListSocketData = [];
        GuildId = 0;
        MyGuildInfo = null;
        CoopData = new();
    }
}
