using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Orvanta.Client.Network;
using SocketIOClient;
using SocketIOClient.Common;

namespace Orvanta.Journeys;

/// <summary>Another player on the same server, who has no game but speaks its protocol and hears its pushes.</summary>
public sealed class Neighbour : IDisposable
{
    private readonly Player player;
    private readonly WireClient wire;
    private readonly SocketIO socket;
    private readonly ConcurrentQueue<JsonNode> records = new();

    public Neighbour(Player player, string name, EJob job, string room)
    {
        this.player = player;
        wire = new WireClient(player.ServerAddress);
        wire.ExchangeKey().Wait();
        JsonNode account = Send(MessageMode.UCREATE, $"{Guid.NewGuid():N}");
        Id = (string)account["user_id"]!;
        Send(MessageMode.U_CREATE_USER, name, (int)job, "{}");
        Send(MessageMode.U_CHANGE_WORLD, room);

        socket = new SocketIO(
            player.ServerAddress,
            new SocketIOOptions { Transport = TransportProtocol.WebSocket, Reconnection = false });
        socket.On("ChannelListener", push =>
        {
            records.Enqueue(push.GetValue<JsonNode>(0)!["data"]!);
            return Task.CompletedTask;
        });
        socket.ConnectAsync().Wait();
        socket.EmitAsync("SetWorld", [new { world = room }]).Wait();
        socket.EmitAsync("SetToken", [new { token = (string)account["socket_token"]! }]).Wait();
        player.WaitUntil(() => !records.IsEmpty, $"{name} to be greeted");
    }

    public string Id { get; }

    /// <summary>The chat lines that have reached this player, as "name: text".</summary>
    public List<string> Heard =>
    [
        .. from record in records
           where record["user"] is not null
           select $"{record["user"]!["name"]}: {record["message"]}",
    ];

    /// <summary>Says a line in the world's chat, having first grown to the level from which knights may talk.</summary>
    public void Say(string text)
    {
        SavedKnight.Edit(player, Id, knight => knight.AtLevel(ChatLimits.LeastLevel));
        Send(MessageMode.U_SEND_CHAT, (int)OrvantaChannelType.ChatWorld, text);
    }

    public JsonNode Send(int mode, params object[] parameters)
    {
        WireReply reply = wire.Send(mode, parameters).Result;
        player.Expect(reply.Code == EReturnCode.RETURN_SUCCESS, $"request {mode} to succeed, not {reply.Code}");
        return reply.Data;
    }

    public void Dispose()
    {
        socket.Dispose();
        wire.Dispose();
    }
}
