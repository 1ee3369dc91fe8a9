namespace Orvanta.Server;

/// <summary>
/// The coop room that a player is in, from setting out or joining until its reward is claimed or the player leaves:
/// its host, the knights who have come, and how its fight stands. A room that computer-run knights keep open is held
/// here as the player's copy once the player has joined it.
/// </summary>
internal sealed class CoopRoom
{
    public const int Gathering = 0;
    public const int Fighting = 1;
    public const int Won = 2;
    public const int Lost = 3;

    public long Id { get; init; }
    public int QuestId { get; init; }
    public string Host { get; init; } = "";
    public List<CoopSeat> Members { get; init; } = [];

    /// <summary>Knights sent away by the host, who do not come back to this room.</summary>
    public List<string> Sent { get; init; } = [];

    public int Status { get; set; }

    /// <summary>When the fight ends; 0 while the room gathers.</summary>
    public int Deadline { get; set; }

    public int CreatedAt { get; init; }

    /// <summary>When a knight last came or went, from which the next one is awaited.</summary>
    public int LastChange { get; set; }

    public bool IsDone => Status is Won or Lost;

    public bool Holds(string id) => Members.Exists(seat => seat.Id == id);
}

/// <summary>A knight in a coop room, and when it came.</summary>
internal sealed record CoopSeat(string Id, int JoinedAt);
