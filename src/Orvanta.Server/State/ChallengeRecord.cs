namespace Orvanta.Server;

/// <summary>The record of a tower under its wire names: the floor reached, and the rounds of the climb there.</summary>
internal sealed class ChallengeRecord
{
    public int quest { get; set; }
    public float score { get; set; }
    public int round { get; set; }
}
