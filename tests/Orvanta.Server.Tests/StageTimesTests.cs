/*
 * Checks that StageTimes sums up count, longest time, total and percentiles for each stage apart,
 * and leaves out stages without times. A hand-driven clock makes the elapsed times exact.
 */
namespace Orvanta.Server.Tests;

public sealed class StageTimesTests
{
    [Fact]
    public void EachStageSumsUpItsOwnTimesAndAStageNeverTimedIsLeftOut()
    {
        var clock = new Ticks();
        var times = new StageTimes(clock);
        for (var milliseconds = 1; milliseconds <= 100; milliseconds++)
        {
            // Moves the clock on and passes the start, so that the stage lasts exactly this long.
            // The times 1 to 100 add up to 5050.
            clock.Now += milliseconds * Ticks.PerMillisecond;
            times.Add(RequestStage.Handle, clock.Now - (milliseconds * Ticks.PerMillisecond));
        }

        times.Add(RequestStage.Commit, clock.Now - (250 * Ticks.PerMillisecond));

        var (handle, commit) = (times.Summaries()[0], times.Summaries()[1]);
        Assert.Equal([RequestStage.Handle, RequestStage.Commit], times.Summaries().Select(stage => stage.Stage));
        Assert.Equal((100, 100.0, 5050.0), (handle.Count, handle.Most, handle.Total));

        // As the benchmark's own, the median of a hundred is the 51st. A percentile is the upper edge of its step,
        // and a step is a twelfth wide.
        Assert.InRange(handle.P50, 51, 51 * 1.1);
        Assert.InRange(handle.P99, 100, 100 * 1.1);
        Assert.Equal((1, 250.0), (commit.Count, commit.Most));
        Assert.InRange(commit.P50, 250, 250 * 1.1);

        times.Clear();
        Assert.Empty(times.Summaries());
    }

    private sealed class Ticks : TimeProvider
    {
        /// <summary>
        /// A thousand ticks to the millisecond make a frequency of a million a second, which must
        /// stay in step.
        /// </summary>
        public const long PerMillisecond = 1000;

        public long Now { get; set; } = 1_000_000;

        public override long TimestampFrequency => PerMillisecond * 1000;

        public override long GetTimestamp() => Now;
    }
}
