using Orvanta.Server;

namespace Orvanta.Tool;

/// <summary>
/// Where a server's requests spent their time, stage by stage, with its collector's pauses: kept by the server's own
/// process, which the bench asks over its standard input, so that the clients' work and pauses stay out of it.
/// </summary>
internal static class StageReport
{
    public const string Clear = "clear";
    public const string Report = "report";

    /// <summary>Asks how many methods the server's runtime has compiled so far, tiers above the first included.</summary>
    public const string Compiled = "compiled";

    /// <summary>Ends each answer.</summary>
    public const string End = "end";

    /// <summary>
    /// Answers until the standard input closes, which ends the server. Reading the console blocks its thread, which
    /// is therefore one of its own rather than one that the server's requests need.
    /// </summary>
    public static Task Answer(StageTimes times) =>
        Task.Factory.StartNew(() => AnswerHere(times), default, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private static void AnswerHere(StageTimes times)
    {
        var pauses = new Pauses();
        while (Console.ReadLine() is { } asked)
        {
            if (asked == Clear)
            {
                times.Clear();
                pauses = new Pauses();
            }
            else if (asked == Report)
            {
                Lines(times, pauses).ForEach(Console.WriteLine);
            }
            else if (asked == Compiled)
            {
                Console.WriteLine(System.Runtime.JitInfo.GetCompiledMethodCount());
            }

            Console.WriteLine(End);
        }
    }

    private static List<string> Lines(StageTimes times, Pauses pauses)
    {
        var summaries = times.Summaries();
        List<string> lines =
        [
            FormattableString.Invariant($"  {times.MeanGroup:0.0} requests a commit; ms: count, p50, p99, longest, total"),
            .. summaries.Select(stage => FormattableString.Invariant(
                $"  {stage.Stage,-12} {stage.Count,7} {stage.P50,7:0.000} {stage.P99,7:0.000} {stage.Most,7:0.0} {stage.Total,8:0}")),
        ];
        var requests = summaries.Find(stage => stage.Stage == RequestStage.Whole)?.Count ?? 0;
        lines.Add($"  server's {pauses}, {pauses.PerRequest(requests)}");
        return lines;
    }
}
