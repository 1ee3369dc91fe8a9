/*
 * Dials the server on a background task, holds one conversation at a time and dials again after a
 * pause until it is disposed. KeepConnected runs Converse, which reads frames and passes them to
 * Handle, while SendAll drains an outbox that Handle and Emit fill. Emit works only after the
 * server has confirmed the connection, because openOutbox is null until then and again after a
 * drop. Events, errors and acknowledgements reach the owner through MainThreadQueue, and Dispose
 * silences those still queued.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using Newtonsoft.Json.Linq;

namespace Orvanta.Client.Network;

/// <summary>The push connection: socket.io over a WebSocket, dialled again whenever it drops.</summary>
internal sealed class SocketIOConnection : IPushConnection
{
    /// <summary>
    /// 262,144 bytes, the size of the one buffer that a message must fit into; a longer one ends
    /// the conversation.
    /// </summary>
    private const int MaxFrameBytes = 256 << 10;

    // The server pings every 25 seconds; a peer that has vanished shows only by its silence.
    private static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(85);
    private static readonly TimeSpan FarewellLimit = TimeSpan.FromSeconds(1);

    private readonly CancellationTokenSource stopped = new();
    /// <summary>
    /// Filled by Emit on the caller's thread and emptied by the receiving task, hence concurrent. A
    /// drop clears it, so callbacks still waiting then do not run.
    /// </summary>
    private readonly ConcurrentDictionary<int, Action<string>> awaitingAcknowledgement = new();
    private readonly byte[] buffer = new byte[MaxFrameBytes];
    private readonly Action<SocketIOEvent> onEvent;
    private volatile ChannelWriter<SocketIOPacket>? openOutbox;
    private bool isDisposed;
    private int lastId;

    public SocketIOConnection(string address, Action<SocketIOEvent> onEvent, float reconnectSeconds = 5)
    {
        this.onEvent = onEvent;
        var socketAddress = address.StartsWith("http", StringComparison.Ordinal) ? "ws" + address[4..] : address;
        Task.Run(() => KeepConnected(socketAddress, TimeSpan.FromSeconds(reconnectSeconds)));
    }

    public void Emit(string name, Dictionary<string, string> payload, Action<string> onAcknowledged)
    {
        if (openOutbox is { } outbox)
        {
            // The callback is stored before the packet is queued, so a quick reply finds it. Ids
            // start at 1 and go on across redials; lastId is a plain counter, so call from one
            // thread at a time.
            awaitingAcknowledgement[++lastId] = onAcknowledged;
            outbox.TryWrite(new(SocketIOPacket.Event, lastId, Json.Write(new object[] { name, payload })));
        }
    }

    public void Dispose()
    {
        // Set first, so that the loop does not redial and reports already queued are dropped. An
        // open connection then gets a second to send its disconnect packet; otherwise the
        // cancellation has no delay.
        isDisposed = true;
        var isSayingFarewell = openOutbox?.TryWrite(new(SocketIOPacket.Disconnect)) == true;
        stopped.CancelAfter(isSayingFarewell ? FarewellLimit : TimeSpan.Zero);
    }

    /// <summary>
    /// The only sender, since a WebSocket allows one outstanding send at a time. The outbox is not
    /// completed, so this ends by cancellation or a failed send.
    /// </summary>
    private static async Task SendAll(WebSocket socket, ChannelReader<SocketIOPacket> outbox, CancellationToken token)
    {
        await foreach (var packet in outbox.ReadAllAsync(token))
        {
            await socket.SendAsync(Encoding.UTF8.GetBytes($"{packet}"), WebSocketMessageType.Text, true, token);
        }
    }

    private async Task KeepConnected(string address, TimeSpan pause)
    {
        while (!Volatile.Read(ref isDisposed))
        {
            try
            {
                await Converse(new Uri(address));
            }
            catch (Exception exception) when (
                exception is WebSocketException or OperationCanceledException or FormatException or ArgumentException)
            {
                // A malformed address, a failed dial and a silent peer all end up here, and the
                // loop carries on.
                Report(new SocketIOEvent(SocketIOEvent.Error, new JObject { ["message"] = exception.Message }));
            }

            // Dispose cancels this wait; the suppressed exception lets the loop condition end the
            // task normally.
            await Task.Delay(pause, stopped.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    private async Task Converse(Uri address)
    {
        using var socket = new ClientWebSocket();
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(stopped.Token);
        // The limit covers dialling too, and each handled frame renews it. With a ping every 25
        // seconds, three in a row may be missed (75 seconds) before the peer is given up at 85.
        silence.CancelAfter(SilenceLimit);
        await socket.ConnectAsync(address, silence.Token);
        var outbox = Channel.CreateUnbounded<SocketIOPacket>();
        var sending = SendAll(socket, outbox.Reader, silence.Token);
        try
        {
            while (await ReadFrame(socket, silence.Token) is { } frame && Handle(frame, outbox.Writer))
            {
                silence.CancelAfter(SilenceLimit);
            }
        }
        finally
        {
            // Cancel before awaiting the sender, which would otherwise wait on its outbox for
            // ever.
            await silence.CancelAsync();
            await sending.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            // Non-null only if the server had confirmed the connection, so Close is reported only
            // after Open; a failed dial gives just an Error.
            if (Interlocked.Exchange(ref openOutbox, null) != null)
            {
                awaitingAcknowledgement.Clear();
                Report(new SocketIOEvent(SocketIOEvent.Close));
            }
        }
    }

    /// <summary>Null when the server has closed the socket, or sends more than any packet needs.</summary>
    private async Task<string?> ReadFrame(WebSocket socket, CancellationToken token)
    {
        // A message may arrive in several parts, so each is received behind the last until one is
        // marked as the end.
        for (var length = 0; length < buffer.Length;)
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), token);
            length += part.Count;
            if (part.EndOfMessage)
            {
                var isClosed = part.MessageType == WebSocketMessageType.Close;
                return isClosed ? null : Encoding.UTF8.GetString(buffer, 0, length);
            }
        }

        return null;
    }

    /// <summary>False when the frame ends the conversation. One that makes no sense is ignored.</summary>
    private bool Handle(string frame, ChannelWriter<SocketIOPacket> outbox)
    {
        var packet = SocketIOPacket.Parse(frame);
        switch (packet?.Type)
        {
            // The handshake: the server's open packet is answered with a connect packet, and only
            // the server's own connect packet opens the outbox to Emit.
            case SocketIOPacket.Open:
                outbox.TryWrite(new(SocketIOPacket.Connect));
                break;
            case SocketIOPacket.Ping:
                outbox.TryWrite(new(SocketIOPacket.Pong));
                break;
            case SocketIOPacket.Connect:
                openOutbox = outbox;
                Report(new SocketIOEvent(SocketIOEvent.Open));
                break;
            case SocketIOPacket.Event when packet.ToEvent() is { } serverEvent:
                Report(serverEvent);
                break;
            case SocketIOPacket.Acknowledgement when awaitingAcknowledgement.TryRemove(packet.Id ?? 0, out var waiting):
                OnMainThread(() => waiting(packet.Body));
                break;
            case SocketIOPacket.Close or SocketIOPacket.Disconnect or SocketIOPacket.Refusal:
                return false;
        }

        return true;
    }

    private void Report(SocketIOEvent report) => OnMainThread(() => onEvent(report));

    /// <summary>
    /// The flag is checked when the action runs, not when it is queued, so nothing reaches the
    /// owner after Dispose on the main thread.
    /// </summary>
    private void OnMainThread(Action action) => MainThreadQueue.ExecuteInUpdate(() =>
    {
        if (!isDisposed)
        {
            action();
        }
    });
}
