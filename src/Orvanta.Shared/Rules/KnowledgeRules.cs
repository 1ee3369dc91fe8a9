using System.Globalization;

namespace Orvanta.Shared;

/// <summary>
/// The knight's twelve knowledge books: the highest level, the fragments that each level costs, which fragment pays
/// for which book, and the position keys by which an upgrade names its book. The knowledge tab previews with these
/// and the server charges them.
/// </summary>
public static class KnowledgeRules
{
    public const int BookCount = 12;

    private const string MaxLevelKey = "KNOWLEDGE_MAX_LEVEL";
    private const string CostKey = "KNOWLEDGE_UPGRADE_";
    private const string TagStem = "knowledge_";

    public static int MaxLevel(Entity_Parameter parameters) =>
        parameters.Get(MaxLevelKey) is { } row ? (int)row.value : 0;

    /// <summary>The fragments that raising a book to <paramref name="level"/> costs; null beyond the top.</summary>
    public static int? CostOf(Entity_Parameter parameters, int level) =>
        level >= 1 && level <= MaxLevel(parameters) && parameters.Get(CostKey + level) is { } row
            ? (int)row.value
            : null;

    /// <summary>The fragments of the level after <paramref name="level"/>; null at the top.</summary>
    public static int? NextCost(Entity_Parameter parameters, int level) => CostOf(parameters, level + 1);

    /// <summary>Whether a book at that level can be raised with the fragments held.</summary>
    public static bool CanRaise(Entity_Parameter parameters, int level, int held) =>
        NextCost(parameters, level) is { } cost && held >= cost;

    /// <summary>The fragments in table order: the one at a position pays for the book at that position.</summary>
    public static IReadOnlyList<int> FragmentIds(Entity_Item items) =>
        [.. items.param.Where(row => row.type == (int)ItemType.KNOWLEDGE_FRAGMENT).Select(row => row.id)];

    /// <summary>The fragment of the book at a position among the knight's books; 0 when there is none.</summary>
    public static int FragmentOf(Entity_Item items, int position) =>
        position >= 0 ? FragmentIds(items).ElementAtOrDefault(position) : 0;

    /// <summary>The key of a book by its position from 0: knowledge_01 for the first.</summary>
    public static string Tag(int position) => $"{TagStem}{(position + 1).ToString("00", CultureInfo.InvariantCulture)}";

    /// <summary>The position from 0 that a key names, or null for a key that names no book.</summary>
    public static int? PositionOf(string? tag)
    {
        if (tag is null || !tag.StartsWith(TagStem, StringComparison.Ordinal) || tag.Length != TagStem.Length + 2)
        {
            return null;
        }

        return int.TryParse(tag.AsSpan(TagStem.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
               && number is >= 1 and <= BookCount
            ? number - 1
            : null;
    }
}
