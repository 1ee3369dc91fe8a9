namespace Orvanta.Client.Data;

/// <summary>The arena standing that a ranking is drawn from.</summary>
public interface IArenaStandingReply
{
    int Score { get; }
    int Count { get; }
    int Rank { get; }
    int Order { get; }
    int Total { get; }
}
