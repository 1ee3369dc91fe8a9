namespace Orvanta.Client.Data;

// The rankings fetched so far. Four kinds are kept per team, with null for one that has not been fetched.
public sealed partial class PlayerData
{
    /// <summary>The teams into which players are graded.</summary>
    public List<TeamData> GradeMedalData { get; set; } = [];

    public Dictionary<int, AttributeLeaderboardData?> Leaderboards { get => field = PerTeam(field); set; } = [];

    public Dictionary<int, BisnisLeaderboardData?> BisnisLeaderboards { get => field = PerTeam(field); set; } = [];

    public Dictionary<int, ChallengeLeaderboardData?> ChallengeLeaderboards
    {
        get => field = PerTeam(field);
        set;
    } = [];

    public Dictionary<int, PVPLeaderboardData?> PVPLeaderboards { get => field = PerTeam(field); set; } = [];

    public Dictionary<DailyHuntLevel, DailyHuntLeaderboardData> DailyHuntLeaderboards { get; set; } = [];

    public DailyHuntYesterdayLeaderboardData? DailyHuntYesterdayLeaderboard { get; set; }

    public PVPData? PVPData { get; set; }

    /// <summary>The user ids of the arena team, known from login on, for preloading their models.</summary>
    public List<string> PVPMemberListTemp { get; set; } = [];

    public string PvpWing { get; set; } = "";

    private Dictionary<int, T?> PerTeam<T>(Dictionary<int, T?> cache) where T : class
    {
        var teams = GradeMedalData.Select(team => team.id).Distinct().ToList();
        return cache.Count == teams.Count ? cache : teams.ToDictionary(team => team, _ => (T?)null);
    }
}
