using Newtonsoft.Json;

namespace Orvanta.Client.Data;

/// <summary>One ranking of guilds.</summary>
public sealed class LeaderboardGuild
{
    public int id;

    /// <summary>The rows as JSON text.</summary>
    public string top = "";

    [JsonIgnore] public List<LeaderboardGuildData> data = [];

    public override string ToString() => $"guild_type: {id}\nguild_top: {top}\n";

    internal void ParseRows() => data = Json.Nested<List<LeaderboardGuildData>>(top);
}

/// <summary>One row of a ranking of guilds.</summary>
public sealed class LeaderboardGuildData
{
    public int rank;
    public int guild_id;
    public string name = "";
    public string leader_user_name = "";
    public int score;

    /// <summary>The number of members.</summary>
    public int count;

    public override string ToString() =>
        $"rank: {rank}\nguid_id: {guild_id}\nname: {name}\nleader_user_name: {leader_user_name}\n" +
        $"score: {score}\ncount: {count}\n";
}
