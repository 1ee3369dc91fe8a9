namespace Orvanta.Server;

/// <summary>
/// How often a stage was timed, and its median, 99th percentile, longest and total time in milliseconds.
/// </summary>
public sealed record StageSummary(RequestStage Stage, long Count, double P50, double P99, double Most, double Total);
