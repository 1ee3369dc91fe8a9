/*
 * Gathers values unsorted and sorts them anew for each percentile asked.
 */
namespace Orvanta.Tool;

/// <summary>Many measurements of one thing.</summary>
internal sealed class Samples
{
    private readonly List<double> values = [];

    public int Count => values.Count;

    public double Mean => values.Average();

    public double Median => Percentile(50);

    public void Add(double value) => values.Add(value);

    public void AddAll(Samples others) => values.AddRange(others.values);

    /// <summary>
    /// Integer division picks a measured value, so of four the median is the third; 100 percent, or
    /// no values, throws.
    /// </summary>
    public double Percentile(int percent) => values.Order().ElementAt(values.Count * percent / 100);
}
