namespace Orvanta.Journeys;

/// <summary>
/// The two marks on the knowledge shelf, which a player must tell apart at a glance: the chosen book wears a steady
/// ring, and only a book that can be studied now shimmers and sparkles. The help page names both as they look.
/// </summary>
public static class ShelfMarks
{
    private const string ChosenMark = "80034";
    private const string StudyHint = "81114";

    /// <summary>What is wrong with the marks on the shelf in view, or nothing.</summary>
    public static string? Trouble(UIKnowledge page)
    {
        if (page.CurrentBook is not { } chosen)
        {
            return "a chosen book";
        }

        var chosenMarks = Marks(chosen, ChosenMark).ToList();
        if (chosenMarks.Count == 0)
        {
            return "the chosen book marked";
        }

        if (chosenMarks.SelectMany(Emitters).FirstOrDefault(Stirs) is { } stirring)
        {
            return $"the chosen book's mark steady, but its {stirring.Look} keeps coming";
        }

        if (chosenMarks.SelectMany(Emitters).Any(Sparkles))
        {
            return "the chosen book's mark without the sparkles of a book that can be studied";
        }

        var dull = page.Books.Where(book => Marks(book, StudyHint).Any(mark => !Emitters(mark).Any(Sparkles))).ToList();
        return dull.Count == 0 ? null : $"every book that can be studied sparkling, but {dull[0].Node.Name} does not";
    }

    /// <summary>What is wrong with the knowledge help page in view, or nothing.</summary>
    public static string? HelpTrouble(UIHint hint)
    {
        string text = hint.Node.FindDeep("Content")?.Get<Label>()?.Text ?? "";
        return text.Contains("chosen book", StringComparison.Ordinal) && text.Contains("sparkle", StringComparison.Ordinal)
            ? null
            : "the help naming the chosen book's mark and the sparkles of a book that can be studied";
    }

    private static IEnumerable<Node> Marks(UIKnowledgeBook book, string effect) => book.EffectPoint.Children
        .Where(mark => mark.Name.Contains(effect, StringComparison.Ordinal) && mark.ActiveInHierarchy);

    private static IEnumerable<ParticleEmitter> Emitters(Node mark) => mark.GetAllInChildren<ParticleEmitter>();

    private static bool Sparkles(ParticleEmitter emitter) => emitter.Look == ParticleLook.Sparkle;

    /// <summary>An emitter that goes on sending particles pulses or flickers; a steady mark is drawn once.</summary>
    private static bool Stirs(ParticleEmitter emitter) => emitter.Rate > 0 || emitter.Every > 0;
}
