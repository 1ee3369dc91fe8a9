/*
 * A developer's test of the push channel: two buttons connect and disconnect it, and its five
 * events share the handler Show, which overwrites the label.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.Flow.DevTests;

/// <summary>Shows the push channel's latest event.</summary>
public sealed class MyTestSocketIO : Component
{
    [Authored] private Label text = null!;

    /// <summary>
    /// Kept so that the handlers are removed from the same instance they were added to.
    /// </summary>
    private SocketIOManager? channel;

    public void Connect() => SocketIOManager.instance.Connect();

    public void Disconnect() => SocketIOManager.instance.Disconnect();

    protected override void OnFirstFrame()
    {
        channel = SocketIOManager.instance;
        channel.OnOpened += Show;
        channel.OnErrorOccured += Show;
        channel.OnClosed += Show;
        channel.OnLogined += Show;
        channel.OnChannelReceived += Show;
        DebugButtons.Show(Node, (nameof(Connect), Connect), (nameof(Disconnect), Disconnect));
    }

    protected override void OnDeactivated()
    {
        channel?.OnOpened -= Show;
        channel?.OnErrorOccured -= Show;
        channel?.OnClosed -= Show;
        channel?.OnLogined -= Show;
        channel?.OnChannelReceived -= Show;
    }

    /// <summary>
    /// Escaping makes markup in the received name or data appear as plain text.
    /// </summary>
    private void Show(SocketIOEvent received) =>
        text.Text = RichText.Escape($"~~Socket Msg~~ \n{received.name}\n{received.data}");
}
