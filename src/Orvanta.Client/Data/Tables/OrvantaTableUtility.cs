using System.Diagnostics.CodeAnalysis;

namespace Orvanta.Client.Data;

/// <summary>Questions that the game asks of its tables. Lists come back in table order.</summary>
public static partial class OrvantaTableUtility
{
    private const string LOGGER_TAG = "<b>OrvantaTableUtility</b>";

    private static readonly Dictionary<ItemCoinType, int> CoinTipMessages = new()
    {
        [ItemCoinType.money] = 1038,
        [ItemCoinType.diamond] = 1037,
        [ItemCoinType.topaz] = 1041,
        [ItemCoinType.dragon] = 1043,
        [ItemCoinType.arena] = 1042,
        [ItemCoinType.ululu] = 1039,
        [ItemCoinType.vyr] = 1044,
        [ItemCoinType.diamondFree] = 1037,
        [ItemCoinType.loyaltyPoint] = 1045,
        [ItemCoinType.oasisPoint] = 1046,
        [ItemCoinType.treePoint] = 1047,
        [ItemCoinType.lionPoint] = 1048,
        [ItemCoinType.kingPoint] = 1049,
        [ItemCoinType.ululuPoint] = 1050,
    };

    private static int[]? listFriendship;

    /// <summary>
    /// A message with its placeholders filled in as the game writes numbers; empty, after a log line, when the id is
    /// unknown.
    /// </summary>
    [return: NotNullIfNotNull(nameof(table))]
    public static string? GetString(this Entity_Message? table, int id, params object?[] values) =>
        table is null ? null : Figures.Format(table.Get(id)?.message ?? "", values);

    /// <summary>A message as it is written, placeholders and all; empty, after a log line, when unknown.</summary>
    public static string GetText(this Entity_Message table, int id) => table.Get(id)?.message ?? "";

    public static string? GetCoinTip(this Entity_Message table, ItemCoinType coin) =>
        CoinTipMessages.TryGetValue(coin, out int id) ? table.Get(id)?.message : null;

    /// <summary>A tuning constant; 0, after a log line, when the key is unknown.</summary>
    public static float GetValue(this Entity_Parameter table, string key) => table.Get(key)?.value ?? 0;

    public static int GetIntValue(this Entity_Parameter table, string key) => (int)table.GetValue(key);

    public static int GetGivePresentLevelLimit(this Entity_Parameter table) =>
        table.GetIntValue(GiftRules.LevelLimitKey);

    [MemberNotNull(nameof(listFriendship))]
    public static void SetupListFriendship(this Entity_Parameter table) =>
        listFriendship ??= Progression.FriendshipThresholds(table);

    public static int GetFriendshipLevel(this Entity_Parameter table, int points)
    {
        SetupListFriendship(table);
        return Progression.FriendshipLevel(listFriendship, points);
    }

    public static List<int> GetKnowledgeList(this Entity_Job.Param job) => [.. job.KnowledgeIds];

    public static List<int> GetMemberDialogIds(this Entity_Job.Param job) => [.. job.MemberDialogIds];

    public static int GetBuffId(this Entity_Job.Param job, int friendshipLevel) =>
        job.FriendshipBuffIds.ElementAtOrDefault(friendshipLevel - 1);

    public static int GetBuffIdByLevel(this Entity_Knowledge.Param knowledge, int level) =>
        knowledge.BuffIds.ElementAtOrDefault(level - 1);
}
