namespace Orvanta.Tool;

/// <summary>The arena's ranked fight alone, as the frames' second sitting measures it, for pairs of builds.</summary>
internal sealed class ArenaBenchmark : IBenchmark
{
    public string Name => "arena";

    public bool RunsWithAll => false;

    public IEnumerable<Figure> Measure(Doubts doubts) => Stage.Run(FrameBenchmark.PlayArena, doubts);
}
