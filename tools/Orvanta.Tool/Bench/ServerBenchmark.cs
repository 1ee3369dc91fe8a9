using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Orvanta.Server;

namespace Orvanta.Tool;

/// <summary>
/// One, ten and fifty players on a server of their own, each sending its next request as soon as the last is
/// answered. The server runs in a process of its own, as one that players share does, so that neither the clients'
/// work nor their collector's pauses count as the server's. Each figure is the median of several rounds, with the
/// farthest that a round strayed from it. Signing up is not timed, nor are the plays of other players before the
/// rounds, which go on until the runtime has optimised the code of both processes, nor a first round like those timed.
/// Each round has players of its own, signed up before the rounds, who play the story from its start: were the same
/// players to play on, one player alone would run out of the day's plays in the second round, and the rounds after it
/// would time refusals.
/// </summary>
internal sealed class ServerBenchmark : IBenchmark
{
    private const int WarmUpPlayers = 10;
    private const int WarmUpPlays = 20;

    /// <summary>
    /// Warming goes on until this many rounds in a row each leave the two processes with fewer than
    /// <see cref="SettledMethods"/> new compiled methods: the runtime compiles a busy method again, better, only a
    /// while after it was first called often, and on a few cores a short warm-up had measured those compilations and
    /// the slower code before them. One quiet round alone can fall in the while.
    /// </summary>
    private const int SettledRounds = 3;

    private const int SettledMethods = 20;

    private const int MostWarmUpRounds = 40;

    private const int Rounds = 5;
    /// <summary>Once the warm-up has let the runtime settle, one round of fresh players more is left untimed.</summary>
    private const int UntimedRounds = 1;
    private const int Seed = 1;

    /// <summary>
    /// Each round sends about this many requests, so that its 99th percentile means something: with 1,200, a round of
    /// ten or fifty players lasted well under a second, and that percentile moved by up to half from round to round.
    /// </summary>
    private const int RequestsPerRound = 3000;

    /// <summary>One player alone plays no more than this in a round, well within the day's story plays.</summary>
    private const int MostPlaysPerRound = 200;

    /// <summary>The requests of one visit to town and one battle.</summary>
    private const int RequestsPerPlay = 6;

    private const int WorldChat = 2;

    private static readonly int[] PlayerCounts = [1, 10, 50];

    /// <summary>Each request's time, and when it was answered.</summary>
    private readonly ConcurrentBag<(double Milliseconds, long Answered)> milliseconds = [];
    private int errors;

    public string Name => "server";

    public IEnumerable<Figure> Measure(Doubts doubts)
    {
        var load = new MachineLoad();
        var figures = PlayerCounts.SelectMany(players => Measure(players, load, doubts).GetAwaiter().GetResult())
            .ToList();
        return [.. figures, new("server-errors", errors), .. doubts.Load("server", load)];
    }

    private async Task<List<Figure>> Measure(int players, MachineLoad load, Doubts doubts)
    {
        var plays = Math.Clamp(RequestsPerRound / RequestsPerPlay / players, 1, MostPlaysPerRound);
        var rounds = await Run(players, Rounds, plays, load);
        return
        [
            doubts.Summary($"server-{players}-p50-ms", rounds.Select(round => round.P50)),
            doubts.Summary($"server-{players}-p99-ms", rounds.Select(round => round.P99)),
            doubts.Summary($"server-{players}-requests-per-s", rounds.Select(round => round.PerSecond)),
        ];
    }

