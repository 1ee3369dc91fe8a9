namespace Orvanta.Client.Network;

/// <summary>Chooses the identity that the device logs in with, and creates and binds accounts.</summary>
public sealed partial class OrvantaLoginManager : TSingleton<OrvantaLoginManager>
{
    private const string TwitterKey = "TWITTER_ID";
    private const string FacebookKey = "FACEBOOK_ID";
    private const string GoogleKey = "GOOGLE_ID";
    private const string EmailKey = "E_MAIL";
    private const string MemberKey = "MEMBER_ID";

    /// <summary>"Facebook", "Google" or "Guest" once a login has found an account.</summary>
    public string LoginType { get; set; } = "";

    private static string DeviceId => CommonFunc.GetIntGuidString();

    public void Init()
    {
        Log.Info("~~~~~~~~~Login Init~~~~~~~~~");
        var config = OrvantaLoginConfig.Load();
        Log.Info($"~~~~~~~~~ LoginConfig: {config} ~~~~~~~~~");
        GoogleWebClientId = config.GoogleClientId;
        Log.Info($"~~~~~~~~~ LoginCfg_BuildMode: {config.BuildMode} ~~~~~~~~~");
        FBInitSignIn();
        TwitterInitSignIn();
    }

    /// <summary>Logs in with the service that this device last used, or else as its guest.</summary>
    public void CheckUser(Action<bool, DLogin?> onFinish)
    {
        if (IsSaved(TwitterKey))
        {
            LoginWithTwitter(onFinish);
        }
        else if (IsSaved(FacebookKey))
        {
            LoginWithFB(onFinish);
        }
        else if (IsSaved(GoogleKey))
        {
            Log.Info("以 'Google' 登入帳號");
            LoginWithGoogle(onFinish);
        }
        else
        {
            Log.Info("以 '遊客' 登入帳號");
            var u = new ULogin { Device_ID = DeviceId, Email = Prefs.GetString(EmailKey), Password = "" };
            OrvantaMessageMgr.RequestLogin(u, d => onFinish(d.Succeeded, d));
        }
    }

    public void CreateAccount(Action<bool, DCreate> onFinish) =>
        OrvantaMessageMgr.RequestCreate(new UCreate { Device_ID = DeviceId }, d => onFinish(d.Succeeded, d));

    /// <summary>Bypasses the failure boxes, because the creation screen explains each code itself.</summary>
    public void CreateKnight(UCreateUser uCreateUser, Action<bool, DCreateUser> onFinish) =>
        NetworkManager.instance.SendAndReceive<DCreateUser>(uCreateUser, d => onFinish(d.Succeeded, d));

    public void ClearAllCache()
    {
        Prefs.Delete(GoogleKey);
        Prefs.Delete(FacebookKey);
        Prefs.Delete(MemberKey);
        Prefs.Save();
    }

    protected override void OnActivated() => App.PauseChanged += OnPauseChanged;

    protected override void OnFirstFrame() => Init();

    protected override void OnDeactivated() => App.PauseChanged -= OnPauseChanged;

    private static bool IsSaved(string key) => Prefs.GetString(key).Length > 0;
}
