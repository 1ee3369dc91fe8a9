using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvanta.Shared;

/// <summary>What a knight's line may be once its player has written it.</summary>
public enum SpeechLineProblem
{
    None,
    TooLong,
    Unseen,
}

/// <summary>
/// The lines that a player writes for the knight: how long one may be, what it may hold, and how it is tidied before it
/// is kept. The lines tab tidies each edit with these and the server checks and tidies what it stores the same way.
/// </summary>
public static partial class SpeechLineRules
{
    /// <summary>The most characters, as a reader counts them, in one line.</summary>
    public const int MaxLength = 40;

    private const char Mask = '*';

    /// <summary>Why the line cannot be kept, or <see cref="SpeechLineProblem.None"/>.</summary>
    public static SpeechLineProblem Check(string text)
    {
        if (!ShownText.ShowsEveryCharacter(text))
        {
            return SpeechLineProblem.Unseen;
        }

        return new StringInfo(text).LengthInTextElements > MaxLength
            ? SpeechLineProblem.TooLong
            : SpeechLineProblem.None;
    }

    /// <summary>
    /// The line as it is kept: trimmed, each run of spaces made one, and each forbidden word masked letter by letter
    /// whatever its case. Words barred from names only are left alone. Tidying a tidy line changes nothing.
    /// </summary>
    public static string Clean(string text, IEnumerable<Entity_ForbiddenWord.Param> words) => words
        .Where(row => row.word != "" && row.flag == 0)
        .Aggregate(
            Spaces().Replace(text.Trim(), " "),
            (rest, row) =>
                rest.Replace(row.word, new string(Mask, row.word.Length), StringComparison.OrdinalIgnoreCase));

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
