using System.Text.Json.Serialization;

namespace Orvanta.Server;

/// <summary>
/// Everything that one player has. It is stored as JSON under these names: a new member with a default is harmless,
/// but renaming one loses what was saved under the old name.
/// </summary>
internal sealed class Player
{
    public const int SkillCount = 8;
    public const int KnowledgeCount = 12;
    public const int AttributeCount = 6;
    public const int EmptySlot = -1;

    public required string Id { get; init; }
    public required string Name { get; init; }
    public required Appearance Appearance { get; set; }

    /// <summary>The total over all levels.</summary>
    public int Exp { get; set; }

    public int[] AttributePoints { get; init; } = new int[AttributeCount];

    /// <summary>By position among the job's skills; 0 is not learned.</summary>
    public int[] SkillLevels { get; init; } = new int[SkillCount];

    public int[] KnowledgeLevels { get; init; } = new int[KnowledgeCount];

    /// <summary>The positions of the skills that the knight takes into battle.</summary>
    public int[] BattleSlots { get; init; } = [0, EmptySlot, EmptySlot, EmptySlot];

    /// <summary>Poses won, beside the job's own.</summary>
    public List<int> Poses { get; init; } = [];

    /// <summary>The lines that the player wrote, by the id of their occasion; the others speak their own.</summary>
    public Dictionary<int, string> SpeechLines { get; init; } = [];

    /// <summary>The pose that opens the knight's battles; one no longer owned gives way to the job's own.</summary>
    public int OpenPose { get; set; }

    public int Suit { get; set; }

    /// <summary>The fashion sets bought, in the order of buying.</summary>
    public List<int> FashionCloset { get; init; } = [];

    /// <summary>The fashion set that the knight wears, as a list of at most one.</summary>
    public List<int> FashionWorn { get; set; } = [];

    public Display Display { get; set; } = new();
    public Wallet Wallet { get; init; } = new();
    public Inventory Inventory { get; init; } = new();
    public Progress Progress { get; init; } = new();
    public OpenBattle? Battle { get; set; }

    /// <summary>The tower climb or hunt under way, from its first start to its result.</summary>
    public ChallengeRun? Challenge { get; set; }

    /// <summary>The arena fight under way, if one was started and has not been reported.</summary>
    public OpenFight? Fight { get; set; }

    public ArenaStanding Arena { get; init; } = new();
    public Smithy Smithy { get; init; } = new();

    /// <summary>The lottery prize that was drawn and neither claimed nor given up, by its trans id; 0 for none.</summary>
    public int LotteryPrize { get; set; }

    /// <summary>
    /// Whether an entry may leave the bag, sold, given up or spent: the owner has not locked it, no suit wears it, and
    /// it is not the weapon whose remodel roll waits for an answer.
    /// </summary>
    public bool MaySpend(Item item) => !item.Locked && !Inventory.IsWorn(item) && !Smithy.Awaits(item);

    /// <summary>
    /// The drops rolled for each quest that has been started and not won since, by quest id. Starting it again
    /// brings the same ones, so that nobody can start over until the drops please them.
    /// </summary>
    public Dictionary<int, Dictionary<int, int>> RolledDrops { get; init; } = [];

    public List<Friend> Friends { get; init; } = [];

    /// <summary>
    /// The friends who defend for the player in the arena, by user id, stored under the name that saved games have
    /// always used.
    /// </summary>
    [JsonPropertyName("ArenaTeam")]
    public List<string> DefenceTeam { get; init; } = [];

    /// <summary>
    /// The names of the players who ended a friendship with this one, by how it ended, until the friend list tells them.
    /// </summary>
    public Dictionary<string, List<string>> Partings { get; init; } = [];

    /// <summary>The ids of the players who have asked to be friends.</summary>
    public List<string> Invitations { get; init; } = [];

    /// <summary>How far the computer-run knights have got with asking this player to be friends.</summary>
    public InvitationLog Invited { get; init; } = new();

    /// <summary>What friends have written on this knight's skills, by skill id.</summary>
    public Dictionary<int, List<Comment>> Comments { get; init; } = [];

    public List<Mail> Mail { get; init; } = [];

    /// <summary>When the experience vault was last emptied; 0 before the first time.</summary>
    public int VaultTakenAt { get; set; }

    /// <summary>0 outside a guild.</summary>
    public int GuildId { get; set; }

    /// <summary>The guilds that the player has asked to join and that have not answered.</summary>
    public List<int> GuildApplications { get; init; } = [];

    public List<string> UsedGiftCodes { get; init; } = [];
    public List<Blessing> Blessings { get; init; } = [];
    public List<Contract> Contracts { get; init; } = [];
    public Purchases Purchases { get; init; } = new();

    /// <summary>The login days claimed, stored under the name that saved games have always used.</summary>
    [JsonPropertyName("Calendar")]
    public LoginClaims Login { get; init; } = new();

    /// <summary>The team quests on the player's board, until each is claimed or dismissed.</summary>
    public List<TeamQuest> TeamQuests { get; init; } = [];

    /// <summary>The game day on which each team quest was last offered, by quest id, and the last team quest's id.</summary>
    public Dictionary<int, int> TeamQuestOffered { get; init; } = [];

    public int LastTeamQuestId { get; set; }

    /// <summary>The coop room that the player is in, until its reward is claimed or the player leaves it.</summary>
    public CoopRoom? CoopRoom { get; set; }

    /// <summary>How many coop rooms the player has opened, which numbers the next.</summary>
    public int CoopRoomsOpened { get; set; }

    public string World { get; set; } = "";
    public bool Searchable { get; set; } = true;
    public int LastLogin { get; set; }
    public int LastChatTime { get; set; }
    public int LastJobChange { get; set; }

    [JsonIgnore]
    public bool IsComputer { get; init; }

    [JsonIgnore]
    public EJob Job => Appearance.Job;

    public Friend? FindFriend(string userId) => Friends.Find(friend => friend.UserId == userId);
}
