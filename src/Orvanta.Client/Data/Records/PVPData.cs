namespace Orvanta.Client.Data;

/// <summary>The player's own standing in the arena, with the team and its strategy.</summary>
public sealed class PVPData : PVPLeaderboardData
{
    public int Score;

    /// <summary>A row of the PvpRank table; 0 for none.</summary>
    public int Rank;

    /// <summary>The place in the ranking; 0 when unranked.</summary>
    public int Order;

    /// <summary>How many players are ranked.</summary>
    public int Total;

    public List<string> MemberList = [];

    /// <summary>For each member's user id, the positions of the skills that it uses in turn.</summary>
    public Dictionary<string, List<int>> StrategyList = [];

    public int ResetCount;
    public IPvpDataReply? MainData;

    public PVPData()
    {
    }

    public PVPData(IPvpDataReply reply)
        : base(reply)
    {
        Score = reply.Score;
        Rank = reply.Rank;
        Order = reply.Order;
        Total = reply.Total;
        MemberList = reply.MemberList ?? [];
        StrategyList = RetrieveStrategy(reply.StrategyDic ?? [], out bool mended);

        // The server still holds the old positions: the next look fetches again rather than trust this copy.
        ForceUpdate = mended;
        ResetCount = reply.ResetCount;
        MainData = reply;
    }

    public override bool ReadyToUpdate => ForceUpdate || OrvantaTime.Now >= NextUpdateTime;

    /// <summary>Falls back to the first skill where a strategy names one that is no longer carried.</summary>
    public static Dictionary<string, List<int>> RetrieveStrategy(Dictionary<string, List<int>> strategies) =>
        RetrieveStrategy(strategies, out _);

    private static Dictionary<string, List<int>> RetrieveStrategy(
        Dictionary<string, List<int>> strategies, out bool mended)
    {
        mended = false;
        var player = PlayerData.instance;
        foreach (var (uid, strategy) in strategies)
        {
            var battle = uid == player.Uid
                ? player.BattleData
                : player.FriendData.Find(friend => friend.user_id == uid)?.BattleData;
            var carried = battle?.ToIndexList() ?? [];
            for (int turn = 0; turn < strategy.Count; turn++)
            {
                if (!carried.Contains(strategy[turn]))
                {
                    mended |= strategy[turn] != 0;
                    strategy[turn] = 0;
                }
            }
        }

        return new(strategies);
    }
}
