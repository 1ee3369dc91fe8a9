using System.Text.RegularExpressions;

namespace Orvanta.Shared;

/// <summary>
/// The lines that a player writes for the knight: what one may hold, and how it is tidied before it is kept. The lines
/// tab tidies each edit with these and the server checks and tidies what it stores the same way.
/// </summary>
public static partial class SpeechLineRules
{
    private const char Mask = '*';

    /// <summary>Whether the line may be kept: every character of it can be seen, and none turns the text's direction.</summary>
    public static bool MayKeep(string text) => ShownText.ShowsEveryCharacter(text);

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
