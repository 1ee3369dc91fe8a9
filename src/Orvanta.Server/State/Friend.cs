namespace Orvanta.Server;

/// <summary>A comment on a knight's skill, under its wire names.</summary>
internal sealed record Comment(string friend_user_id, string friend_user_name, string content, int color, int time);

/// <summary>A private message. One not yet delivered waits in the receiver's side of the friendship.</summary>
internal sealed record Note(string From, string To, string Content, int Time);

/// <summary>Where a friend stood when the player last heard of it: its level, its team's id and its job.</summary>
internal sealed record Standing(int Level, int Team, EJob Job);

/// <summary>A player's side of a friendship.</summary>
internal sealed record Friend(string UserId)
{
    /// <summary>Which of the player's own suits the friend's knight wears.</summary>
    public int Suit { get; set; }

    /// <summary>The battle pose that the player chose for the friend's knight; 0 for the job's own.</summary>
    public int Pose { get; set; }

    /// <summary>
    /// The skills that the player chose for the friend's knight to take into battle, in the knight's own slots; null
    /// until chosen, which can be done once.
    /// </summary>
    public int[]? BattleSlots { get; set; }

    /// <summary>The fashion set that the player chose for the friend's knight, as a list of at most one.</summary>
    public List<int> Fashion { get; set; } = [];

    /// <summary>What the player's hall shows of the friend's knight.</summary>
    public Display Display { get; set; } = new();

    /// <summary>The player's comments on a computer-run friend, who has no state of its own to keep them.</summary>
    public Dictionary<int, List<Comment>> Comments { get; init; } = [];

    public int Friendship { get; set; }

    /// <summary>When the player last gave this friend a gift.</summary>
    public int PresentTime { get; set; }

    /// <summary>The last day on which the player took a computer-run friend's present.</summary>
    public int PresentTakenDay { get; set; } = -1;

    /// <summary>Messages from the friend that the player has not fetched; a reply may wait for its time to come.</summary>
    public List<Note> Unread { get; init; } = [];

    /// <summary>
    /// Where the friend stood when the player's friend list last told of it; null in a friendship older than the news,
    /// which starts from where the friend stands now.
    /// </summary>
    public Standing? Seen { get; set; }

    /// <summary>How many of a computer-run friend's replies the player has had, so that none comes twice.</summary>
    public int RepliesGiven { get; set; }
}
