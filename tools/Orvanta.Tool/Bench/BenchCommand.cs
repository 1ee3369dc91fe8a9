namespace Orvanta.Tool;

/// <summary>
/// Runs the benchmarks and prints one "name value" line for each figure, then, if any, one line that says why they are
/// not to be trusted.
/// </summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var all = All();
        var only = new Argument<string[]>("only") { Description = "The benchmarks to run; all if left out." };
        only.AcceptOnlyFromAmong([.. all.Select(benchmark => benchmark.Name)]);

        var command = new Command("bench", "Measure speed and memory.") { only };
        command.SetAction(arguments =>
        {
            var names = arguments.GetValue(only) ?? [];
            var chosen = Chosen(all, names);
            var doubts = new Doubts();
            foreach (var figure in chosen.SelectMany(benchmark => benchmark.Measure(doubts)))
            {
                Console.WriteLine(figure);
            }

            if (doubts.Any)
            {
                Console.WriteLine(doubts);
            }
        });
        return command;
    }

    public static List<IBenchmark> All() => [.. typeof(BenchCommand).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
        .Select(type => (IBenchmark)Activator.CreateInstance(type)!)];

    /// <summary>Those named, or with no name every one that runs with all.</summary>
    public static IEnumerable<IBenchmark> Chosen(IEnumerable<IBenchmark> all, string[] names) =>
        all.Where(benchmark => names.Length == 0 ? benchmark.RunsWithAll : names.Contains(benchmark.Name));
}
