/*
 * Describes a ranked player whose attributes are already an object, while the knights in detail
 * still hold JSON text until ParseKnights parses them, all at this player's level.
 */
namespace Orvanta.Client.Data;

/// <summary>One row of a ranking of players.</summary>
public class LeaderboardUserData
{
    public string user_id = "";
    public int rank;
    public int job;
    public string name = "";
    public int level;
    public int team_id;
    public Stats attributes = new();
    public int quest;
    public int score;
    public List<DetailUserData> detail = [];
    public List<int> info = [];

    public override string ToString() =>
        $"user_id: {user_id}\nrank: {rank}\njob: {job}\nname: {name}\nlevel: {level}\nquest: {quest}\nscore: {score}\n";

    internal void ParseKnights() => DetailUserData.Parse(detail, level);
}
