namespace Orvanta.Shared;

/// <summary>
/// The lock table: for each feature, the quest whose clear opens it (below 1: open from the start), and for gifts the
/// player's level. The screens ask it what to show as locked, and the server what to refuse.
/// </summary>
public sealed class FeatureLocks(IReadOnlyDictionary<ProgressLockType, int> ids)
{
    public const string Bundle = "scriptableobjects";
    public const string AssetName = "ProgressLockIds";

    /// <summary>Every feature open, as before the table has been read.</summary>
    public static FeatureLocks AllOpen { get; } = new(new Dictionary<ProgressLockType, int>());

    /// <summary>The features that the table names: each but <see cref="ProgressLockType.None"/>.</summary>
    public static IEnumerable<ProgressLockType> Features { get; } =
        [.. Enum.GetValues<ProgressLockType>().Where(static type => type != ProgressLockType.None)];

    /// <summary>The feature in which the quests of each kind are played, where it is not the story.</summary>
    private static readonly Dictionary<QuestType, ProgressLockType> QuestKinds = new()
    {
        [QuestType.BOARD] = ProgressLockType.QuestBoard,
        [QuestType.ISLAND] = ProgressLockType.IslandBtn,
        [QuestType.RAID] = ProgressLockType.RaidBtn,
        [QuestType.CHALLENGE] = ProgressLockType.ChallengeBtn,
        [QuestType.PVP] = ProgressLockType.PvpBtn,
    };

    public IReadOnlyDictionary<ProgressLockType, int> Ids => ids;

    /// <summary>The feature that must be open for a quest of this kind to be started or swept.</summary>
    public static ProgressLockType OfQuestKind(QuestType kind) => QuestKinds.GetValueOrDefault(kind);

    /// <summary>The table from its entries, each named after its feature.</summary>
    public static FeatureLocks Read(Func<string, int> entry) =>
        new(Features.ToDictionary(static type => type, type => entry(type.ToString())));

    public bool IsOpen(ProgressLockType feature, int level, IEnumerable<int> clearedQuests)
    {
        int id = ids.GetValueOrDefault(feature);
        return id < 1 || (feature == ProgressLockType.Gift ? level >= id : clearedQuests.Contains(id));
    }
}
