using System.Globalization;

namespace Orvanta.Tool;

/// <summary>
/// Why the figures of a run are not to be trusted: rounds that strayed far from their median, or a machine that other
/// programs kept busy. Every benchmark judges its figures by these two rules, and the run ends with one line that
/// gathers what they found.
/// </summary>
internal sealed class Doubts
{
    /// <summary>A round that strays further than this share from the median makes the figures doubtful.</summary>
    public const double TrustedSpread = 0.2;

    /// <summary>How a benchmark that plays in a process of its own hands a doubt back, on its own line.</summary>
    private const string Mark = "# doubt: ";
    private const string StrayMark = "# strayed: ";

    private readonly List<string> found = [];
    private readonly List<(string Name, double Share)> strays = [];

    public bool Any => found.Count > 0 || strays.Count > 0;

    public void Add(string doubt) => found.Add(doubt);

    /// <summary>
    /// The median of the rounds, with the farthest that a round strayed from it. A figure that is no time, such as
    /// bytes allocated, strays for reasons of its own and is not judged. The rounds go to the error stream in the order
    /// in which they were played, so that a figure that strayed shows whether its first rounds, its last or one alone did.
    /// </summary>
    public Figure Summary(string name, IEnumerable<double> rounds, bool judged = true)
    {
        var inTurn = rounds.ToList();
        var values = string.Join(' ', inTurn.Select(value => Math.Round(value, 3)));
        Console.Error.WriteLine(FormattableString.Invariant($"rounds of {name}: {values}"));
        var sorted = inTurn.Order().ToList();
        var median = sorted[sorted.Count / 2];
        var spread = sorted.Max(value => Math.Abs(value - median));
        if (judged && spread > TrustedSpread * median)
        {
            strays.Add((name, spread / median));
        }

        return new(name, Math.Round(median, 2), Math.Round(spread, 2));
    }

    /// <summary>The share of the machine that others took while a benchmark ran, as its figure, where it is known.</summary>
    public Figure[] Load(string benchmark, MachineLoad load)
    {
        if (load.OthersShare() is not { } share)
        {
            return [];
        }

        if (share > MachineLoad.TrustedOthersShare)
        {
            int cores = Environment.ProcessorCount;
            Add(FormattableString.Invariant(
                $"other programs took {share * 100:0}% of the machine's {cores} cores during {benchmark}"));
        }

        if (MachineLoad.IsPinned && load.OthersShareOfMachine() is { } ofMachine)
        {
            Console.Error.WriteLine(FormattableString.Invariant($"{benchmark}: other programs took {share * 100:0}% ")
                + FormattableString.Invariant($"of the bench's cores and {ofMachine * 100:0}% of all {MachineLoad.AllCores}"));
        }

        return [new($"{benchmark}-others-cpu-percent", Math.Round(share * 100))];
    }

    /// <summary>The doubts of a benchmark's own process, for the process that started it to read.</summary>
    public void Hand(TextWriter output)
    {
        found.ForEach(doubt => output.WriteLine($"{Mark}{doubt}"));
        strays.ForEach(stray =>
            output.WriteLine(FormattableString.Invariant($"{StrayMark}{stray.Name} {stray.Share}")));
    }

    /// <summary>Takes a doubt that <see cref="Hand"/> wrote; false for any other line.</summary>
    public bool Take(string line)
    {
        if (line.StartsWith(Mark, StringComparison.Ordinal))
        {
            Add(line[Mark.Length..]);
            return true;
        }

        if (line.StartsWith(StrayMark, StringComparison.Ordinal)
            && line[StrayMark.Length..].Split(' ') is [var name, var share])
        {
            strays.Add((name, double.Parse(share, CultureInfo.InvariantCulture)));
            return true;
        }

        return false;
    }

    /// <summary>The verdict, which names only the figure whose rounds strayed furthest, lest it fill the screen.</summary>
    public override string ToString()
    {
        List<string> all = [.. found];
        if (strays.Count > 0 && strays.MaxBy(stray => stray.Share) is { Name: { } furthest } worst)
        {
            string figures = strays.Count == 1 ? "1 figure" : $"{strays.Count} figures";
            all.Insert(0, FormattableString.Invariant($"the rounds of {figures} strayed more than ")
                + FormattableString.Invariant($"{TrustedSpread * 100:0}% from their median, those of {furthest} by ")
                + FormattableString.Invariant($"{worst.Share * 100:0}%"));
        }

        return $"# Not to be trusted: {string.Join("; ", all)}.";
    }
}
