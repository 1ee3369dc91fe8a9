namespace Orvanta.Client.Data;

/// <summary>The player's best run in one challenge group.</summary>
public sealed class ChallengeData
{
    public int quest;
    public float score;
    public int round;
}
