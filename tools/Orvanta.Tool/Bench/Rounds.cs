namespace Orvanta.Tool;

/// <summary>
/// The value of each figure in each round of a sitting, which sum up as each figure's median and spread. Figures keep
/// the order in which their first round came.
/// </summary>
internal sealed class Rounds
{
    private readonly List<(string Name, List<double> Values, bool Judged)> figures = [];

    /// <param name="judged">False for a figure that is no time, whose rounds stray for reasons of their own.</param>
    public void Add(string name, double value, bool judged = true)
    {
        int index = figures.FindIndex(figure => figure.Name == name);
        if (index < 0)
        {
            figures.Add((name, [], judged));
            index = figures.Count - 1;
        }

        figures[index].Values.Add(value);
    }

    /// <summary>
    /// A frame of a kind, named "…-ms", and beside it, named "…-over-empty", how many times as long as the empty frame
    /// of the same round it took.
    /// </summary>
    public void AddFrame(string name, double milliseconds, double emptyMilliseconds)
    {
        Add(name, milliseconds);
        Add($"{name[..^"-ms".Length]}-over-empty", milliseconds / emptyMilliseconds);
    }

    public IEnumerable<Figure> Summaries(Doubts doubts) =>
        figures.Select(figure => doubts.Summary(figure.Name, figure.Values, figure.Judged));
}
