namespace Orvanta.Client.Data;

/// <summary>The arena standing and ranking of the player.</summary>
public interface IPvpDataReply : IArenaStandingReply
{
    List<string>? MemberList { get; }
    Dictionary<string, List<int>>? StrategyDic { get; }
    int ResetCount { get; }
    List<PvpLeaderboardUserData>? Top { get; }
    List<PvpLeaderboardUserData>? Top49 { get; }
}
