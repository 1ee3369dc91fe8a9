namespace Orvanta.Client.Network;

/// <summary>Asks for the player's standing and defence team, and for one grade's ranking.</summary>
public sealed class UGetPvpData() : UMessageBase(MessageMode.U_GET_PVP_DATA)
{
    public int QueryTeam { get => Get<int>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UGetPvpData"/>.</summary>
public sealed class DGetPvpData() : DArenaStanding(MessageMode.D_GET_PVP_DATA), IPvpDataReply
{
    public List<string>? MemberList => Required("member").JsonText<List<string>>();
    public Dictionary<string, List<int>>? StrategyDic => Required("strategy").JsonText<Dictionary<string, List<int>>>();

    /// <summary>The strategy as the server wrote it, which the strategy book compares its own text with.</summary>
    public string StrategyText => Required("strategy").Text() ?? "";
    public int ResetCount => Required("reset_count").ConvertedNumber();

    public List<PvpLeaderboardUserData>? Top =>
        Required("top").JsonTextList<PvpLeaderboardUserData>(row => row.ParseKnights());

    public List<PvpLeaderboardUserData>? Top49 =>
        Required("top_49").JsonTextList<PvpLeaderboardUserData>(row => row.ParseKnights());
}
