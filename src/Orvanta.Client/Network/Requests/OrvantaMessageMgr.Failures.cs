using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    private const string RestartLog = "TODO 回首頁";
    private const string RestartFromResendLog = "TODO 回首頁 bootup/loading場景要另外處理";

    // There is one network box and its latest set-up wins, so its resend button answers for every request that has
    // failed since it appeared. Otherwise the callers of all but the last would wait for ever.
    private static readonly List<Action> AwaitingResend = [];

    /// <summary>The common end of a failed request; <paramref name="callback"/> runs if a resend succeeds.</summary>
    /// <param name="isExpected">Other codes that end the resending and go to the callback as well.</param>
    public static void ShowNetworkMsgBox<TReply>(
        UMessageBase u, TReply d, Action<TReply> callback, Predicate<EReturnCode>? isExpected = null)
        where TReply : DMessageBase, new()
    {
        var code = d.ReturnCode;
        if (code == ACCOUNT_INVALID)
        {
            Screens.ShowMessage(NetworkMessage.AccountInvalid, OpenHelpAndQuit);
            return;
        }

        if (EndOfSessionMessage(code) is { } messageId)
        {
            Screens.ShowNetworkBox(messageId, code, onResend: null, () => Restart(RestartLog));
            return;
        }

        AwaitingResend.Add(() => Resend(u, d, callback, isExpected));
        Screens.ShowNetworkBox(NetworkMessage.NetworkError, code, ResendAll, () => Restart(RestartFromResendLog));
    }

    /// <summary>The failure box of a GET request; <paramref name="callback"/> runs if a resend succeeds.</summary>
    public static void ShowNetworkMsgBox<TReply>(string url, Action<TReply>? callback)
        where TReply : DMessageBase, new()
    {
        AwaitingResend.Add(() => Resend(url, callback));
        ShowGetBox(url);
    }

    /// <summary>Ends the session and runs the start-up again.</summary>
    public static void ReturnToTitle()
    {
        EndSession();
        Screens.LoadTitle();
    }

    /// <summary>Forgets all that belongs to the signed-in player's connection, ready for another login.</summary>
    public static void EndSession()
    {
        AwaitingResend.Clear();
        Screens.SetConnecting(false);
        NetworkManager.instance.AbandonRequests();
        SocketIOManager.instance.EndSession();
        OrvantaLoginManager.instance.EndSession();
    }

    // What a plain GET fetches is needed to go on, so its box is left only by a resend that succeeds: the restart
    // button shows it again.
    private static void ShowGetBox(string url) =>
        Screens.ShowNetworkBox(NetworkMessage.Unreachable("RequestApi Error\n" + url), ResendAll, () =>
        {
            Log.Error(RestartLog);
            ShowGetBox(url);
        });

    private static int? EndOfSessionMessage(EReturnCode code) => code switch
    {
        AUTH_SESSION_FAILED => NetworkMessage.SessionExpired,
        DUPLICATE_FAILED or BAD_REQUEST => NetworkMessage.SignedInElsewhere,
        SERVER_MAINTAIN => NetworkMessage.Maintenance,
        _ => null,
    };

    private static void Restart(string log)
    {
        Log.Error(log);
        ReturnToTitle();
    }

    private static void OpenHelpAndQuit()
    {
        App.OpenUrl(UrlDefine.FAQ);
        App.Quit();
    }

    private static void ResendAll()
    {
        var resends = AwaitingResend.ToList();
        AwaitingResend.Clear();
        resends.ForEach(resend => resend());
    }

    private static void Resend<TReply>(
        UMessageBase u, TReply firstFailure, Action<TReply> callback, Predicate<EReturnCode>? isExpected)
        where TReply : DMessageBase, new()
    {
        Screens.SetConnecting(true);
        NetworkManager.instance.SendAndReceive<TReply>(u, reply =>
        {
            Screens.SetConnecting(false);
            if (reply.ReturnCode == RETURN_SUCCESS || isExpected?.Invoke(reply.ReturnCode) == true)
            {
                callback(reply);
                return;
            }

            ShowNetworkMsgBox(u, firstFailure, callback, isExpected);
        });
    }

    private static void Resend<TReply>(string url, Action<TReply>? callback)
        where TReply : DMessageBase, new() =>
        NetworkManager.instance.SendAndReceiveApi(url, (ok, text) =>
        {
            if (ok)
            {
                ReadApiBody(url, text, callback, "<b>[RequestApi]</b> value:");
                return;
            }

            Log.Error("ShowNetworkMsgBox: error=" + text);
            ShowNetworkMsgBox(url, callback);
        });
}
