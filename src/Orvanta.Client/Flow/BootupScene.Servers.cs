/*
 * Talks to the servers during start-up. StartBootup first runs StartCheckServerVersion, which
 * fills ServerSettings, then StartRedirectServerUrl, which may move the client to other servers
 * and check again, then GetAdjustSettings. After the bundles, StartCheckServer reads the
 * maintenance state, and StartServerConnection exchanges the session key. Failed requests show a
 * box and are repeated when the player confirms, except the Adjust settings, which fall back to
 * defaults. Both later checks write isMaintenance, which StartBootup reads.
 */
using Orvanta.Client.Network;
using Orvanta.Client.Services;

namespace Orvanta.Client.Flow;

public sealed partial class BootupScene
{
    /// <summary>
    /// The version check's path, which a server of the game publishes for this client: a server that answers only
    /// that one would otherwise leave the game at the network box on its first request.
    /// </summary>
    public const string VersionCheckPath = "version/android/";

    /// <summary>
    /// Holds a value once StartCheckServerVersion has finished; code that runs earlier would meet
    /// null.
    /// </summary>
    private static OrvantaServerSettings ServerSettings => OrvantaSettingsBase.ServerSettings!;

    /// <summary>
    /// Returns only with a correct version and readable settings; any other reply leads to a box
    /// and another request.
    /// </summary>
    private static Routine StartCheckServerVersion()
    {
        while (true)
        {
            (EReturnCode Code, string Text)? reply = null;
            OrvantaMessageMgr.RequestCheckVersion(
                VersionCheckPath + BuildSettings.Current.Version, (code, text) => reply = (code, text));
            yield return Wait.Until(() => reply != null);

            var (code, text) = reply!.Value;
            // Both conditions must hold. A correct code with a body that cannot be read as
            // settings is treated as a network error.
            if (code == EReturnCode.VERSION_CORRECT && Json.Read<OrvantaServerSettings>(text) is { } settings)
            {
                Log.Info(text);
                OrvantaSettingsBase.ServerSettings = settings;
                yield break;
            }

            bool isOutdated = code == EReturnCode.VERSION_ERROR;
            // With this code the reply's text is the address to open, not settings.
            if (isOutdated)
            {
                OpenUpdatePage(text);
            }

            // Confirming the box sends the check again, also after the update page was opened, so
            // an outdated client stays in this loop.
            yield return Wait.For(
                StartShowNetworkMsgBox(OrvantaLocalString.Get(isOutdated ? "UPDATE_RES" : "NETWORK_ERROR")));
        }
    }

    /// <summary>The store page stands in when the server names no web address.</summary>
    private static void OpenUpdatePage(string address)
    {
        Log.Info("server open url=" + address);
        App.OpenUrl(Http.TryParseAddress(address, out _) ? address : UrlDefine.GooglePlay);
    }

    /// <summary>Only the first reply may move the other servers; a chain of game servers is followed.</summary>
    private static Routine StartRedirectServerUrl()
    {
        // These come before the loop because StartCheckServerVersion replaces ServerSettings, and
        // the names in the first reply would be lost.
        SelectIfNamed(ServerSettings.bundle_name, NetworkConnectSettings.SetBundleServerIndex);
        SelectIfNamed(ServerSettings.cdn_name, NetworkConnectSettings.SetCdnServerIndex);
        SelectIfNamed(ServerSettings.socket_name, NetworkConnectSettings.SetSocketServerIndex);
        // Each round selects the named server and asks it for its own settings. If the first reply
        // names B and B's reply names nobody, the loop runs once; a null or empty name ends it.
        while (ServerSettings.sever_name is { Length: > 0 } gameServer)
        {
            Log.Warning("StartRedirectServerUrl");
            NetworkConnectSettings.SetServerIndex(gameServer);
            NetworkManager.instance.SetupNetworkConnectSettings();
            yield return Wait.For(StartCheckServerVersion());
        }
    }

    /// <summary>
    /// A null or empty name leaves the current choice of server as it is.
    /// </summary>
    private static void SelectIfNamed(string? serverName, Action<string> select)
    {
        if (!string.IsNullOrEmpty(serverName))
        {
            select(serverName);
        }
    }

    private static Routine GetAdjustSettings()
    {
        DGetAdjustValue? reply = null;
        OrvantaMessageMgr.RequestApiGetAdjustValue(arrived => reply = arrived);
        yield return Wait.Until(() => reply != null);

        // Level and environment are set before Init at the end. A failed reply gives Info and
        // Production, so start-up goes on without a retry.
        AdjustConfig config = AdjustManager.instance.GetAdjustRef();
        (config.LogLevel, config.Environment) = reply!.Succeeded
            ? ((AdjustLogLevel)reply.Adjust_Log_Level, (AdjustEnvironment)reply.Adjust_Env)
            : (AdjustLogLevel.Info, AdjustEnvironment.Production);
        string mode = $"LogLevel: {config.LogLevel}, Environment: {config.Environment}";
        if (reply.Succeeded)
        {
            Log.Info("::Adjust:: Set Adjust Mode With Back-end Setting --> " + mode);
        }
        else
        {
            Log.Warning(
                "::Adjust:: Failed To Get Setting From Server. Set Adjust Mode With Default Setting --> " + mode);
        }

        AdjustManager.instance.Init();
    }

    private Routine StartCheckServer()
    {
        while (true)
        {
            (bool IsSuccess, string Text)? reply = null;
            NetworkManager.instance.SendAndReceiveApi("server", (isSuccess, text) => reply = (isSuccess, text));
            yield return Wait.Until(() => reply != null);

            var (isSuccess, text) = reply!.Value;
            if (isSuccess)
            {
                // The first statement of the reply decides: maintenance is on when it contains
                // "503". A reply that splits into nothing matches no pattern and gives false.
                isMaintenance = NetworkManager.SplitStatements(text) is [var status, ..] && status.Contains("503");
                yield break;
            }

            Log.Error("<b>[StartCheckServer]</b> 處理連線失敗 error=" + text);
            yield return Wait.For(StartShowNetworkMsgBox(OrvantaLocalString.Get("NETWORK_ERROR")));
        }
    }

    private Routine StartServerConnection()
    {
        while (true)
        {
            (bool IsSuccess, string? Message)? result = null;
            Connect((isSuccess, message) => result = (isSuccess, message));
            yield return Wait.Until(() => result != null);

            var (isSuccess, message) = result!.Value;
            // Overwrites what StartCheckServer found. StartBootup has copied the earlier value by
            // then, and so can tell a closure reported here from one reported before.
            isMaintenance = message == "maintenance";
            // Maintenance ends the loop although the connection failed, since asking again would
            // keep the player at the box.
            if (isSuccess || isMaintenance)
            {
                yield break;
            }

            Log.Error("Retry: StartServerConnection");
            yield return Wait.For(StartShowNetworkMsgBox(NetworkMessage.Unreachable(message)));
        }
    }

    /// <summary>
    /// Chains two requests into one result: the key exchange starts only if the server is up.
    /// Otherwise the status text is passed on as the message, which StartServerConnection compares
    /// with "maintenance" or shows.
    /// </summary>
    private static void Connect(Action<bool, string?> onResult) => NetworkManager.instance.CheckServer((isUp, status) =>
    {
        Log.Info($"CheckServer: isSuccess={isUp}\n{status}");
        if (!isUp)
        {
            onResult(false, status);
            return;
        }

        NetworkManager.instance.ExchangeKey((hasKey, message) =>
        {
            Log.Info($"ExchangeKey: isSuccess2={hasKey}; msg={message}");
            onResult(hasKey, message);
        });
    });
}
