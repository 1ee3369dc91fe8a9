using System.Text.Json.Nodes;
using Orvanta.Server;

namespace Orvanta.Tool;

/// <summary>
/// One player of the load, who signs up and then plays every feature in turn, as fast as the server answers. A request
/// whose answer is lost, as when the server is killed, is sent again with its id until it is answered. Each request
/// that changes something is checked: what the player holds just before it must be what it held after the last one,
/// so that nothing acknowledged was lost; a refusal must change nothing; and the balances that a reply tells must be
/// what the player then holds, so that nothing was paid twice.
/// </summary>
internal sealed partial class ScriptedPlayer(Uri server, int number, Playbook book) : IDisposable
{
    private readonly Playbook book = book;

    private static readonly TimeSpan RetryAfter = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// The rules at work, not faults: what runs out for the day or for good, what the purse or the bag cannot pay or
    /// hold, what was already taken, and what is not yet due or finished.
    /// </summary>
    private static readonly EReturnCode[] Fair =
    [
        EReturnCode.CAN_NOT_USE_CHAT, EReturnCode.QUEST_COUNT_LIMIT, EReturnCode.MAINSTORY_COUNT_ZERO,
        EReturnCode.INVENTORY_SPACE_NOT_ENOUGH, EReturnCode.MAILBOX_INVENTORY_ITEM_LIMIT, EReturnCode.NOT_ENOUGH_COIN,
        EReturnCode.NOT_ENOUGH_ITEM_ERROR, EReturnCode.REPEAT_OPERATION, EReturnCode.QUEST_NOT_FINISH,
        EReturnCode.PRESENT_LIST_EMPTY, EReturnCode.GUILD_QUEST_LIMIT, EReturnCode.GUILD_QUEST_COMPLETED,
        EReturnCode.TEAM_QUEST_STATUS_ERROR, EReturnCode.SERIALNUMBER_USED, EReturnCode.SKILL_LEVEL_ERROR,
        EReturnCode.ATTRIBUTE_MAX_ERROR, EReturnCode.ATTRIBUTE_TOTAL_MAX_ERROR, EReturnCode.TEAM_QUEST_UNEND,
        EReturnCode.GUILD_QUEST_BUYCOUNT_LIMIT, EReturnCode.TRANS_NOTFOUND,
    ];

    private readonly WireClient client = new(server);
    private readonly string device = $"{Guid.NewGuid():N}";
    private Holdings? last;
    private int requests;

    public Ledger Ledger { get; } = new();

    /// <summary>The account's id, once signed up.</summary>
    public string Id { get; private set; } = "";

    public async Task SignUp()
    {
        await Answer(async () =>
        {
            await client.ExchangeKey();
            return new WireReply(EReturnCode.RETURN_SUCCESS, new JsonObject());
        });
        Id = (string)(await Send(MessageMode.UCREATE, device)).Data["user_id"]!;
        await Send(MessageMode.U_CREATE_USER, $"Load{number}", number % 10 + 1, "{}");
    }

    /// <summary>Plays every feature in turn until the time is up, and then finishes the round under way.</summary>
    public async Task Play(DateTime until)
    {
        while (DateTime.UtcNow < until)
        {
            foreach (var (feature, play) in Features)
            {
                await play(this, feature);
            }

            Ledger.Plays++;
        }
    }

    /// <summary>After the last kill, the player must hold what it held after its last acknowledged request.</summary>
    public async Task Check()
    {
        if (last is { } held && await Holding() is var now && now != held)
        {
            Ledger.Faults.Add($"Load{number} holds {now} at the end, but held {held} after its last request");
        }
    }

    public void Dispose() => client.Dispose();

    /// <summary>A request that changes something, checked against what the player holds before and after it.</summary>
    private Task<WireReply> Step(string feature, int mode, params object[] parameters) =>
        Step(feature, fair: EReturnCode.RETURN_SUCCESS, mode, parameters);

    /// <param name="fair">A refusal that is the rules at work for this request alone.</param>
    private async Task<WireReply> Step(string feature, EReturnCode fair, int mode, params object[] parameters)
    {
        var before = await Holding();
        if (last is { } held && before != held)
        {
            Ledger.Faults.Add($"Load{number} lost what was acknowledged before {feature}: held {held}, now {before}");
        }

        var reply = await Send(mode, parameters);
        var after = await Holding();
        last = after;
        Ledger.Steps++;
        var answer = $"{feature} {reply.Code}";
        Ledger.Answers[answer] = Ledger.Answers.GetValueOrDefault(answer) + 1;
        if (reply.Code != EReturnCode.RETURN_SUCCESS)
        {
            Expect(!Fair.Contains(reply.Code) && reply.Code != fair, $"was answered {reply.Code} to {feature} ({mode})");
            Expect(after != before, $"was refused {feature} and still changed from {before} to {after}");
        }
        else if (reply.Data["coins"] is JsonValue coins && coins.TryGetValue<string>(out var told))
        {
            Expect(Holdings.CoinsOf(told) != after.Coins, $"was told {told} by {feature}, but holds {after.Coins}");
        }

        return reply;
    }

    private void Expect(bool fault, string what)
    {
        if (fault)
        {
            Ledger.Faults.Add($"Load{number} {what}");
        }
    }

    private async Task<Holdings> Holding() => Holdings.Of(
        (await Send(MessageMode.U_GET_USER_DATA)).Data, (await Send(MessageMode.U_GET_INVENTORY_LIST)).Data);

    private Task<WireReply> Send(int mode, params object[] parameters)
    {
        var id = $"{number}-{++requests}";
        return Answer(() => client.SendWithId(id, mode, parameters), mode);
    }

    /// <summary>Sends until the server answers.</summary>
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
