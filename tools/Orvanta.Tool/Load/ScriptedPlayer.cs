using System.Text.Json.Nodes;
using Orvanta.Server;

namespace Orvanta.Tool;

/// <summary>
/// One player of the load, who signs up and then plays as the game does: town, friends, the day's plays, guilds and
/// a battle, as fast as the server answers. A request whose answer is lost, as when the server is killed, is sent
/// again with its id until it is answered, and each answer is written in the player's <see cref="Ledger"/>.
/// </summary>
internal sealed class ScriptedPlayer(Uri server, int number, List<int> story) : IDisposable
{
    private const int WorldChat = 2;
    private const int GuildsEvery = 5;

    private static readonly TimeSpan RetryAfter = TimeSpan.FromMilliseconds(100);

    /// <summary>The rules at work, not faults: a new knight may not chat; a day's plays and a bag run out.</summary>
    private static readonly EReturnCode[] Fair =
    [
        EReturnCode.CAN_NOT_USE_CHAT, EReturnCode.QUEST_COUNT_LIMIT, EReturnCode.MAINSTORY_COUNT_ZERO,
        EReturnCode.INVENTORY_SPACE_NOT_ENOUGH, EReturnCode.MAILBOX_INVENTORY_ITEM_LIMIT,
    ];

    private readonly WireClient client = new(server);
    private readonly string device = $"{Guid.NewGuid():N}";
    private int requests;

    public Ledger Ledger { get; } = new();

    public async Task SignUp()
    {
        await Answer(async () =>
        {
            await client.ExchangeKey();
            return new WireReply(EReturnCode.RETURN_SUCCESS, new JsonObject());
        });
        await Send(MessageMode.UCREATE, device);
        await Send(MessageMode.U_CREATE_USER, $"Load{number}", number % 10 + 1, "{}");
    }

    /// <summary>Plays until the time is up, and then finishes the play under way.</summary>
    public async Task Play(DateTime until)
    {
        while (DateTime.UtcNow < until)
        {
            await Send(MessageMode.U_SCENE_LOGIN);
            await Send(MessageMode.U_GET_FRIEND_LIST);
            await Send(MessageMode.U_SEND_CHAT, WorldChat, "Well met!");
            await Send(MessageMode.U_GET_QUEST_COUNT);
            if (Ledger.Plays % GuildsEvery == 0)
            {
                await Send(MessageMode.U_GET_GUILD_LIST);
            }

            await Fight(story[Ledger.Plays % story.Count]);
            Ledger.Plays++;
        }
    }

    /// <summary>Plays the story from its start, and again once it is through, as the day's plays allow.</summary>
    private async Task Fight(int questId)
    {
        if ((await Send(MessageMode.U_START_BATTLE, questId, true)).Code == EReturnCode.RETURN_SUCCESS)
        {
            var result = await Send(MessageMode.U_BATTLE_RESULT, questId, "[]", "[]", "[]", "{}");
            if (result.Code == EReturnCode.RETURN_SUCCESS)
            {
                Ledger.Wins++;
                Ledger.Last = Holding(result);
            }
        }
    }

    /// <summary>Compares what the server holds with what it acknowledged.</summary>
    public async Task Check()
    {
        var held = Holding(await Send(MessageMode.U_GET_USER_DATA));
        if (Ledger.Last is { } last && held != last)
        {
            Ledger.Faults.Add($"Load{number} holds money and experience {held}, but was last told {last}");
        }
    }

    public void Dispose() => client.Dispose();

    private static (int Money, int Exp) Holding(WireReply reply) =>
        ((int)reply.Nested("coins")["money"]!, (int)reply.Data["exp"]!);

    private Task<WireReply> Send(int mode, params object[] parameters)
    {
        var id = $"{number}-{++requests}";
        return Answer(() => client.SendWithId(id, mode, parameters), mode);
    }

    /// <summary>Sends until the server answers; an answer that is neither a success nor fair is a fault.</summary>
    private async Task<WireReply> Answer(Func<Task<WireReply>> send, int mode = 0)
    {
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                var reply = await send();
                Ledger.Answered++;
                Ledger.Resends += attempt;
                if (reply.Code != EReturnCode.RETURN_SUCCESS)
                {
                    Ledger.Refusals++;
                    if (!Fair.Contains(reply.Code))
                    {
                        Ledger.Faults.Add($"Load{number} was answered {reply.Code} to {mode}");
                    }
                }

                return reply;
            }
            catch (Exception error) when (error is HttpRequestException or IOException)
            {
                await Task.Delay(RetryAfter);
            }
        }
    }
}
