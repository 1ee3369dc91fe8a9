/*
 * Runs journeys in two roles that share one command line. Without an act number the process is a
 * parent: it picks the journeys, plays several at once, and starts this same assembly again for
 * each act. With an act number it is such a child and plays that one act itself. Results travel
 * back as exit codes, 0 for a pass, and the acts of a journey hand on their state through a common
 * data folder.
 */
using System.Diagnostics;
using Orvanta.Desktop;

namespace Orvanta.Journeys;

/// <summary>Plays journeys, each act in a process of its own, since the game keeps its state in statics.</summary>
internal static class JourneyCommand
{
    /// <summary>An act that runs longer has stopped.</summary>
    private static readonly TimeSpan LongestAct = TimeSpan.FromMinutes(30);

    /// <summary>
    /// The same for a journey played only on request: a soak's act plays a thousand battles or more, which takes well
    /// over half an hour on a busy machine.
    /// </summary>
    private static readonly TimeSpan LongestSoak = TimeSpan.FromHours(4);

    private static readonly Argument<string> Name = new("name") { Description = "A journey's name, or \"all\"." };
    private static readonly Option<bool> Window = new("--window") { Description = "Draw every frame in a window." };
    private static readonly Option<string> Shots = new("--shots") { Description = "A folder for its pictures." };
    private static readonly Option<string> Size = new("--size") { Description = "The window's size, as 1280x720." };
    private static readonly Option<int> Seed = new("--seed") { DefaultValueFactory = _ => 1 };
    private static readonly Option<bool> Verbose = new("--verbose") { Description = "Print the game's whole log." };
    private static readonly Option<string> Data = new("--data") { Description = "Keep the data in this folder." };
    /// <summary>
    /// Nullable, so that leaving it out, which makes this process the parent, differs from giving
    /// any number.
    /// </summary>
    private static readonly Option<int?> Act = new("--act") { Description = "Play only this act, on --data." };

    public static Command Create()
    {
        var command = new Command("journey", "Play the game by script, headless or in a window.")
        {
            Name, Window, Shots, Size, Seed, Verbose, Data, Act,
        };
        // A misspelt name is refused at parsing; otherwise it would select no journey, and none
        // failed counts as success.
        Name.AcceptOnlyFromAmong(["all", .. JourneyAttribute.All.Select(journey => journey.Key)]);
        command.SetAction(call => (call.GetValue(Act) is { } act ? PlayHere(call, act) : PlayAll(call)) ? 0 : 1);
        return command;
    }

    private static bool PlayHere(ParseResult call, int act)
    {
        using var scratch = new ScratchFolder();
        var options = new JourneyOptions(call.GetRequiredValue(Name), call.GetValue(Data) ?? scratch.Path)
        {
            Act = act,
            Seed = call.GetValue(Seed),
            InWindow = call.GetValue(Window),
            ShotsFolder = call.GetValue(Shots),
            Verbose = call.GetValue(Verbose),
        };
        // The options are built first so that their own default size can stand in when none is
        // given or it does not parse.
        return JourneyRunner.Play(
            options with { Size = GameWindow.ParseSize(call.GetValue(Size) ?? "") ?? options.Size });
    }

    private static bool PlayAll(ParseResult call)
    {
        string wanted = call.GetRequiredValue(Name);
        // A journey with even one act on request is left out of "all", but plays when named.
        var names = JourneyAttribute.All
            .Where(acts => acts.Key == wanted || (wanted == "all" && !acts.Any(act => act.Info.OnRequest)))
            .Select(acts => acts.Key)
            .ToList();
        int failed = 0;
        // Half the processors, so 8 give 4 at a time; a single one gives 0, which the options
        // reject, hence the floor of 1.
        Parallel.ForEach(
            System.Collections.Concurrent.Partitioner.Create(names, loadBalance: true),
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
            name => Interlocked.Add(ref failed, PlayJourney(call, name) ? 0 : 1));
        Console.WriteLine($"journeys: {names.Count - failed} passed, {failed} failed");
        return failed == 0;
    }

    private static bool PlayJourney(ParseResult call, string name)
    {
        using var scratch = new ScratchFolder();
        var watch = Stopwatch.StartNew();
        List<string> arguments = [.. call.Tokens.Select(token => token.Value)];
        // The child gets the parent's own words with one journey named: "journey all --seed 5"
        // becomes "journey mall --seed 5", then the data folder and act.
        arguments[arguments.IndexOf(call.GetRequiredValue(Name))] = name;
        arguments.AddRange(call.GetValue(Data) is null ? [Data.Name, scratch.Path] : []);

        // Stops at the first act that fails, since later acts build on its data.
        bool passed = JourneyAttribute.All[name].All(act =>
            RunSelf([.. arguments, Act.Name, $"{act.Info.Act}"], act.Info.OnRequest ? LongestSoak : LongestAct));
        Console.WriteLine($"{(passed ? "ok    " : "FAILED")} {name} ({watch.Elapsed.TotalSeconds:0.0} s)");
        return passed;
    }

    private static bool RunSelf(IEnumerable<string> arguments, TimeSpan longest)
    {
        using var process = Process.Start("dotnet", [typeof(JourneyCommand).Assembly.Location, .. arguments]);
        if (!process.WaitForExit(longest))
        {
            process.Kill();
            // Killing does not wait for the end, and the exit code can be read only after it.
            process.WaitForExit();
        }

        return process.ExitCode == 0;
    }
}
