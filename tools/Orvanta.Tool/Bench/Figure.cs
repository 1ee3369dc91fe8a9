using System.Globalization;

namespace Orvanta.Tool;

/// <summary>One line of the benchmark's output: a value, and how far the rounds that it sums up strayed from it.</summary>
internal readonly record struct Figure(string Name, double Value, double? Spread = null)
{
    public static Figure? Parse(string line) => line.Split(' ') switch
    {
        [var name, var text] when Number(text) is { } value => new(name, value),
        [var name, var text, var spread] when Number(text) is { } value && Number(spread.TrimStart('±')) is { } by =>
            new(name, value, by),
        _ => null,
    };

    public override string ToString() => Spread is { } spread
        ? FormattableString.Invariant($"{Name} {Value:0.##} ±{spread:0.##}")
        : FormattableString.Invariant($"{Name} {Value:0.##}");

    private static double? Number(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : null;
}
