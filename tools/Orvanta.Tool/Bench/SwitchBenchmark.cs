namespace Orvanta.Tool;

/// <summary>
/// The switch from town to team selection alone, as the battle's sitting measures it: a run takes a quarter of the
/// battle's, so that many pairs can be run while the switch is worked on.
/// </summary>
internal sealed class SwitchBenchmark : IBenchmark
{
    public string Name => "switch";

    public bool RunsWithAll => false;

    public IEnumerable<Figure> Measure(Doubts doubts) => Stage.Run(FrameBenchmark.PlaySwitch, doubts);
}
