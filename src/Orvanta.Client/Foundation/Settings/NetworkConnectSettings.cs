namespace Orvanta.Client.Foundation;

/// <summary>The servers that the client knows by name, and which of them plays each role.</summary>
public sealed class NetworkConnectSettings
{
    private const string DevelopmentServer = "http://127.0.0.1:8080/";

    private static NetworkConnectSettings? current;
    private int tmpServerIndex;
    private int tmpBundleServerIndex;
    private int tmpCdnServerIndex;
    private int tmpSocketServerIndex;

    /// <summary>The settings in force. Setting them starts every role from its selected entry.</summary>
    public static NetworkConnectSettings Instance
    {
        get => current ?? (Instance = new NetworkConnectSettings());
        set
        {
            current = value;
            value.tmpServerIndex = value.SelectedServerIndex;
            value.tmpBundleServerIndex = value.SelectedBundleServerIndex;
            value.tmpCdnServerIndex = value.SelectedCdnServerIndex;
            value.tmpSocketServerIndex = value.SelectedSocketServerIndex;
        }
    }

    /// <summary>The full address that every game request is posted to.</summary>
    public static string Server => Instance.ServerIPs[Instance.tmpServerIndex];

    public static string BundleServer => Instance.ServerIPs[Instance.tmpBundleServerIndex];

    /// <summary>The base to which the paths of the plain GET interface are appended.</summary>
    public static string CdnServer => Instance.ServerIPs[Instance.tmpCdnServerIndex];

    /// <summary>Scheme and host of the push channel; each world has a port of its own.</summary>
    public static string SocketServer => Instance.ServerIPs[Instance.tmpSocketServerIndex];

    public List<string> ServerNames { get; init; } = ["server"];

    /// <summary>The address of each of <see cref="ServerNames"/>.</summary>
    public List<string> ServerIPs { get; init; } = [DevelopmentServer + "game"];

    public int SelectedServerIndex { get; init; }

    public int SelectedBundleServerIndex { get; init; }

    public int SelectedCdnServerIndex { get; init; }

    public int SelectedSocketServerIndex { get; init; }

    /// <summary>The push channel's port until a world reply names one.</summary>
    public int DefaultSocketPort { get; init; } = 6001;

    /// <summary>Points every role at one server that serves them all, as the local server does.</summary>
    public static void UseServer(Uri address)
    {
        var root = address.GetLeftPart(UriPartial.Path).TrimEnd('/');
        Instance = new NetworkConnectSettings
        {
            ServerNames = ["server", "bundle", "cdn", "socket"],
            ServerIPs = [$"{root}/game", $"{root}/bundles/", $"{root}/api/", $"{address.Scheme}://{address.Host}"],
            SelectedBundleServerIndex = 1,
            SelectedCdnServerIndex = 2,
            SelectedSocketServerIndex = 3,
            DefaultSocketPort = address.Port,
        };
    }

    public static void SetServerIndex(string name) => SetServerIndex(IndexOf(name));

    public static void SetServerIndex(int index) => Instance.tmpServerIndex = index;

    public static void SetBundleServerIndex(string name) => SetBundleServerIndex(IndexOf(name));

    public static void SetBundleServerIndex(int index) => Instance.tmpBundleServerIndex = index;

    public static void SetCdnServerIndex(string name) => SetCdnServerIndex(IndexOf(name));

    public static void SetCdnServerIndex(int index) => Instance.tmpCdnServerIndex = index;

    public static void SetSocketServerIndex(string name) => SetSocketServerIndex(IndexOf(name));

    public static void SetSocketServerIndex(int index) => Instance.tmpSocketServerIndex = index;

    private static int IndexOf(string name) => Math.Max(0, Instance.ServerNames.IndexOf(name));
}
