namespace Orvanta.Client.Data;

/// <summary>The rankings of one kind; only that kind's list has a value.</summary>
public interface ILeaderboardReply
{
    List<LeaderboardData>? Challenge { get; }
    List<LeaderboardData>? Attribute { get; }
    List<LeaderboardGuild>? Guild { get; }
    List<LeaderboardData>? Bisnis { get; }
}
