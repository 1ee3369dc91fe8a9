/*
 * Sends the requests about the account itself: logging in, creating, binding, deleting and noting
 * the rules as seen. Each one builds a call with Call, chains what to log and apply, and ends with
 * Send. Login and creation share StoreIdentity, which copies the session reply into Player and
 * sets the login time.
 */
namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestLogin(ULogin u, Action<DLogin>? callback = null) =>
        Call(u, callback)
            .Logs(d => d.HasAccount ? "<b>[RequestLogin]</b> 登入帳號" : "<b>[RequestLogin]</b> 沒有帳號")
            .Applies(d =>
            {
                // A login reply may report no account; Player and LoginType then keep what they
                // held.
                if (d.HasAccount)
                {
                    StoreIdentity(d);
                    OrvantaLoginManager.instance.LoginType = LoginTypeOf(u);
                }
            })
            .Send();

    public static void RequestCreate(UCreate u, Action<DCreate>? callback = null) =>
        Call(u, callback).Logs("<b>[RequestCreate]</b> 建立帳號").Applies(StoreIdentity).Send();

    public static void RequestBind(UBind u, Action<DBind>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestBind]</b> 綁定帳號")
            .FailureLog("<b>[RequestBind]</b> 綁定帳號 失敗，ReturnCode: {0}")
            .Send();

    public static void RequestDelete(UDelete u, Action<DDelete>? callback = null) =>
        Call(u, callback).OtherwiseDrops().Send();

    public static void RequestUpdateSeenRule(UUpdateSeenRule u, Action<DUpdateSeenRule>? callback = null) =>
        Call(u, callback).OtherwiseDrops().Send();

    private static void StoreIdentity(DSession d)
    {
        Player.Uid = d.UserId ?? "";
        Player.Uiid = d.UI_Id ?? "";
        Player.AccountBindData = d.Bind ?? new();
        IfPresent(d.Bind, bind => Log.Info("綁定狀況:" + bind));
        var serverTime = d.SystemTime;
        LogLines("創帳號時間:" + d.CreateTime, "Server系統時間:" + serverTime, "SocketToken:");
        Player.SocketToken = d.SocketToken;
        OrvantaTime.SetLoginTime(serverTime);
    }

    /// <summary>
    /// Null and empty ids both fail the length test. Facebook is tried first, so a request with
    /// both ids counts as Facebook, and one with only a Twitter id as Guest.
    /// </summary>
    private static string LoginTypeOf(ULogin u) => u switch
    {
        { FB_ID.Length: > 0 } => "Facebook",
        { Google_ID.Length: > 0 } => "Google",
        _ => "Guest",
    };
}
