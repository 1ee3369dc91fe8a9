namespace Orvanta.Server;

/// <summary>How far a player is through the login days: a beginner's week first, then a repeating one.</summary>
internal sealed class LoginClaims
{
    /// <summary>0 while the player is still on the beginner's week.</summary>
    public int InitReward { get; set; }

    /// <summary>When the next day may be claimed; 0 before the first claim.</summary>
    public int Deadline { get; set; }

    /// <summary>A mark for each day of the series in use, 1 once claimed; later days may be missing.</summary>
    public List<int> Claimed { get; set; } = [];
}
