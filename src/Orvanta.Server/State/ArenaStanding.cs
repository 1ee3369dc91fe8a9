namespace Orvanta.Server;

/// <summary>A player's record in the arena.</summary>
internal sealed class ArenaStanding
{
    /// <summary>The PvpRank row whose points a fight wins or loses.</summary>
    public int Rank { get; set; } = ArenaFights.FirstRank;

    public int Score { get; set; }
    public int Wins { get; set; }
    public int Losses { get; set; }
}
