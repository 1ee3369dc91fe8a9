namespace Orvanta.Client.Data;

/// <summary>The live top of a daily hunt.</summary>
public interface IRealtimeTopReply
{
    LeaderboardData? DailyHunt { get; }
}
