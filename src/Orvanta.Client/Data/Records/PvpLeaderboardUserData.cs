namespace Orvanta.Client.Data;

/// <summary>One row of the arena ranking.</summary>
public sealed class PvpLeaderboardUserData : LeaderboardUserData
{
    public List<int> member = [];
}
