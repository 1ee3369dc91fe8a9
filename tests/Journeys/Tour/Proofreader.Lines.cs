namespace Orvanta.Journeys;

public static partial class Proofreader
{
    /// <summary>The name of a box's column of words and buttons, the body of every pop-up.</summary>
    private const string BoxBody = "Window";

    /// <summary>
    /// Sentences of a box whose last line holds one word alone under a full line, which reads as a word that fell off.
    /// </summary>
    public static IEnumerable<string> LoneLastWords() =>
        from label in Sight.Labels()
        where label.Node.Parent is { Name: BoxBody } body && body.Get<LinearLayout>() is { Direction: Axis.Vertical }
        where EndsOnOneWord(label)
        select $"{label.Node.Path} ends on one word alone: {label.Text.ReplaceLineEndings(" ")}";

    /// <summary>Whether the words take one line fewer at their width without their last word.</summary>
    private static bool EndsOnOneWord(Label label)
    {
        string text = label.Text;
        int last = text.TrimEnd().LastIndexOfAny([' ', '\n']);
        if (!label.Wraps || last < 0 || text[last] == '\n')
        {
            return false;
        }

        float width = label.RectNode.Size.X;
        float height = label.HeightAt(width);
        label.Text = text[..last];
        float shorter = label.HeightAt(width);
        label.Text = text;
        return shorter < height - 1;
    }
}
