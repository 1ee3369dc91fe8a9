using System.Collections.Concurrent;
using System.Diagnostics;
using Orvanta.Server;

namespace Orvanta.Tool;

/// <summary>
/// Fifty players on one server, each sending its next request as soon as the last is answered. Signing up is not
/// timed, nor is a first run on another server, during which the runtime optimises the code.
/// </summary>
internal sealed class ServerBenchmark : IBenchmark
{
    private const int Clients = 50;
    private const int WarmUpRounds = 80;
    private const int Rounds = 40;
    private const int FirstBattle = 99;
    private const int WorldChat = 2;

    private readonly ConcurrentBag<double> milliseconds = [];
    private int errors;

    public string Name => "server";

    public IEnumerable<Figure> Measure()
    {
        Run(WarmUpRounds).GetAwaiter().GetResult();
        var seconds = Run(Rounds).GetAwaiter().GetResult();
        var sorted = milliseconds.Order().ToList();
        return
        [
            new("server-p50-ms", sorted[sorted.Count / 2]),
            new("server-p99-ms", sorted[sorted.Count * 99 / 100]),
            new("server-requests-per-s", Math.Round(sorted.Count / seconds)),
            new("server-errors", errors),
        ];
    }

    /// <summary>The quest that a new knight may play most often.</summary>
    private static Entity_Quest.Param? Battle(ServerOptions options) =>
        TableSet.Load(Path.Combine(options.ContentFolder, "table", "pack")).Quest.param
            .Where(row => row is { type: <= (int)QuestType.MAIN, id: not FirstBattle, quest_id: < 1 or FirstBattle })
            .MaxBy(row => row.count == 0 ? int.MaxValue : row.count);

    private async Task<double> Run(int rounds)
    {
        using var data = new ScratchFolder();
        var options = ServerOptions.OfProject(data.Path) with { Seed = 1 };
        var quest = Battle(options);
        await using var server = await LocalServer.StartAsync(options);
        var clients = await Task.WhenAll(Enumerable.Range(0, Clients).Select(number => SignUp(server.Address, number)));

        milliseconds.Clear();
        var started = Stopwatch.GetTimestamp();
        await PlayRounds(clients, quest, rounds);
        Array.ForEach(clients, client => client.Dispose());
        return Stopwatch.GetElapsedTime(started).TotalSeconds;
    }

    private async Task<WireClient> SignUp(Uri server, int number)
    {
        var client = new WireClient(server);
        await client.ExchangeKey();
        await Send(client, MessageMode.UCREATE, $"{Guid.NewGuid():N}");
        await Send(client, MessageMode.U_CREATE_USER, $"Bench{number}", number % 10 + 1, "{}");
        return client;
    }

    private Task PlayRounds(WireClient[] clients, Entity_Quest.Param? quest, int rounds) =>
        Task.WhenAll(clients.Select(async client =>
        {
            for (var round = 0; round < rounds; round++)
            {
                await Send(client, MessageMode.U_SCENE_LOGIN);
                await Send(client, MessageMode.U_GET_FRIEND_LIST);
                await Send(client, MessageMode.U_SEND_CHAT, WorldChat, "Well met!");
                await Send(client, MessageMode.U_GET_QUEST_COUNT);
                await Fight(client, quest);
            }
        }));

    private async Task Fight(WireClient client, Entity_Quest.Param? quest)
    {
        // Running out of the day's plays or of room is the rules at work, not an error.
        EReturnCode[] limits =
            [EReturnCode.QUEST_COUNT_LIMIT, EReturnCode.MAINSTORY_COUNT_ZERO, EReturnCode.INVENTORY_SPACE_NOT_ENOUGH];
        if (quest is not null && await Send(client, limits, MessageMode.U_START_BATTLE, quest.id, true))
        {
            await Send(client, MessageMode.U_BATTLE_RESULT, quest.id, "[]", "[]", "[]", "{}");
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
