using System.Text.RegularExpressions;

namespace Orvanta.Journeys;

/// <summary>Finds text on the screen that no player should have to read.</summary>
public static partial class Proofreader
{
    private const float SmallestType = 23.5f;

    public static IEnumerable<string> Faults() =>
        from label in Sight.Labels()
        let fault = FaultOf(label)
        where fault is not null
        select $"{label.Node.Path} {fault}: {label.Text.ReplaceLineEndings(" ")}";

    private static string? FaultOf(Label label) => label switch
    {
        _ when Leftover().IsMatch(label.Text) => "shows a placeholder or a key",
        _ when Foreign().IsMatch(label.Text) => "is not in English",
        { Overflows: true } => "does not fit",
        { FittedFontSize: < SmallestType and var size } => $"is only {size:0} high",
        _ => null,
    };

    [GeneratedRegex(@"\{\d+(:\w+)?\}|^[@$]\w+$|\\n|\b[A-Za-z]+_\w+|\bNaN\b|\bSystem\.")]
    private static partial Regex Leftover();

    [GeneratedRegex(@"[\p{IsCJKUnifiedIdeographs}\p{IsHiragana}\p{IsKatakana}]")]
    private static partial Regex Foreign();
}