    private async Task<List<(double P50, double P99, double PerSecond)>> Run(
        int players, int rounds, int plays, MachineLoad load)
    {
        using var data = new ScratchFolder();
        var story = StoryQuests.InOrder(ServerOptions.OfProject(data.Path).ContentFolder);
        using var server = new ServerUnderLoad(data.Path, "--seed", $"{Seed}", ServerCommand.StagesOption);
        await server.Start();
        var warmers = await Task.WhenAll(Enumerable.Range(0, WarmUpPlayers).Select(n => SignUp(server.Address, n)));
        await WarmUp(players, server, warmers, story);
        Array.ForEach(warmers, client => client.Dispose());
        List<WireClient[]> teams = [];
        for (var round = 0; round < UntimedRounds + rounds; round++)
        {
            var first = WarmUpPlayers + round * players;
            teams.Add(await Task.WhenAll(
                Enumerable.Range(first, players).Select(number => SignUp(server.Address, number))));
        }

        foreach (var team in teams[..UntimedRounds])
        {
            await Play(team, story, plays);
        }

        var results = new List<(double, double, double)>();
        await server.Ask(StageReport.Clear);
        var pauses = new Pauses();
        var requests = 0;
        List<string> bursts = [];
        for (var round = 0; round < rounds; round++)
        {
            milliseconds.Clear();
            var started = Stopwatch.GetTimestamp();
            await Play(teams[UntimedRounds + round], story, plays);
            var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            var sorted = milliseconds.Select(request => request.Milliseconds).Order().ToList();
            requests += sorted.Count;
            var p99 = sorted[sorted.Count * 99 / 100];
            results.Add((sorted[sorted.Count / 2], p99, sorted.Count / seconds));
            bursts.Add(SlowBursts.Of([.. milliseconds], p99, seconds));
        }

        teams.ForEach(team => Array.ForEach(team, client => client.Dispose()));
        ReportStages(players, await server.Ask(StageReport.Report), pauses, requests);
        Console.Error.WriteLine($"server-{players} slowest hundredth of each round: {string.Join("; ", bursts)}");
        load.AddOwn(server.ProcessorTime);
        return results;
    }

    /// <summary>Plays the warming players' rounds until neither process compiles much that is new.</summary>
    private async Task WarmUp(int players, ServerUnderLoad server, WireClient[] warmers, List<int> story)
    {
        var started = Stopwatch.GetTimestamp();
        var compiled = await Compiled(server);
        var (round, settled, added) = (0, 0, 0L);
        while (settled < SettledRounds && round < MostWarmUpRounds)
        {
            await Play(warmers, story, round++ * WarmUpPlays, WarmUpPlays);
            var now = await Compiled(server);
            (added, compiled) = (now - compiled, now);
            settled = added < SettledMethods ? settled + 1 : 0;
        }

        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        Console.Error.WriteLine(FormattableString.Invariant(
            $"server-{players} warmed in {round} rounds of {WarmUpPlayers} players, {seconds:0.0} s; the last compiled {added} methods"));
    }

    /// <summary>The methods that the server's process and this one have compiled so far.</summary>
    private static async Task<long> Compiled(ServerUnderLoad server) =>
        long.Parse((await server.Ask(StageReport.Compiled))[0], CultureInfo.InvariantCulture)
        + JitInfo.GetCompiledMethodCount();

    /// <summary>
    /// Where the requests of all the rounds spent their time, stage by stage, on the error stream, so that the figures
    /// stay as they are.
    /// </summary>
    private static void ReportStages(int players, List<string> stages, Pauses clients, int requests)
    {
        var error = Console.Error;
        error.WriteLine($"server-{players} stages:");
        stages.ForEach(error.WriteLine);
        error.WriteLine($"  clients' {clients}, {clients.PerRequest(requests)}");
    }

    private async Task<WireClient> SignUp(Uri server, int number)
    {
        var client = new WireClient(server);
        await client.ExchangeKey();
        await Send(client, MessageMode.UCREATE, $"{Guid.NewGuid():N}");
        await Send(client, MessageMode.U_CREATE_USER, $"Bench{number}", number % 10 + 1, "{}");
        return client;
    }

    /// <summary>Each player plays the story from its start.</summary>
    private Task Play(WireClient[] clients, List<int> story, int plays) => Play(clients, story, 0, plays);

    /// <summary>Each player plays the story from the given step of it on.</summary>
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
        var answered = Stopwatch.GetTimestamp();
        milliseconds.Add((Stopwatch.GetElapsedTime(started, answered).TotalMilliseconds, answered));
        if (code != EReturnCode.RETURN_SUCCESS && !fairRefusals.Contains(code))
        {
            Interlocked.Increment(ref errors);
        }

        return code == EReturnCode.RETURN_SUCCESS;
    }
}
