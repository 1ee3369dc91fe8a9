namespace Orvanta.Client.Data;

/// <summary>The attribute ranking, which changes on the hour.</summary>
public sealed class AttributeLeaderboardData : LeaderboardBase
{
    public List<LeaderboardData> List;

    public AttributeLeaderboardData(ILeaderboardReply reply)
    {
        List = reply.Attribute ?? [];
        NextUpdateTime = NextHour();
    }
}

/// <summary>The business ranking, which changes on the hour.</summary>
public sealed class BisnisLeaderboardData : LeaderboardBase
{
    public List<LeaderboardData> List;

    public BisnisLeaderboardData(ILeaderboardReply reply)
    {
        List = reply.Bisnis ?? [];
        NextUpdateTime = NextHour();
    }
}

/// <summary>The challenge ranking, which changes once a day.</summary>
public sealed class ChallengeLeaderboardData : LeaderboardBase
{
    public List<LeaderboardData> List;

    public ChallengeLeaderboardData(ILeaderboardReply reply)
    {
        List = reply.Challenge ?? [];
        NextUpdateTime = NextDayChange();
    }
}

/// <summary>Today's ranking of one level of the daily hunt.</summary>
public sealed class DailyHuntLeaderboardData : LeaderboardBase
{
    public List<DailyHuntTopUserData> LevelData;

    public DailyHuntLeaderboardData(IRealtimeTopReply reply, DailyHuntLevel level)
    {
        LevelData = reply.DailyHunt?.dailyHunt.GetValueOrDefault((int)level) ?? [];
        NextUpdateTime = After(TimeSpan.FromMinutes(10), TimeSpan.FromMinutes(1));
    }
}

/// <summary>Yesterday's rankings of the daily hunt, by level.</summary>
public sealed class DailyHuntYesterdayLeaderboardData : LeaderboardBase
{
    public Dictionary<int, List<DailyHuntTopUserData>> LevelData;

    public DailyHuntYesterdayLeaderboardData(IRealtimeTopReply reply)
    {
        LevelData = reply.DailyHunt?.dailyHunt ?? [];
        NextUpdateTime = NextDayChange();
    }
}

/// <summary>The difficulties of the daily hunt.</summary>
public enum DailyHuntLevel
{
    Level1 = 1,
    Level2 = 2,
    Level3 = 3,
    Level4 = 4,
    Level5 = 5,
}
