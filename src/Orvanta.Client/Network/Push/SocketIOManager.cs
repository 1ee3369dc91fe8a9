namespace Orvanta.Client.Network;

/// <summary>The push channel: chat, broadcasts and server commands, for the rooms that the player belongs to.</summary>
public sealed partial class SocketIOManager : TSingleton<SocketIOManager>
{
    private const string URL_BASE = "{0}:{1}/socket.io/?EIO=4&transport=websocket";

    private IPushConnection? connection;
    private string address = "";
    private int session;

    public event Action<SocketIOEvent>? OnOpened;

    public event Action<SocketIOEvent>? OnErrorOccured;

    public event Action<SocketIOEvent>? OnClosed;

    public event Action<SocketIOEvent>? OnLogined;

    /// <summary>Raised once for each new record, while it is <see cref="PlayerData.LatestSocketData"/>.</summary>
    public event Action<SocketIOEvent>? OnChannelReceived;

    /// <summary>Opens a connection to an address, which reports its events to the given handler.</summary>
    internal Func<string, Action<SocketIOEvent>, IPushConnection> Dial { get; set; } =
        (address, onEvent) => new SocketIOConnection(address, onEvent);

    private static PlayerData Player => PlayerData.instance;

    /// <summary>Drops the connection and takes the address anew from the settings and the player's world.</summary>
    public void Init()
    {
        Disconnect();
        address = CurrentAddress();
        Log.Info("<b>[Socket Connect]</b>" + address);
    }

    /// <summary>Connects to the player's world, unless that connection exists already.</summary>
    public void Connect()
    {
        if (address != CurrentAddress())
        {
            Init();
        }

        connection ??= Dial(address, OnEvent);
    }

    public void Disconnect()
    {
        tokenDelay?.Stop();
        if (connection != null)
        {
            connection.Dispose();
            connection = null;
            Defer(() => OnClosed?.Invoke(new SocketIOEvent(SocketIOEvent.Close)));
        }
    }

    /// <summary>Leaves nothing of this player's token, rooms, chat or commands for the next one to log in.</summary>
    public void EndSession()
    {
        session++;
        Disconnect();
        commandTask?.Stop();
        listSocketCommand.Clear();
        Player.ForgetPushChannel();
    }

    protected override void OnDestroyed() => connection?.Dispose();

    private static string CurrentAddress() =>
        string.Format(URL_BASE, NetworkConnectSettings.SocketServer, Player.SocketPort);

    private void OnEvent(SocketIOEvent e)
    {
        switch (e.name)
        {
            case SocketIOEvent.Open:
                OnOpened?.Invoke(e);
                break;
            case SocketIOEvent.Error:
                OnErrorOccured?.Invoke(e);
                break;
            case SocketIOEvent.Close:
                OnClosed?.Invoke(e);
                break;
            case SocketIOEvent.Login:
                Defer(() => OnLogined?.Invoke(e));
                JoinRooms();
                break;
            case SocketIOEvent.Channel:
                Receive(e);
                break;
        }
    }

    private void Defer(Action action)
    {
        var queuedIn = session;
        MainThreadQueue.ExecuteInUpdate(() =>
        {
            if (queuedIn == session)
            {
                action();
            }
        });
    }
}
