using System.Threading.Channels;

namespace Orvanta.Server;

/// <summary>One client of the push channel, whichever transport it uses.</summary>
internal sealed class PushPeer
{
    private const int MaxQueued = 512;

    private readonly Channel<string> outbox = Channel.CreateBounded<string>(MaxQueued);
    private volatile bool heard = true;

    public string Id { get; } = Secret.New();

    /// <summary>The packets that wait to be sent; it ends when the peer is closed.</summary>
    public ChannelReader<string> Outbox => outbox.Reader;

    /// <summary>Null until the token has been checked. Until then the peer is sent no record.</summary>
    public string? UserId { get; set; }

    /// <summary>The world room that the peer has asked for.</summary>
    public string? World { get; set; }

    /// <summary>Something has arrived since the last ping.</summary>
    public bool Heard
    {
        get => heard;
        set => heard = value;
    }

    public void Send(string packet)
    {
        // A client that has stopped reading is dropped rather than queued for without end.
        if (!outbox.Writer.TryWrite(packet))
        {
            Close();
        }
    }

    public void Close() => outbox.Writer.TryComplete();
}
