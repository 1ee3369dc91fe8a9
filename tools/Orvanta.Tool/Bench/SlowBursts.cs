using System.Diagnostics;

namespace Orvanta.Tool;

/// <summary>
/// Whether a round's slowest requests came together, as after one pause that held every request in flight, or spread
/// over the round: those answered within <see cref="GapMilliseconds"/> of one another make one burst.
/// </summary>
internal static class SlowBursts
{
    public const double GapMilliseconds = 2;

    /// <summary>
    /// How many of the requests at or above the round's 99th percentile came in how many bursts, the largest first,
    /// with the longest request of each.
    /// </summary>
    public static string Of(IReadOnlyList<(double Milliseconds, long Answered)> requests, double p99, double seconds)
    {
        var slow = requests.Where(request => request.Milliseconds >= p99).OrderBy(request => request.Answered).ToList();
        List<(int Count, double Longest)> bursts = [];
        long last = long.MinValue;
        foreach (var (milliseconds, answered) in slow)
        {
            if (bursts.Count == 0 || Stopwatch.GetElapsedTime(last, answered).TotalMilliseconds > GapMilliseconds)
            {
                bursts.Add((0, 0));
            }

            bursts[^1] = (bursts[^1].Count + 1, Math.Max(bursts[^1].Longest, milliseconds));
            last = answered;
        }

        var largest = bursts.OrderByDescending(burst => burst.Count).Take(3)
            .Select(burst => FormattableString.Invariant($"{burst.Count} to {burst.Longest:0.0} ms"));
        return FormattableString.Invariant(
            $"p99 {p99:0.0} ms, {slow.Count} requests in {bursts.Count} bursts over {seconds:0.00} s, the largest {string.Join(", ", largest)}");
    }
}
