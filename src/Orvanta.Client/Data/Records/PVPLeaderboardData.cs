namespace Orvanta.Client.Data;

/// <summary>The arena ranking: its top, and the players just ahead of this one.</summary>
public class PVPLeaderboardData : LeaderboardBase
{
    private const int TopCount = 50;

    public List<PvpLeaderboardUserData> Top50 = [];

    /// <summary>The players ahead, without those who are in the top anyway.</summary>
    public List<PvpLeaderboardUserData> Top49InFront = [];

    public PVPLeaderboardData()
    {
    }

    public PVPLeaderboardData(IPvpDataReply reply)
    {
        Top50 = reply.Top ?? [];
        Top49InFront = reply.Top49?.FindAll(row => row.rank > TopCount) ?? [];
        NextUpdateTime = After(TimeSpan.FromMinutes(5), TimeSpan.FromSeconds(1));
    }
}
