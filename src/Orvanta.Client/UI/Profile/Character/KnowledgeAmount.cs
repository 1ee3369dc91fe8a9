using System.Globalization;

namespace Orvanta.Client.UI;

/// <summary>What the knowledge panels say of a book: its next price, its fragment and its count of pages.</summary>
public static class KnowledgeAmount
{
    /// <summary>The fragments that the next level needs, or -1 when the book is at the top.</summary>
    public static int Need(KnowledgeData book) => KnowledgeRules.NextCost(OrvantaTable.Parameter, book.Level) ?? -1;

    /// <summary>The fragment at the place of the book among the job's books; 0 for one that the job lacks.</summary>
    public static int FragmentOf(KnowledgeData book, IReadOnlyList<int> fragments)
    {
        int place = PlaceOf(book);
        return place >= 0 ? fragments.ElementAtOrDefault(place) : 0;
    }

    /// <summary>The place of the book among the knight's job's books, from 0; -1 for one that the job lacks.</summary>
    public static int PlaceOf(KnowledgeData book) =>
        OrvantaTable.Job.param.ElementAtOrDefault((int)PlayerData.instance.Knight.Job)?.GetKnowledgeList()
            .IndexOf(book.Id) ?? -1;

    /// <summary>The words of the buff that a level of the book gives, or nothing.</summary>
    public static string BuffText(KnowledgeData book, int level) =>
        OrvantaTable.Knowledge.Get(book.Id) is { } row && OrvantaTable.Buff.Get(row.GetBuffIdByLevel(level)) is { } buff
            ? buff.tip_content
            : "";

    /// <summary>Held against needed, white when enough and red when not; with no need, only what is held.</summary>
    public static string Text(int held, int need)
    {
        if (need < 0)
        {
            return string.Create(CultureInfo.InvariantCulture, $"{held}/ -");
        }

        var colour = (need <= held ? DefaultTextColor.White : DefaultTextColor.Red).GetStringValue();
        return string.Create(CultureInfo.InvariantCulture, $"<color=#{colour}>{held}</color>/{need}");
    }
}
