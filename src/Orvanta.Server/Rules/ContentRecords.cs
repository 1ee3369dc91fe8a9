namespace Orvanta.Server;

/// <summary>
/// The odds and limits that no table holds. "DropWeights" has one weight for each item colour;
/// "AttributeSuccessChance" is the share of attribute tries whose point grows; "ReplySeconds" are the least and the
/// most that a computer-run friend takes to answer a message. A store order left unpaid is kept
/// "StoreOrderDays", and a player keeps the "StoreOrdersKept" latest.
/// </summary>
internal sealed record Balance(
    double MonsterDropChance,
    double ObjectDropChance,
    int[] DropWeights,
    int HeroExpPerBattle,
    int HeroExpPerTalk,
    int BlessingSeconds,
    int MailDays,
    int MaxFriends,
    int BarGuests,
    int NewAccountsPerAddress,
    int NewAccountHours,
    double AttributeSuccessChance,
    int[] ReplySeconds,
    int AdvertCooldownSeconds,
    int StoreOrderDays,
    int StoreOrdersKept);

/// <summary>What a new knight is given beside its gear.</summary>
internal sealed record StartingKit(Reward Reward, Letter[] Mail);

/// <summary>The mail that the game sends: for a stage's first clear, by quest id, and for a hero's rank-up.</summary>
internal sealed record EventMail(Dictionary<int, Letter> StageCleared, Letter HeroRanked);

/// <summary>A computer-run knight. The rest of it is drawn from its id.</summary>
internal sealed record RosterEntry(
    int Id,
    string Name,
    EGender Gender,
    EJob Job,
    int Level,
    int Points,
    Likeness? Likeness = null,
    Sayings? Lines = null,
    Fellowship? Social = null);

/// <summary>What a computer-run knight says in its own words: when it takes the field, and to a recruiter.</summary>
internal sealed record Sayings(string Opening, string Recruit);

/// <summary>
/// How a computer-run friend keeps in touch: a greeting when the friendship begins, replies in turn to the player's
/// messages, a present each day, and whether it stands in a new knight's arena team.
/// </summary>
internal sealed record Fellowship(string Greeting, string[] Replies, Dictionary<int, int> Gift, bool Arena = false);

/// <summary>The features by which a knight of the story is known, where others' are left to chance.</summary>
internal sealed record Likeness(ESkinColor Skin, EHairStyle Hair, EHairColor HairColor, EEyeColor EyeColor);

/// <summary>
/// The computer-run knights: lent for the first battle, friends from the start, ranked, and the guests of each lounge
/// bar, by the bar's scene name, in the order in which the bar shows them.
/// </summary>
internal sealed record Roster(
    RosterEntry[] Loans, RosterEntry[] Supports, RosterEntry[] Rivals, Dictionary<string, RosterEntry[]> Guests);

/// <summary>The lines that scroll across the screen. A chapter's takes the knight's name and the chapter's.</summary>
internal sealed record Announcements(string Greeting, string ChapterCleared);

/// <summary>A ranking league, under its wire names, for knights with at least "points" attribute points.</summary>
internal sealed record Team(int id, string name, string icon, string tips, int points);

/// <summary>A remodelling master, who offers every effect of the Modification rows of that id once the quest is won.</summary>
internal sealed record Master(int Id, int Quest);

/// <summary>
/// The smithy's odds. "GradeWeights" has one weight for each of an effect's three grades, weakest first; "Masters"
/// opens masters, a quest of 0 from the start. An improve is a great success with "GreatSuccessChance" (0 to 1), which
/// adds "GreatSuccessExp" times the exp paid for on top, up to the top of the rank.
/// </summary>
internal sealed record SmithyBook(
    int[] GradeWeights, Master[] Masters, float GreatSuccessChance, float GreatSuccessExp);

/// <summary>
/// A guild that the server starts with, led and filled by computer-run knights. "Cleared" holds each floor below its
/// own, felled that many days before the server first meets the guild, in that many attacks.
/// </summary>
internal sealed record GuildSeed(
    int Id, string Name, int Leader, int[] Members, bool AutoJoin, string PublicInfo, string PrivateInfo, int Floor,
    int Damage, GuildClearing[]? Cleared = null);

/// <summary>A floor that a guild of content/server felled before the server met it.</summary>
internal sealed record GuildClearing(int Floor, int DaysAgo, int Attacks);

/// <summary>The limits of guilds, and how often their computer-run members act, in minutes of the server's clock.</summary>
internal sealed record GuildSchedule(
    int MaxApplications,
    int MaxApplicants,
    int ApplicantMinutes,
    int AcceptMinutes,
    int AttackMinutes,
    int DamagePerLevel,
    int MaxBuysPerDay);

