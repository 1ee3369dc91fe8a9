namespace Orvanta.Server;

/// <summary>
/// How long each stage of the game requests took, as a histogram per stage, so that a benchmark can tell which of
/// them a slow request waited in. Timing a stage costs two reads of the clock and one count, without a lock.
/// </summary>
public sealed class StageTimes(TimeProvider clock)
{
    /// <summary>Steps of about a twelfth each: the median and the percentiles are as exact as that.</summary>
    private const int StepsPerDoubling = 8;

    private const int Doublings = 24;
    private const int Steps = (Doublings * StepsPerDoubling) + 1;
    private const double MicrosecondsPerMillisecond = 1000;

    private static readonly int Stages = Enum.GetValues<RequestStage>().Length;

    private readonly long[] counts = new long[Stages * Steps];
    private readonly long[] longest = new long[Stages];
    private readonly long[] sums = new long[Stages];
    private long groups;
    private long grouped;

    public long Now => clock.GetTimestamp();

    /// <summary>Counts the time since <paramref name="started"/> to the stage, and gives the time now.</summary>
    public long Add(RequestStage stage, long started)
    {
        var now = clock.GetTimestamp();
        var ticks = now - started;
        var microseconds = ticks * MicrosecondsPerMillisecond * MicrosecondsPerMillisecond / clock.TimestampFrequency;
        var step = microseconds < 1 ? 0 : Math.Min(Steps - 1, 1 + (int)(Math.Log2(microseconds) * StepsPerDoubling));
        Interlocked.Increment(ref counts[((int)stage * Steps) + step]);
        Interlocked.Add(ref sums[(int)stage], ticks);
        var most = Volatile.Read(ref longest[(int)stage]);
        while (ticks > most && Interlocked.CompareExchange(ref longest[(int)stage], ticks, most) != most)
        {
            most = Volatile.Read(ref longest[(int)stage]);
        }

        return now;
    }

    /// <summary>How many requests side by side were committed together, on average.</summary>
    public double MeanGroup => groups == 0 ? 0 : (double)grouped / groups;

    /// <summary>Counts one commit of the requests side by side that waited for it.</summary>
    public void CountGroup(int requests)
    {
        Interlocked.Increment(ref groups);
        Interlocked.Add(ref grouped, requests);
    }

    public void Clear()
    {
        Array.Clear(counts);
        Array.Clear(longest);
        Array.Clear(sums);
        (groups, grouped) = (0, 0);
    }

    /// <summary>The stages that were timed since the last <see cref="Clear"/>, in their order.</summary>
    public List<StageSummary> Summaries() =>
    [
        .. Enum.GetValues<RequestStage>()
            .Select(stage => (Stage: stage, Counts: counts.AsSpan((int)stage * Steps, Steps).ToArray()))
            .Where(stage => stage.Counts.Sum() > 0)
            .Select(stage => new StageSummary(
                stage.Stage,
                stage.Counts.Sum(),
                Percentile(stage.Counts, 50),
                Percentile(stage.Counts, 99),
                Milliseconds(longest[(int)stage.Stage]),
                Milliseconds(sums[(int)stage.Stage]))),
    ];

    private double Milliseconds(long ticks) => ticks * MicrosecondsPerMillisecond / clock.TimestampFrequency;

    /// <summary>The upper edge of the step in which the percentile falls, in milliseconds.</summary>
    private static double Percentile(long[] steps, int percent)
    {
        var wanted = (steps.Sum() * percent) / 100;
        long seen = 0;
        var step = 0;
        while (step < steps.Length - 1 && (seen += steps[step]) <= wanted)
        {
            step++;
        }

        return Math.Pow(2, (double)step / StepsPerDoubling) / MicrosecondsPerMillisecond;
    }
}
