using System.Collections.Concurrent;
using System.Diagnostics;
using Orvanta.Server;

namespace Orvanta.Tool;

/// <summary>
/// One, ten and fifty players on a server of their own, each sending its next request as soon as the last is
/// answered. Each figure is the median of several rounds, with the farthest that a round strayed from it. Signing up
/// is not timed, nor is a first run on another server, during which the runtime optimises the code.
/// </summary>
internal sealed class ServerBenchmark : IBenchmark
{
    private const int WarmUpPlayers = 10;
    private const int WarmUpPlays = 20;
    private const int Rounds = 5;

    /// <summary>Each round sends at least this many requests, so that its 99th percentile means something.</summary>
    private const int RequestsPerRound = 1200;

    /// <summary>The requests of one visit to town and one battle.</summary>
    private const int RequestsPerPlay = 6;

    private const int WorldChat = 2;

    private static readonly int[] PlayerCounts = [1, 10, 50];

    private readonly ConcurrentBag<double> milliseconds = [];
    private int errors;

    public string Name => "server";

    public IEnumerable<Figure> Measure(Doubts doubts)
    {
        Run(WarmUpPlayers, 1, WarmUpPlays).GetAwaiter().GetResult();
        var load = new MachineLoad();
        var figures = PlayerCounts.SelectMany(players => Measure(players, doubts).GetAwaiter().GetResult()).ToList();
        return [.. figures, new("server-errors", errors), .. doubts.Load("server", load)];
    }

    private async Task<List<Figure>> Measure(int players, Doubts doubts)
    {
        var plays = Math.Max(1, RequestsPerRound / RequestsPerPlay / players);
        var rounds = await Run(players, Rounds, plays);
        return
        [
            doubts.Summary($"server-{players}-p50-ms", rounds.Select(round => round.P50)),
            doubts.Summary($"server-{players}-p99-ms", rounds.Select(round => round.P99)),
            doubts.Summary($"server-{players}-requests-per-s", rounds.Select(round => round.PerSecond)),
        ];
    }

    private async Task<List<(double P50, double P99, double PerSecond)>> Run(int players, int rounds, int plays)
    {
        using var data = new ScratchFolder();
        var options = ServerOptions.OfProject(data.Path) with { Seed = 1 };
        var story = StoryQuests.InOrder(options.ContentFolder);
        await using var server = await LocalServer.StartAsync(options);
        var clients = await Task.WhenAll(Enumerable.Range(0, players).Select(number => SignUp(server.Address, number)));
        var results = new List<(double, double, double)>();
        server.Times.Clear();
        var pauses = new Pauses();
        for (var round = 0; round < rounds; round++)
        {
            milliseconds.Clear();
            var started = Stopwatch.GetTimestamp();
            await Play(clients, story, round * plays, plays);
            var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            var sorted = milliseconds.Order().ToList();
            results.Add((sorted[sorted.Count / 2], sorted[sorted.Count * 99 / 100], sorted.Count / seconds));
        }

        Array.ForEach(clients, client => client.Dispose());
        ReportStages(players, server.Times, pauses);
        return results;
    }

    /// <summary>
    /// Where the requests of all the rounds spent their time, stage by stage, on the error stream, so that the figures
    /// stay as they are.
    /// </summary>
    private static void ReportStages(int players, StageTimes times, Pauses pauses)
    {
        var error = Console.Error;
        error.WriteLine(FormattableString.Invariant(
            $"server-{players} stages, ms: count, p50, p99, longest, total; {times.MeanGroup:0.0} requests a commit"));
        foreach (var (stage, count, p50, p99, most, total) in times.Summaries())
        {
            error.WriteLine(FormattableString.Invariant(
                $"  {stage,-12} {count,7} {p50,7:0.000} {p99,7:0.000} {most,7:0.0} {total,8:0}"));
        }

        var requests = times.Summaries().Find(stage => stage.Stage == RequestStage.Whole)?.Count ?? 0;
        error.WriteLine($"  {pauses}, {pauses.PerRequest(requests)}");
    }

    private async Task<WireClient> SignUp(Uri server, int number)
    {
        var client = new WireClient(server);
        await client.ExchangeKey();
        await Send(client, MessageMode.UCREATE, $"{Guid.NewGuid():N}");
        await Send(client, MessageMode.U_CREATE_USER, $"Bench{number}", number % 10 + 1, "{}");
        return client;
    }

    /// <summary>Each player plays the story on from where the last round left it.</summary>
    private Task Play(WireClient[] clients, List<int> story, int first, int plays) =>
        Task.WhenAll(clients.Select(async client =>
        {
            for (var play = first; play < first + plays; play++)
            {
                await Send(client, MessageMode.U_SCENE_LOGIN);
                await Send(client, MessageMode.U_GET_FRIEND_LIST);

                // A new knight may not chat yet, which the server has to find out all the same.
                await Send(client, [EReturnCode.CAN_NOT_USE_CHAT], MessageMode.U_SEND_CHAT, WorldChat, "Well met!");
                await Send(client, MessageMode.U_GET_QUEST_COUNT);
                await Fight(client, story[play % story.Count]);
            }
        }));

    private async Task Fight(WireClient client, int questId)
    {
        // Running out of the day's plays or of room is the rules at work, not an error.
        EReturnCode[] limits =
            [EReturnCode.QUEST_COUNT_LIMIT, EReturnCode.MAINSTORY_COUNT_ZERO, EReturnCode.INVENTORY_SPACE_NOT_ENOUGH];
        if (await Send(client, limits, MessageMode.U_START_BATTLE, questId, true))
        {
            await Send(client, MessageMode.U_BATTLE_RESULT, questId, "[]", "[]", "[]", "{}");
        }
    }

    private Task<bool> Send(WireClient client, int mode, params object[] parameters) =>
        Send(client, [], mode, parameters);

    private async Task<bool> Send(WireClient client, EReturnCode[] fairRefusals, int mode, params object[] parameters)
    {
        var started = Stopwatch.GetTimestamp();
        var code = (await client.Send(mode, parameters)).Code;
        milliseconds.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        if (code != EReturnCode.RETURN_SUCCESS && !fairRefusals.Contains(code))
        {
            Interlocked.Increment(ref errors);
        }

        return code == EReturnCode.RETURN_SUCCESS;
    }
}
