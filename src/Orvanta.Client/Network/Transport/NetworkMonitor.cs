/*
 * Brings the connection up by itself and keeps one monitor alive across scenes. OnFrame starts a
 * check whenever none is running and none has succeeded, so a failed check is repeated on a later
 * frame. A check that succeeds goes on to the key exchange.
 */
namespace Orvanta.Client.Network;

/// <summary>For a scene run without the start-up: checks the server until it answers, then exchanges keys.</summary>
public sealed class NetworkMonitor : Component
{
    private static NetworkMonitor? _instance;
    /// <summary>
    /// True while a check is under way and after one has succeeded; only a failure clears it and
    /// lets OnFrame try again.
    /// </summary>
    private bool _startInitServer;

    public static NetworkMonitor Instance => _instance.IsAlive() ? _instance : Init();

    public bool IsInitServer { get; private set; }

    public static NetworkMonitor Init()
    {
        // A monitor already placed in the scene is preferred to a new one.
        _instance = World.Find<NetworkMonitor>() ?? Node.Create(nameof(NetworkMonitor)).Add<NetworkMonitor>();
        World.KeepAcrossScenes(_instance.Node);
        return _instance;
    }

    public void InitServer()
    {
        _startInitServer = true;
        NetworkManager.instance.CheckServer((ok, error) =>
        {
            Log.Error($"CheckServer: {ok}\nErrorMsg: {error}");
            // Set before the key exchange starts, so it tells that the server answered, not that a
            // key is agreed.
            IsInitServer = _startInitServer = ok;
            if (ok)
            {
                NetworkManager.instance.ExchangeKey((agreed, reason) => Log.Error($"ExchangeKey: {agreed} {reason}"));
            }
        });
    }

    public Routine StartInitServer()
    {
        InitServer();
        while (!IsInitServer)
        {
            yield return Wait.EndOfFrame;
        }
    }

    protected override void OnFirstFrame()
    {
        if (Instance != this)
        {
            Log.Warning("Already have <color=teal><b>NetworkMonitor</b></color>.");
            Node.DestroyNow();
        }
    }

    protected override void OnFrame()
    {
        if (!IsInitServer && !_startInitServer)
        {
            InitServer();
        }
    }
}
