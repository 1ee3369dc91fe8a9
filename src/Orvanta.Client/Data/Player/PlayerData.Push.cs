namespace Orvanta.Client.Data;

public sealed partial class PlayerData
{
    /// <summary>The port of the push server for <see cref="SocketWorld"/>.</summary>
    public int SocketPort { get; set; } = 6001;

    /// <summary>The world chat channel that the player is in.</summary>
    public string SocketWorld { get; set; } = "world_01";

    /// <summary>The port of each world chat channel.</summary>
    public Dictionary<string, int> WorldList { get; set; } = [];

    public string? SocketToken { get; set; }

    /// <summary>The recent pushed records, oldest first.</summary>
    public List<OrvantaSocketData> ListSocketData { get; set; } = [];

    public OrvantaSocketData? LatestSocketData => ListSocketData.LastOrDefault();
}
