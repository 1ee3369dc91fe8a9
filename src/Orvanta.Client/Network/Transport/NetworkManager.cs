/*
 * Carries messages between the game and its server. SendAndReceive packs and enciphers a message
 * once, StartSend posts it and repeats on errors, and the answer goes through ParseResponseData
 * and ToReply to the callback. The key, the cookie and the cipher flag are shared with the key
 * exchange, which fills them in. The session count ties each request to the time it was sent, so
 * that late answers can be dropped.
 */
namespace Orvanta.Client.Network;

/// <summary>The transport: posts enciphered requests to the game server and turns its answers into replies.</summary>
public sealed partial class NetworkManager : TSingleton<NetworkManager>
{
    public const int WEBREQUEST_TIMEOUT = 20;
    private const string BELDRIX_COOKIE = "COOKIE";
    private const string HEADER_ACCECPT_ENCODING = "Accept-Encoding";
    private const string HEADER_IDENTITY = "identity";

    /// <summary>
    /// Replaced as a whole by each successful key agreement; Encrypt and Decrypt both use whatever
    /// it holds when they are called.
    /// </summary>
    private byte[] __key = [];
    private string headerCookies = "";
    private bool isEntrypt;
    /// <summary>
    /// Goes up with each AbandonRequests. A request notes the value when it is sent, and its answer
    /// counts only while the two are equal.
    /// </summary>
    private int session;

    public string SERVER_PATH { get; private set; } = "";

    public string CDN_SERVER_PATH { get; private set; } = "";

    public void SetupNetworkConnectSettings()
    {
        SERVER_PATH = NetworkConnectSettings.Server;
        CDN_SERVER_PATH = NetworkConnectSettings.CdnServer;
        Log.Info("Server: " + SERVER_PATH);
        Log.Info("CdnServer: " + CDN_SERVER_PATH);
    }

    public void Send<T>(UMessageBase data)
        where T : DMessageBase, new() => SendAndReceive<T>(data, null);

    /// <summary>Calls back with exactly one reply, whose return code is -1 when no answer came.</summary>
    public void SendAndReceive<T>(UMessageBase data, Action<T>? callback, int retryCount = 0)
        where T : DMessageBase, new()
    {
        ArgumentOutOfRangeException.ThrowIfNegative(retryCount);
        var form = new RequestData();
        try
        {
            // Enciphered once, with the key of this moment; retries post the same text again.
            form.SetData(data.Mode, Encrypt(Json.Write(data.ToPack())));
        }
        catch (Exception exception) when (Json.IsBadData(exception))
        {
            Log.Error(exception.Message);
            // Data that cannot be written as JSON is not posted, but the caller still gets its one
            // reply.
            callback?.Invoke(ToReply<T>(null));
            return;
        }

        StartSend(form, callback, retryCount);
    }

    /// <summary>A task that ends once the callback has run.</summary>
    public Routine StartSendAndReceive<T>(UMessageBase data, Action<T>? callback)
        where T : DMessageBase, new()
    {
        var done = false;
        // Noted before sending, and this body is an iterator, so nothing is sent until the routine
        // is run.
        var sentIn = session;
        SendAndReceive<T>(data, reply =>
        {
            done = true;
            callback?.Invoke(reply);
        });
        // An abandoned request does not run its callback, so a change of session must end the wait
        // too.
        yield return Wait.Until(() => done || sentIn != session);
    }

    /// <summary>Drops the replies still under way: their screens are gone and their key is about to change.</summary>
    public void AbandonRequests() => session++;

    public string Encrypt(string text) => Xxtea.EncryptText(text, __key);

    public string Decrypt(string text) => Xxtea.DecryptText(text, __key);

    protected override void OnCreated()
    {
        base.OnCreated();
        SetupNetworkConnectSettings();
    }

    private static T ToReply<T>(ResponseData? response)
        where T : DMessageBase, new()
    {
        var reply = new T();
        reply.SetResponseData(response);
        return reply;
    }

    /// <summary>
    /// A retriesLeft of 2 allows three posts in all. Only transport errors are repeated; an answer
    /// that arrives but cannot be parsed becomes a reply with an error code.
    /// </summary>
    private void StartSend<T>(RequestData form, Action<T>? callback, int retriesLeft)
        where T : DMessageBase, new()
    {
        var sentIn = session;
        Post(form.Fields, response =>
        {
            // Comes before the retry as well, so an abandoned request is not posted again.
            if (sentIn != session)
            {
                return;
            }

            if (response.Error == null)
            {
                // Without a callback the body is not even parsed, because ?. skips its arguments
                // on null.
                callback?.Invoke(ToReply<T>(ParseResponseData(response.Text)));
            }
            else if (retriesLeft > 0)
            {
                StartSend(form, callback, retriesLeft - 1);
            }
            else if (callback != null)
            {
                Log.Error("http.error=" + response.Error);
                callback(ToReply<T>(null));
            }
        });
    }

    private void Post(IEnumerable<KeyValuePair<string, string>> fields, Action<HttpResponse> done)
    {
        var request = new HttpRequest(SERVER_PATH) { Form = [.. fields], TimeoutSeconds = WEBREQUEST_TIMEOUT };
        // Empty until the first step of a key exchange has stored a cookie.
        if (headerCookies.Length > 0)
        {
            request.Headers[BELDRIX_COOKIE] = headerCookies;
        }

        // Asks the server for a body without compression.
        request.Headers[HEADER_ACCECPT_ENCODING] = HEADER_IDENTITY;
        Http.Send(request, done);
    }
}
