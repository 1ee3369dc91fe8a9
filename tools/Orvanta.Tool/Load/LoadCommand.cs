/*
 * Runs a load test from the command line and turns its outcome into an exit code. Run starts the
 * server on a scratch folder, signs the players up, stocks their accounts while the server is
 * down, and lets them play at once while it kills and restarts the server under them. Players in
 * time to finish are checked once more after a closing kill. Their ledgers, filled as they play,
 * are the state that Report sums up and judges.
 */
using System.Diagnostics;
using Orvanta.Server;

namespace Orvanta.Tool;

/// <summary>
/// Fifty scripted players who use every feature, against a server in a process of its own, which is killed every
/// thirty seconds and started again. Nothing that the server acknowledged may be lost, nothing paid twice, and every
/// player must finish.
/// </summary>
internal static class LoadCommand
{
    /// <summary>How long the players may take to finish their last play once the time is up.</summary>
    private static readonly TimeSpan FinishGrace = TimeSpan.FromMinutes(1);

    private static readonly Option<int> Players = new("--players")
    {
        Description = "How many players.",
        DefaultValueFactory = _ => 50,
    };

    private static readonly Option<int> Seconds = new("--seconds")
    {
        Description = "How long they play.",
        DefaultValueFactory = _ => 180,
    };

    private static readonly Option<int> KillEvery = new("--kill-every")
    {
        Description = "Seconds between two kills of the server; 0 never kills it.",
        DefaultValueFactory = _ => 30,
    };

    public static Command Create()
    {
        var command = new Command("load", "Play many players against a server that is killed now and then.")
        {
            Players, Seconds, KillEvery,
        };
        command.SetAction(arguments => Run(
            arguments.GetValue(Players), arguments.GetValue(Seconds), arguments.GetValue(KillEvery)));
        return command;
    }

    private static async Task<int> Run(int count, int seconds, int killEvery)
    {
        // Disposal runs in reverse order, so the server's process has ended before its data folder
        // is disposed of.
        using var data = new ScratchFolder();
        using var server = new ServerUnderLoad(data.Path);
        await server.Start();
        var book = Playbook.Of(ServerOptions.OfProject(data.Path).ContentFolder);
        // The list keeps one set of players throughout; a lazy query would create new ones,
        // without ids or ledgers, at each pass.
        var players = Enumerable.Range(0, count).Select(number => new ScriptedPlayer(server.Address, number, book))
            .ToList();
        await Task.WhenAll(players.Select(player => player.SignUp()));
        // Stocking needs the ids from sign-up and changes the data while no server runs. Stop,
        // unlike Kill, leaves the count of kills alone.
        server.Stop();
        Stocking.Stock(data.Path, book, players.Select(player => player.Id));
        await server.Start();

        var clock = Stopwatch.StartNew();
        var until = DateTime.UtcNow.AddSeconds(seconds);
        var playing = Task.WhenAll(players.Select(player => player.Play(until)));

        // With the default 180 seconds, the players have 240 in all, as each finishes its round
        // after the time is up.
        var deadline = Task.Delay(TimeSpan.FromSeconds(seconds) + FinishGrace);
        while (!playing.IsCompleted && !deadline.IsCompleted)
        {
            // With 0 the deadline stands in for the kill, and the second condition below then
            // keeps it from killing. Otherwise each wait starts after the last restart, so
            // restarts lengthen the interval.
            var kill = killEvery > 0 ? Task.Delay(TimeSpan.FromSeconds(killEvery)) : deadline;
            if (await Task.WhenAny(playing, deadline, kill) == kill && !deadline.IsCompleted)
            {
                server.Kill();
                await server.Start();
            }
        }

        // Read before the closing kill, so that the restart and check add nothing to the reported
        // seconds.
        var (finished, played) = (playing.IsCompleted, clock.Elapsed);
        if (finished)
        {
            // The players are idle now, so this kill tests whether their last acknowledged
            // requests survive.
            server.Kill();
            await server.Start();
            await Task.WhenAll(players.Select(player => player.Check()));
        }

        // The closing kill is left out: five during play make Kills 6, and 5 is reported.
        return Report(players, server.Kills - (finished ? 1 : 0), played, finished);
    }

    private static int Report(List<ScriptedPlayer> players, int kills, TimeSpan elapsed, bool finished)
    {
        var ledgers = players.ConvertAll(player => player.Ledger);
        var faults = ledgers.SelectMany(ledger => ledger.Faults).ToList();
        if (!finished)
        {
            faults.Add("Not every player finished in time.");
        }

        Console.WriteLine($"load-players {players.Count}");
        Console.WriteLine($"load-kills {kills}");
        Console.WriteLine($"load-seconds {elapsed.TotalSeconds:0}");
        Console.WriteLine($"load-plays {ledgers.Sum(ledger => ledger.Plays)}");
        Console.WriteLine($"load-steps {ledgers.Sum(ledger => ledger.Steps)}");
        Console.WriteLine($"load-wins {ledgers.Sum(ledger => ledger.Wins)}");
        Console.WriteLine($"load-requests-per-s {ledgers.Sum(ledger => ledger.Answered) / elapsed.TotalSeconds:0}");
        Console.WriteLine($"load-resends {ledgers.Sum(ledger => ledger.Resends)}");
        Console.WriteLine($"load-refusals {ledgers.Sum(ledger => ledger.Refusals)}");
        Console.WriteLine($"load-faults {faults.Count}");
        // Players share keys, so 3 and 4 of the same feature and code print as one line with 7.
        var answers = ledgers.SelectMany(ledger => ledger.Answers).GroupBy(answer => answer.Key)
            .OrderBy(answer => answer.Key, StringComparer.Ordinal);
        foreach (var answer in answers)
        {
            Console.WriteLine($"load-answer {answer.Key}: {answer.Sum(entry => entry.Value)}");
        }

        // Faults go to the error stream, apart from the figures, and a single one makes the exit
        // code 1.
        faults.ForEach(Console.Error.WriteLine);
        players.ForEach(player => player.Dispose());
        return faults.Count == 0 ? 0 : 1;
    }
}
