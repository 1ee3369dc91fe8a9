/*
 * Fills one row of a knight's book list from a KnowledgeData. Set looks the book up in the
 * knowledge table, takes its icon by the place that PlaceOf finds in the jobs' book lists, and
 * takes its text from the buff for the current level, or a notice when the level is 0.
 */
namespace Orvanta.Client.UI;

/// <summary>A selectable row that shows one of a knight's books and what it gives at its level.</summary>
public class KnowledgeToggle : OrvantaToggle
{
    private const int NotStudiedMessage = 260;

    [Authored] private Image? Icon;
    [Authored] private Label? Name;
    [Authored] private Label? Level;
    [Authored] private Label? Content;
    [Authored(Optional = true)] private List<Sprite> IconSprites = [];

    public void Set(KnowledgeData data)
    {
        // A book that the table lacks leaves the row unchanged.
        if (OrvantaTable.Knowledge.Get(data.Id) is not { } row)
        {
            return;
        }

        Icon?.Sprite = IconSprites.ElementAtOrDefault(PlaceOf(data.Id));
        Name?.Text = row.name;
        Level?.Text = $"Lv.{data.Level}";
        Content?.SetColor(data.Level == 0 ? DefaultTextColor.Red : DefaultTextColor.White);
        if (data.Level == 0)
        {
            Content?.Text = OrvantaTable.Message.GetString(NotStudiedMessage);
        }
        else if (row.BuffIds.ElementAtOrDefault(data.Level - 1) is > 0 and int buffId)
        {
            // Levels count from 1 and the list from 0, so level 1 reads BuffIds[0].
            Content?.Text = OrvantaTable.Buff.Get(buffId)?.tip_content ?? "";
        }
    }

    /// <summary>
    /// IndexOf gives -1 for a job without the book, so the first place of 0 or more wins: -1, 2
    /// gives 2. A book in no list gives 0.
    /// </summary>
    private static int PlaceOf(int knowledgeId) => OrvantaTable.Job.param
        .Select(job => job.GetKnowledgeList().IndexOf(knowledgeId))
        .FirstOrDefault(place => place >= 0);
}
