/*
 * Asks for the player's record and reads the reply field by field from its JSON. RequestGetRecord
 * hands the reply to the player's InitRecordFromServer. Collections read as optional fall back to
 * empty ones, so callers can loop over them without a null check, while the objects read as
 * required are still nullable and need one.
 */
namespace Orvanta.Client.Network;

/// <summary>Asks for the player's progress, collections and bests.</summary>
public sealed class UGetRecord() : UMessageBase(MessageMode.U_GET_RECORD);

/// <summary>The reply to <see cref="UGetRecord"/>.</summary>
public sealed class DGetRecord() : DMessageBase(MessageMode.D_GET_RECORD), IRecordReply
{
    /// <summary>
    /// The fallback is a new dictionary at each read, so entries added to it are lost.
    /// </summary>
    public Dictionary<string, int> KilledMonsters =>
        Optional("killed_monsters").JsonText<Dictionary<string, int>>() ?? [];

    public List<int> QuestList => Optional("quest_list").JsonText<List<int>>() ?? [];
    public List<int> ModificationList => Optional("modification_list").JsonText<List<int>>() ?? [];

    public Dictionary<int, Dictionary<int, int>> ModificationInfo =>
        Optional("modification_info").JsonText<Dictionary<int, Dictionary<int, int>>>() ?? [];

    public Dictionary<int, ChallengeData> Challenge =>
        Optional("challenge").JsonText<Dictionary<int, ChallengeData>>() ?? [];

    public Dictionary<int, int> Island => Optional("island").JsonText<Dictionary<int, int>>() ?? [];
    public int IslandAnchor => Required("island_anchor").Number();
    public MainstroyData? Mainstory => Required("mainstory").JsonText<MainstroyData>();

    /// <summary>
    /// DGetMainStoryReward carries the same key in the same shape, and its map replaces the
    /// player's after a claim.
    /// </summary>
    public Dictionary<int, List<int>> MainStoryReward =>
        Optional("mainstory_reward").JsonText<Dictionary<int, List<int>>>() ?? [];

    public Dictionary<int, HeroData> HeroList => Optional("hero_list").JsonText<Dictionary<int, HeroData>>() ?? [];
    public int WinCount => Required("win_count").Number();
    public int HighestScore => Required("highest_score").Number();
    public int HighestOrder => Required("highest_order").Number();
    public AttLeaaderboardData? AttLeaaderboard => Required("att_leaderboard").JsonText<AttLeaaderboardData>();
    public WeaposCollectionData? WeaposCollection => Required("weapons_collection").JsonText<WeaposCollectionData>();
    public CoinsCollectionData? CoinsCollection => Required("coins_collection").JsonText<CoinsCollectionData>();
}
