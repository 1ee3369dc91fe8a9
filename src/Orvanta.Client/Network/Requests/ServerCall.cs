using System.Runtime.CompilerServices;

namespace Orvanta.Client.Network;

/// <summary>
/// One request from sending to its outcome. Left as it is, a good reply goes to the caller and any other is logged
/// and offered for resending; a request method states how it differs from that and then calls <see cref="Send"/>.
/// </summary>
internal sealed class ServerCall<TReply>(
    UMessageBase request, Action<TReply>? callback, [CallerMemberName] string name = "")
    where TReply : DMessageBase, new()
{
    private readonly Dictionary<EReturnCode, (Action<TReply> Handle, bool IsLogged)> ownCodes = [];
    private readonly HashSet<EReturnCode> successCodes = [EReturnCode.RETURN_SUCCESS];
    private string? failureLog = $"<b>[{name}]</b> 處理連線失敗，ReturnCode: {{0}}";
    private Func<TReply, string>? successLog;
    private Action<TReply>? apply;
    private Action<TReply>? onOtherCodes;
    private Action<Action> prepare = proceed => proceed();
    private (Func<TReply, bool> Holds, string Complaint)? requirement;
    private Indicator indicator;

    private static ISessionScreens Screens => SessionScreens.Current;

    public ServerCall<TReply> WithIndicator(Indicator use = Indicator.UntilReply)
    {
        indicator = use;
        return this;
    }

    public ServerCall<TReply> Logs(string text) => Logs(_ => text);

    public ServerCall<TReply> Logs(Func<TReply, string> text)
    {
        successLog = text;
        return this;
    }

    /// <summary>What a good reply writes, before the caller hears of it.</summary>
    public ServerCall<TReply> Applies(Action<TReply> step)
    {
        apply = step;
        return this;
    }

    /// <summary>Holds a good reply back until <paramref name="step"/> calls the action that it is given.</summary>
    public ServerCall<TReply> First(Action<Action> step)
    {
        prepare = step;
        return this;
    }

    /// <summary>A good reply that lacks what the request is about counts as unreadable.</summary>
    public ServerCall<TReply> Requires(Func<TReply, bool> holds, string complaint)
    {
        requirement = (holds, complaint);
        return this;
    }

    /// <summary>Replaces the failure log; {0} is the return code, and null logs nothing.</summary>
    public ServerCall<TReply> FailureLog(string? format)
    {
        failureLog = format;
        return this;
    }

    /// <summary>A code that still carries data and is applied like a success.</summary>
    public ServerCall<TReply> SucceedsOn(EReturnCode code)
    {
        successCodes.Add(code);
        return this;
    }

    public ServerCall<TReply> On(EReturnCode[] codes, Action<TReply> handle, bool logged = true)
    {
        foreach (var code in codes)
        {
            ownCodes[code] = (handle, logged);
        }

        return this;
    }

    /// <summary>Codes for which the caller gets the failed reply at once.</summary>
    public ServerCall<TReply> HandsOver(EReturnCode[] codes, bool logged = true) => On(codes, CallBack, logged);

    /// <summary>Codes that are logged and reported like a success, although there is nothing to apply.</summary>
    public ServerCall<TReply> Tolerates(EReturnCode[] codes, bool logged = false) => On(codes, LogAndCallBack, logged);

    /// <summary>A code that ends the request with nothing shown and no callback.</summary>
    public ServerCall<TReply> Drops(EReturnCode code, bool logged = true) => On([code], _ => { }, logged);

    /// <summary>A code that ends the request in a message box; the caller is not called.</summary>
    public ServerCall<TReply> Box(EReturnCode code, int messageId, bool logged = true) =>
        On([code], _ => Screens.ShowMessage(messageId), logged);

    /// <summary>A code with a message box whose confirmation gives the caller the failed reply.</summary>
    public ServerCall<TReply> BoxThenHandsOver(EReturnCode code, int messageId, bool logged = true) =>
        On([code], reply => Screens.ShowMessage(messageId, () => CallBack(reply)), logged);

    /// <summary>Takes the place of the network box for every code without a rule of its own.</summary>
    public ServerCall<TReply> Otherwise(Action<TReply> handle)
    {
        onOtherCodes = handle;
        return this;
    }

    public ServerCall<TReply> OtherwiseDrops() => Otherwise(_ => { });

    /// <param name="logged">Whether a failure still earns the failure log.</param>
    public ServerCall<TReply> AlwaysCallsBack(bool logged = false) => (logged ? this : FailureLog(null)).Otherwise(CallBack);

    public void Send()
    {
        if (indicator is Indicator.UntilReply or Indicator.UntilCallerHides)
        {
            Screens.SetConnecting(true);
        }

        NetworkManager.instance.SendAndReceive<TReply>(request, OnReply);
    }

    private void OnReply(TReply reply)
    {
        if (indicator is Indicator.UntilReply or Indicator.ShownByCaller)
        {
            Screens.SetConnecting(false);
        }

        Conclude(reply);
    }

    private void Conclude(TReply reply)
    {
        if (successCodes.Contains(reply.ReturnCode))
        {
            Succeed(reply);
        }
        else
        {
            Fail(reply);
        }
    }

    private void Succeed(TReply reply) => prepare(() =>
    {
        if (TryApply(reply))
        {
            CallBack(reply);
            return;
        }

        reply.ReturnCode = (EReturnCode)RPCError.DESERIALIZE;
        Fail(reply);
    });

    private bool TryApply(TReply reply)
    {
        try
        {
            LogSuccess(reply);
            if (requirement is var (holds, complaint) && !holds(reply))
            {
                Log.Error(complaint);
                return false;
            }

            apply?.Invoke(reply);
            return true;
        }
        catch (Exception exception)
        {
            // Well-formed JSON can still hold nonsense, such as a job that no table knows.
            Log.Error($"<b>[{name}]</b> The reply could not be applied: {exception}");
            return false;
        }
    }

    private void Fail(TReply reply)
    {
        var isOwn = ownCodes.TryGetValue(reply.ReturnCode, out var own);
        if (failureLog != null && (!isOwn || own.IsLogged))
        {
            Log.Error(string.Format(failureLog, reply.ReturnCode));
        }

        var handle = isOwn ? own.Handle : onOtherCodes ?? ShowNetworkBox;
        handle(reply);
    }

    // A resend that gets one of the request's own codes has had its answer, and sending again would only repeat it.
    private void ShowNetworkBox(TReply reply) => OrvantaMessageMgr.ShowNetworkMsgBox(
        request, reply, Conclude, code => successCodes.Contains(code) || ownCodes.ContainsKey(code));

    private void LogAndCallBack(TReply reply)
    {
        LogSuccess(reply);
        CallBack(reply);
    }

    private void LogSuccess(TReply reply)
    {
        if (successLog != null)
        {
            Log.Info(successLog(reply));
        }
    }

    private void CallBack(TReply reply) => callback?.Invoke(reply);
}
