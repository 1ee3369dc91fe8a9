namespace Orvanta.Server;

/// <summary>
/// A guild, stored as one JSON document under these names. The guilds of content/server are drawn from there until
/// something in them changes.
/// </summary>
internal sealed class Guild
{
    public required int Id { get; init; }
    public required string Name { get; init; }
    public required string LeaderId { get; set; }
    public string PublicInfo { get; set; } = "";
    public string PrivateInfo { get; set; } = "";
    public bool AutoJoin { get; set; }

    /// <summary>The leader first, then the others in the order in which they joined.</summary>
    public List<GuildMember> Members { get; init; } = [];

    public List<GuildApplication> Applications { get; init; } = [];
    public GuildBoss Boss { get; init; } = new();

    /// <summary>The floors that this guild has cleared, by Guild row id.</summary>
    public Dictionary<int, GuildDefeat> Defeats { get; init; } = [];

    /// <summary>The last time at which the computer-run members were given their turn.</summary>
    public int LastTick { get; set; }

    /// <summary>The game day on which the boss last changed floors or came back.</summary>
    public int Day { get; set; }

    public GuildMember? Member(string userId) => Members.Find(member => member.UserId == userId);
}

/// <summary>One member of a guild and what they have done against its current boss.</summary>
internal sealed record GuildMember(string UserId, int JoinTime)
{
    public long Damage { get; set; }
    public int Attacks { get; set; }

    /// <summary>Joined after the current boss fell, so has no part in it.</summary>
    public bool LateComer { get; set; }
}

/// <summary>A request to join, and when it was made.</summary>
internal sealed record GuildApplication(string UserId, int Time);

/// <summary>The boss that the guild fights now.</summary>
internal sealed class GuildBoss
{
    /// <summary>The id of the floor's Guild row.</summary>
    public int Level { get; set; }

    public long Damage { get; set; }
    public int Attacks { get; set; }
    public int DeadTime { get; set; }

    /// <summary>A locked boss is fought again on the next day instead of the next floor.</summary>
    public bool Locked { get; set; }
}

/// <summary>When a floor's boss first fell to the guild, and after how many attacks.</summary>
internal sealed record GuildDefeat(int Time, int Attacks);
