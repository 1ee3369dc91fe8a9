/*
 * Checks that rounds are summed up as a median and the largest distance from it, and that doubts
 * survive being written as text and read back by another instance. The first test compares single
 * summaries; the second passes a stage's doubts through a string writer and reads the final
 * verdict.
 */
namespace Orvanta.Tool.Tests;

/// <summary>How the bench judges its rounds, and how a benchmark in a process of its own hands its doubts back.</summary>
public sealed class DoubtsTests
{
    /// <summary>
    /// The limit itself passes: 12 lies 2 from a median of 10, exactly 20%, while 13 lies 30% away.
    /// Of the two rounds 4 and 6 the upper one is the median.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10.0, 11, 9, 10, 12 }, 10, 2, false)]
    [InlineData(new[] { 10.0, 10, 10, 10, 13 }, 10, 3, true)]
    [InlineData(new[] { 4.0, 6 }, 6, 2, true)]
    public void A_figure_is_the_median_of_its_rounds_and_strays_by_the_farthest(
        double[] rounds, double median, double spread, bool isDoubted)
    {
        var doubts = new Doubts();
        Assert.Equal(new Figure("x-ms", median, spread), doubts.Summary("x-ms", rounds));
        Assert.Equal(isDoubted, doubts.Any);

        var untimed = new Doubts();
        untimed.Summary("x-bytes", rounds, judged: false);
        Assert.False(untimed.Any);
    }

    [Fact]
    public void Doubts_come_back_from_a_stage_beside_its_figures_and_the_verdict_names_the_worst()
    {
        var stage = new Doubts();
        stage.Summary("town-frame-ms", [10, 10, 14]);
        stage.Summary("hall-frame-ms", [10, 10, 20]);
        stage.Add("other programs took 90% of the machine");
        var output = new StringWriter();
        output.WriteLine(new Figure("town-frame-ms", 10, 4));
        stage.Hand(output);

        var run = new Doubts();
        // The filter is lazy, so run takes in its doubts only when ToList below walks the lines;
        // reading the verdict earlier would find none.
        var lines = output.ToString().Split(Environment.NewLine).Where(line => !run.Take(line));
        var figures = lines.Select(Figure.Parse).OfType<Figure>().ToList();

        Assert.Equal([new Figure("town-frame-ms", 10, 4)], figures);
        Assert.Equal(
            "# Not to be trusted: the rounds of 2 figures strayed more than 20% from their median, those of "
                + "hall-frame-ms by 100%; other programs took 90% of the machine.",
            run.ToString());

        // A busy machine alone, with every figure's rounds close together.
        var busy = new Doubts();
        busy.Add("other programs took 90% of the machine");
        Assert.Equal("# Not to be trusted: other programs took 90% of the machine.", busy.ToString());
    }
}
