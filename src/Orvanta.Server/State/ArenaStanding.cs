namespace Orvanta.Server;

/// <summary>A player's record in the arena.</summary>
internal sealed class ArenaStanding
{
    public int Score { get; set; }
    public int Wins { get; set; }
    public int Losses { get; set; }
}
