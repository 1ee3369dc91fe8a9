namespace Orvanta.Client.Data;

/// <summary>One row of the daily-hunt ranking.</summary>
public sealed class DailyHuntTopUserData
{
    public int rank;
    public string user_id = "";
    public int job;
    public string name = "";
    public int level;
    public int round;
    public int dps;

    /// <summary>The jobs of the team.</summary>
    public List<int> member = [];

    public List<DetailUserData> detail = [];

    internal void ParseKnights() => DetailUserData.Parse(detail, level);
}
