/*
 * Carries packets between clients and the PushHub over either transport. Serve picks the
 * transport; incoming packets go to hub.Receive, and outgoing ones wait in the peer's Outbox until
 * a poll or the socket's writer takes them. A polling client is found again by its sid on each
 * request, while a socket keeps one peer for as long as it lasts.
 */
using System.Net.WebSockets;
using System.Text;

namespace Orvanta.Server;

/// <summary>
/// The push channel's two transports: WebSocket, which the game uses, and the long polling that other socket.io
/// clients begin with.
/// </summary>
internal sealed class PushEndpoint(PushHub hub)
{
    private const int MaxPacketBytes = 4096;

    public Task Serve(HttpContext http)
    {
        var query = http.Request.Query;
        if (query["EIO"] != "4")
        {
            return http.Fail(StatusCodes.Status400BadRequest);
        }

        if (http.WebSockets.IsWebSocketRequest)
        {
            return ServeSocket(http);
        }

        // Without exactly one sid the request starts a new peer; an sid that the hub does not know
        // gives null and is refused below.
        var peer = query["sid"] is [{ } id] ? hub.Find(id) : hub.Open();
        if (peer is null)
        {
            return http.Fail(StatusCodes.Status400BadRequest);
        }

        return HttpMethods.IsPost(http.Request.Method) ? TakePost(http, peer) : AnswerPoll(http, peer);
    }

    private async Task TakePost(HttpContext http, PushPeer peer)
    {
        // Packets are awaited one by one, so the hub gets them in the order sent. A null body
        // counts as a close packet.
        foreach (var packet in (await http.ReadBody() ?? Packets.Close).Split(Packets.Separator))
        {
            await hub.Receive(peer, packet);
        }

        await http.Send("ok");
    }

    private static async Task AnswerPoll(HttpContext http, PushPeer peer)
    {
        // The poll is held open until something is waiting. False means that the outbox has ended
        // and is empty, so the answer is a lone close packet.
        var packets = await peer.Outbox.WaitToReadAsync(http.RequestAborted) ? new List<string>() : [Packets.Close];
        while (peer.Outbox.TryRead(out var packet))
        {
            packets.Add(packet);
        }

        await http.Send(string.Join(Packets.Separator, packets));
    }

    private async Task ServeSocket(HttpContext http)
    {
        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        var peer = hub.Open();
        // Reading starts first and runs beside the writing, which lasts until the outbox ends or
        // the connection fails.
        var reading = Pump(socket, peer, Read);
        await Pump(socket, peer, Write);
        // Aborting ends a receive that is still pending; without it the next line could wait for a
        // silent client.
        socket.Abort();
        await reading;
    }

    private async Task Pump(WebSocket socket, PushPeer peer, Func<WebSocket, PushPeer, Task> direction)
    {
        try
        {
            await direction(socket, peer);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
        {
            // The connection is gone, which is how most of them end.
        }
        finally
        {
            // Both directions come through here, so Drop is called twice for a socket's peer and
            // has to accept one already dropped.
            hub.Drop(peer);
        }
    }

    private async Task Read(WebSocket socket, PushPeer peer)
    {
        var buffer = new byte[MaxPacketBytes];
        var length = 0;
        // Parts gather in the buffer until the message ends. One of exactly 4096 bytes still
        // passes, since length returns to 0; a longer one fills the buffer unfinished, which ends
        // the loop and drops the peer.
        while (length < buffer.Length)
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), CancellationToken.None);
            if (part.MessageType == WebSocketMessageType.Close)
            {
                return;
            }

            length += part.Count;
            if (part.EndOfMessage)
            {
                await hub.Receive(peer, Encoding.UTF8.GetString(buffer, 0, length));
                length = 0;
            }
        }
    }

    private static async Task Write(WebSocket socket, PushPeer peer)
    {
        await foreach (var packet in peer.Outbox.ReadAllAsync())
        {
            var bytes = Encoding.UTF8.GetBytes(packet);
            await socket.SendAsync(bytes, WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
        }

        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
    }
}
