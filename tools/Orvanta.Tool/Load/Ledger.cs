namespace Orvanta.Tool;

/// <summary>What the server has acknowledged to one player: what it holds must be exactly that, in the end.</summary>
internal sealed class Ledger
{
    public int Plays { get; set; }

    public int Wins { get; set; }

    /// <summary>The money and experience in the last acknowledged battle result, or null before the first.</summary>
    public (int Money, int Exp)? Last { get; set; }

    /// <summary>Requests answered, resends not counted.</summary>
    public int Answered { get; set; }

    public int Resends { get; set; }

    public int Refusals { get; set; }

    public List<string> Faults { get; } = [];
}
