namespace Orvanta.Tool;

/// <summary>One line of the benchmark's output.</summary>
internal readonly record struct Figure(string Name, double Value)
{
    public static Figure? Parse(string line) =>
        line.Split(' ') is [var name, var text] && double.TryParse(text, out double value) ? new(name, value) : null;

    public override string ToString() => $"{Name} {Value:0.##}";
}
