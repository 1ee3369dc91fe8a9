namespace Orvanta.Client.Network;

public sealed partial class NetworkManager
{
    /// <summary>The reason that <see cref="CheckServer"/> gives while the server is being maintained.</summary>
    public const string Maintenance = "maintenance";

    /// <summary>Calls back with whether the game server is open and, if not, why.</summary>
    public void CheckServer(Action<bool, string?> callback)
    {
        var url = $"{SERVER_PATH}?time={App.UtcNow.ToUnixTimeSeconds()}";
        Log.Info("StartCheckServer: " + url);
        Fetch(url, response =>
        {
            if (response.Status == 0)
            {
                callback(false, response.Error);
            }
            else if (SplitStatements(response.Text) is [var first, ..] && first.Contains("503"))
            {
                Log.Error("Server Maintenance Mode");
                callback(false, Maintenance);
            }
            else
            {
                callback(true, null);
            }
        });
    }

    /// <summary>Fetches a path of the plain GET interface; the text is the body, or else the error.</summary>
    public void SendAndReceiveApi(string url, Action<bool, string> callback)
    {
        var address = CDN_SERVER_PATH + url;
        Log.Info("StartSendApi: " + address);
        Fetch(address, response => callback(response.Error == null, response.Error ?? response.Text));
    }

    private static void Fetch(string url, Action<HttpResponse> done) =>
        Http.Send(new HttpRequest(url) { TimeoutSeconds = WEBREQUEST_TIMEOUT }, done);
}
