namespace Orvanta.Server;

/// <summary>A player's record in the arena.</summary>
internal sealed class ArenaStanding
{
    /// <summary>The PvpRank row that the points reach, whose points a fight wins or loses.</summary>
    public int Rank { get; set; } = ArenaFights.FirstRank;

    public int Score { get; set; }
    public int Wins { get; set; }
    public int Losses { get; set; }

    /// <summary>For each member of the defence team, the position in its skill list of the skill of each round.</summary>
    public Dictionary<string, int[]> Strategy { get; init; } = [];

    /// <summary>The jobs of the defence team in team order, the player's own first, for the ranking to show.</summary>
    public List<int> TeamJobs { get; set; } = [];

    /// <summary>The purchases of extra fights made on the game day <see cref="ResetDay"/>.</summary>
    public int ResetCount { get; set; }

    public int ResetDay { get; set; }

    /// <summary>The season whose points these are; 0 before the first visit.</summary>
    public int Season { get; set; }

    /// <summary>Until when the computer-run teams' attacks on the defence team have been settled; 0 before any.</summary>
    public int DefendedUntil { get; set; }
}
