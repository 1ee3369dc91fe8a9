/*
 * Carries a guild member whose attributes arrive as JSON text, parsed either alone or together
 * with the member's knights.
 */
using Newtonsoft.Json;

namespace Orvanta.Client.Data;

/// <summary>One member of the player's guild.</summary>
public sealed class GuildMemberData
{
    public string user_id = "";
    public string name = "";
    public int level;
    public int team_id;
    public int dps;
    public int chase;
    public int login_time;
    public string attributes = "";
    [JsonIgnore] public Stats stat = new();
    public int job;
    public int join_time;

    /// <summary>The member's knights.</summary>
    public List<DetailUserData> member = [];

    internal void ParseStats() => stat = Json.Nested<Stats>(attributes);

    /// <summary>
    /// Covers ParseStats as well, so one call is enough; the knights are rated at this member's
    /// level.
    /// </summary>
    internal void ParseWithKnights()
    {
        ParseStats();
        DetailUserData.Parse(member, level);
    }
}
