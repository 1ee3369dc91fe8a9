namespace Orvanta.Server;

/// <summary>
/// A board quest that several knights fight, each in battles of their own, before its deadline; their damage adds up
/// against the monsters' hit points. The player's own entry among the members is the one whose id is theirs.
/// </summary>
internal sealed class TeamQuest
{
    public const int Ongoing = 0;
    public const int Success = 1;
    public const int Fail = 2;

    public int Id { get; init; }
    public int QuestId { get; init; }

    /// <summary>The knight who opened it: the player or one of their computer-run friends.</summary>
    public string Owner { get; init; } = "";

    public List<TeamMate> Members { get; init; } = [];
    public int Deadline { get; init; }
    public long TotalHp { get; init; }

    /// <summary>The player's own tries.</summary>
    public int TriesUsed { get; set; }

    public int Status { get; set; }

    public long Dealt => Members.Sum(member => member.Damage);

    public TeamMate? Member(string id) => Members.Find(member => member.Id == id);
}

/// <summary>One knight's part in a team quest, with the knights that it brought along.</summary>
internal sealed class TeamMate
{
    public string Id { get; init; } = "";
    public string Name { get; init; } = "";
    public int Job { get; init; }
    public long Damage { get; set; }
    public List<Companion> Party { get; set; } = [];
}

/// <summary>A knight that a team member brought into its battles.</summary>
internal sealed record Companion(string Id, int Job);
