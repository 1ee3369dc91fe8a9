namespace Orvanta.Tool;

/// <summary>
/// What each part of a battle's and an arena fight's frame costs, and so what each cut that changes the look would
/// save: each left out in turn, in the sittings of those two fights.
/// </summary>
internal sealed class CutsBenchmark : IBenchmark
{
    public string Name => "cuts";

    public bool RunsWithAll => false;

    public IEnumerable<Figure> Measure(Doubts doubts) =>
        [.. Stage.Run(FrameBenchmark.PlayBattleCuts, doubts), .. Stage.Run(FrameBenchmark.PlayArenaCuts, doubts)];
}
