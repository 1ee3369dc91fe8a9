namespace Orvanta.Server;

public static partial class ServerContentCheck
{
    /// <summary>What would leave a computer-run knight without a band for its level, or draw from a range that has none.</summary>
    private static IEnumerable<string> WorldGrowthFaults(WorldGrowthBook book)
    {
        if (book.Bands is not [{ FromLevel: 1 }, ..] ||
            book.Bands.Zip(book.Bands.Skip(1)).Any(pair => pair.Second.FromLevel <= pair.First.FromLevel))
        {
            yield return "world_growth.json: the first band must start at level 1 and each later one at a higher level";
        }

        if (book.SettleLevels is { } levels && !Spans(levels, 1))
        {
            yield return "world_growth.json: settleLevels must be the least and the most, the least 1 or more";
        }

        if (book.ArrivalDays is { } days && !Spans(days, int.MinValue))
        {
            yield return "world_growth.json: arrivalDays must be the least and the most";
        }

        foreach (var band in book.Bands)
        {
            (string Name, int[] Range)[] ranges =
            [
                ("exp", band.Exp), ("points", band.Points), ("weapons", band.Weapons), ("gold", band.Gold),
                ("arenaPoints", band.ArenaPoints), ("floors", band.Floors), ("rounds", band.Rounds),
            ];
            foreach (var (name, _) in ranges.Where(entry => !Spans(entry.Range, 0)))
            {
                yield return $"world_growth.json: {name} from level {band.FromLevel} must be the least and the most, " +
                    "the least 0 or more";
            }
        }
    }

    /// <summary>Whether a range is a least and a most, in that order, the least no lower than the floor.</summary>
    private static bool Spans(int[] range, int floor) => range is [var least, var most] && least >= floor && most >= least;
}
