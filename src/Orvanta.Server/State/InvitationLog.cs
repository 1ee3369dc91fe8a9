namespace Orvanta.Server;

/// <summary>What the computer-run knights' invitations to one player have come to so far.</summary>
internal sealed class InvitationLog
{
    /// <summary>When the knights first took note of the player; 0 before that.</summary>
    public int Since { get; set; }

    /// <summary>How many invitations the schedule has handed out or passed over since then.</summary>
    public int Offered { get; set; }

    /// <summary>When the player last turned each knight down, by its user id.</summary>
    public Dictionary<string, int> Declined { get; init; } = [];
}