/// <summary>The guilds of content/server and their rules.</summary>
internal sealed record GuildBook(GuildSchedule Schedule, GuildSeed[] Guilds);

/// <summary>How much experience each computer-run friend stores for the player each day, and how much the vault holds.</summary>
internal sealed record ExpVaultRules(int ExpPerFriendPerDay, int Capacity);

/// <summary>
/// When computer-run knights ask the player to be friends: "AtStart" wait on a new account, one more comes every
/// "EveryHours" of the server's clock while fewer than "MostWaiting" wait, and one who was turned down asks again only
/// after "AskAgainDays". "Callers" ask in this order, each while it is neither a friend nor waiting.
/// </summary>
internal sealed record InvitationSchedule(int AtStart, int EveryHours, int MostWaiting, int AskAgainDays, int[] Callers);

/// <summary>
/// A banner of the mall's advert strip and the web page that it opens. "Picture" names a picture of the server's own,
/// drawn from content/server/pictures, and is sent as an address on the server that the player asked.
/// </summary>
internal sealed record Advert(string Picture, string Url, int Status);

/// <summary>A time-limited offer: a knight of at least the level is offered the product for some hours, once.</summary>
internal sealed record LimitedOffer(int MallId, int Hours, int FromLevel);

/// <summary>
/// The arena. Opponents are teams of ranked computer knights, matched by their attribute points; each member fights by
/// its strategy, a battle-slot index for each round of the arena's strategies. A reported fight must fit within the
/// arena's limit of actions, no action dealing more than "hitCeiling" times the strongest attack of its side's level,
/// and a win before the limit must have dealt at least "leastHpShare" of the foes' level hit points. The ceiling must
/// hold the best an honest knight can do: gear and attributes make some five times the level's attack, buffs, skills
/// and crits some eight times that, and an area skill strikes five. A quest's knights deal at most "mostLifeShare" of
/// its monsters' and objects' table hit points, and one blow more: what heals, comebacks and summoned helpers give back.
/// </summary>
internal sealed record ArenaBook(
    int NearestTeams,
    double HitCeiling,
    double LeastHpShare,
    double MostLifeShare,
    BotTeam[] Teams,
    int[] Levels,
    ArenaSeason Season,
    DefenceBook Defence,
    BotPoints BotPoints);

/// <summary>
/// A season lasts "days" game days. At its end each player is paid the rewards of the PvpRank row reached, by the
/// "letter", and keeps "carriedShare" of the points into the next.
/// </summary>
internal sealed record ArenaSeason(int Days, double CarriedShare, Letter Letter);

/// <summary>
/// While a player is away, a computer-run team attacks the defence team every "everyHours", at most "most" times
/// between two visits. The defence holds with the share of the two teams' attribute points that is its own; a hold
/// wins "heldPoints", a fall loses "fellPoints". The "letter" tells the player on the next visit: {0} attacks, {1} held,
/// {2} fell, {3} the points after.
/// </summary>
internal sealed record DefenceBook(int EveryHours, int Most, int HeldPoints, int FellPoints, Letter Letter);

/// <summary>
/// Where the computer-run teams stand in the ranking: the first team "lowest" points, each later team "step" more, and
/// within a team each knight "spread" fewer than the one before it.
/// </summary>
internal sealed record BotPoints(int Lowest, int Step, int Spread);

/// <summary>A team that the arena matches a player against: its knights' ids and the strategy of each.</summary>
internal sealed record BotTeam(string Name, int[] Members, int[][] Strategies);

/// <summary>
/// What a computer-run knight gains in a game day, by the band of levels that it stands in that morning: the highest
/// band whose "fromLevel" it has reached. The first band starts at level 1 and each later one higher. As players do,
/// each knight starts to play on a day of its own, drawn from "arrivalDays" (one of 0 or before has played since the
/// world began), and stops gaining levels and attribute points once it reaches a level of its own, drawn from
/// "settleLevels"; a knight settled there still plays its days for weapons, gold, arena points and floors. Without
/// the ranges every knight plays from the first day and never settles.
/// </summary>
internal sealed record WorldGrowthBook(WorldGrowthBand[] Bands, int[]? SettleLevels = null, int[]? ArrivalDays = null);

/// <summary>
/// Each range is the least and the most of one day, both included: experience, attribute points, weapons of the
/// knight's level or below, gold, arena points for a team that it leads, and tower floors climbed in so many rounds.
/// </summary>
internal sealed record WorldGrowthBand(
    int FromLevel, int[] Exp, int[] Points, int[] Weapons, int[] Gold, int[] ArenaPoints, int[] Floors, int[] Rounds);
