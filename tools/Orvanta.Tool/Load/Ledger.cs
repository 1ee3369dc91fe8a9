namespace Orvanta.Tool;

/// <summary>What the server has acknowledged to one player, and what the player found wrong in it.</summary>
internal sealed class Ledger
{
    public int Plays { get; set; }

    /// <summary>Requests that change something, each checked against what the player holds before and after.</summary>
    public int Steps { get; set; }

    public int Wins { get; set; }

    /// <summary>Requests answered, resends not counted.</summary>
    public int Answered { get; set; }

    public int Resends { get; set; }

    public int Refusals { get; set; }

    /// <summary>How often each feature's requests were answered with each code, as "feature code".</summary>
    public Dictionary<string, int> Answers { get; } = [];

    public List<string> Faults { get; } = [];
}
