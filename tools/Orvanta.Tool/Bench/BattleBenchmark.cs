namespace Orvanta.Tool;

/// <summary>
/// The switch from town to team selection and the boss fight alone, as the frames' sitting measures them: quick enough
/// to run in pairs while a battle frame is worked on.
/// </summary>
internal sealed class BattleBenchmark : IBenchmark
{
    public string Name => "battle";

    public bool RunsWithAll => false;

    public IEnumerable<Figure> Measure(Doubts doubts) => Stage.Run(FrameBenchmark.PlayBattle, doubts);
}
