/*
 * Connects to the push channel and queues what the server pushes, so that a test can read the
 * records one by one in order of arrival. Join comes first, then SignIn, then Next or NextText.
 * Each wait is bounded, so a silent server fails the test with a timeout instead of hanging it.
 */
using System.Threading.Channels;
using SocketIOClient;
using SocketIOClient.Common;

namespace Orvanta.Server.Tests;

/// <summary>A stock socket.io client on the push channel.</summary>
internal sealed class Listener : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly Channel<JsonNode> records = Channel.CreateUnbounded<JsonNode>();
    /// <summary>
    /// Continuations run asynchronously so that the waiting test does not resume inside the
    /// socket's own callback.
    /// </summary>
    private readonly TaskCompletionSource accepted = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly SocketIO socket;

    private Listener(Uri server, TransportProtocol transport)
    {
        socket = new SocketIO(server, new SocketIOOptions { Transport = transport, Reconnection = false });
        // Both handlers are set before Join connects, so an event sent right upon connecting is
        // not missed. TrySetResult lets a repeated event pass without an exception.
        socket.On("LoginListener", _ => Task.FromResult(accepted.TrySetResult()));
        socket.On("ChannelListener", received =>
            records.Writer.WriteAsync(received.GetValue<JsonNode>(0)!["data"]!).AsTask());
    }

    /// <summary>Connects and asks for a world, as the game does before it sends its token.</summary>
    public static async Task<Listener> Join(
        Uri server, string world = "world_01", TransportProtocol transport = TransportProtocol.WebSocket)
    {
        var listener = new Listener(server, transport);
        await listener.socket.ConnectAsync().WaitAsync(Patience);
        await listener.accepted.Task.WaitAsync(Patience);
        await listener.Emit("SetWorld", new { world });
        return listener;
    }

    /// <summary>Sends the token and takes the greeting that answers it.</summary>
    public async Task SignIn(Knight knight)
    {
        // The greeting is taken off the queue here, so the first Next after signing in returns the
        // record that follows it.
        Assert.True(await Emit("SetToken", new { token = knight.Token }));
        (await Next())["type"].Is("1");
    }

    public async Task<bool> Emit(string name, object payload)
    {
        // Turns the acknowledgement callback into an awaitable result: the server's "ok" flag.
        var answer = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        await socket.EmitAsync(name, [payload], ack =>
            Task.FromResult(answer.TrySetResult((bool)ack.GetValue<JsonNode>(0)!["ok"]!)));
        return await answer.Task.WaitAsync(Patience);
    }

    public Task<JsonNode> Next() => records.Reader.ReadAsync().AsTask().WaitAsync(Patience);

    public async Task<string?> NextText() => (string?)(await Next())["message"];

    public void Dispose() => socket.Dispose();
}
