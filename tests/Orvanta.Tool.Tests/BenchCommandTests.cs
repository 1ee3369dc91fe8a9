namespace Orvanta.Tool.Tests;

/// <summary>Which benchmarks a run of the bench plays.</summary>
public sealed class BenchCommandTests
{
    /// <summary>
    /// A whole run plays each sitting once: the groups that only repeat part of another, or weigh it apart, wait to be
    /// named, else their figures would be printed twice under the same names.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new[] { "frames", "server", "start", "trips" })]
    [InlineData(new[] { "battle" }, new[] { "battle" })]
    [InlineData(new[] { "arena", "cuts" }, new[] { "arena", "cuts" })]
    public void A_run_plays_what_is_named_or_each_sitting_once(string[] names, string[] played)
    {
        var chosen = BenchCommand.Chosen(BenchCommand.All(), names).Select(benchmark => benchmark.Name).Order();
        Assert.Equal(played, chosen);
    }
}
