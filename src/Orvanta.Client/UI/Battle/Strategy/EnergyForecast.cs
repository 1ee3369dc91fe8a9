namespace Orvanta.Client.UI;

/// <summary>
/// Plays a plan's costs through: each knight pays if the party can, and each action gives one energy back.
/// </summary>
/// <param name="Costs">By round, and then by knight in the order of acting.</param>
public sealed record EnergyForecast(int Start, int Cap, List<List<int>> Costs)
{
    private IEnumerable<(int Round, int Knight, int Cost)> Actions =>
        Costs.SelectMany((knights, round) => knights.Select((cost, knight) => (round, knight, cost)));

    /// <summary>The energy left right after a knight has acted.</summary>
    public int After(int round, int knight) => Math.Clamp(Pay(Before(round, knight), Costs[round][knight]), 0, Cap);

    /// <summary>
    /// Whether this action and each later one can be paid. The look ahead saves energy without a cap.
    /// </summary>
    public IEnumerable<(int Round, int Knight, bool CanPay)> From(int round, int knight)
    {
        yield return (round, knight, Before(round, knight) >= Costs[round][knight]);

        int energy = After(round, knight);
        foreach (var action in Actions.Skip(PlaceOf(round, knight) + 1))
        {
            energy++;
            yield return (action.Round, action.Knight, energy >= action.Cost);
            energy = Pay(energy, action.Cost);
        }
    }

    private static int Pay(int energy, int cost) => energy >= cost ? energy - cost : energy;

    private int PlaceOf(int round, int knight) => (round * Costs[0].Count) + knight;

    private int Before(int round, int knight) => Actions.Take(PlaceOf(round, knight))
        .Aggregate(Start, (energy, action) => Math.Min(Cap, Pay(energy, action.Cost) + 1));
}
