/*
 * Exposes through getters the values that RecordData holds under nearly the same names. The four
 * nested record objects are declared nullable, so a reader must handle their absence, while lists
 * and maps are declared never null.
 */
namespace Orvanta.Client.Data;

/// <summary>The reply that replaces the player's records.</summary>
public interface IRecordReply
{
    Dictionary<string, int> KilledMonsters { get; }
    List<int> QuestList { get; }
    List<int> ModificationList { get; }
    Dictionary<int, Dictionary<int, int>> ModificationInfo { get; }
    Dictionary<int, ChallengeData> Challenge { get; }
    Dictionary<int, int> Island { get; }
    int IslandAnchor { get; }
    MainstroyData? Mainstory { get; }
    Dictionary<int, List<int>> MainStoryReward { get; }
    Dictionary<int, HeroData> HeroList { get; }
    int WinCount { get; }
    int HighestScore { get; }
    int HighestOrder { get; }
    AttLeaaderboardData? AttLeaaderboard { get; }
    WeaposCollectionData? WeaposCollection { get; }
    CoinsCollectionData? CoinsCollection { get; }
}
