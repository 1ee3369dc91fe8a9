namespace Orvanta.Client.Network;

/// <summary>One row of the arena ranking.</summary>
public sealed class PvpLeaderboardUserData : LeaderboardUserData
{
    public List<int> member = [];
}
