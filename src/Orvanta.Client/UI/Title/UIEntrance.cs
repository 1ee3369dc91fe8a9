/*
 * Runs the title screen from the first logo frame to the hand-over after sign-in. OnFirstFrame
 * starts the logo and the login manager, and a tap on the screen then leads through OnClickStart
 * to CheckUser, whose answer lands in OnCheckUserFinish. From there a failure opens the Login
 * panel for a manual choice, a player who has seen the rules goes straight to ProcessAfterLogin,
 * and the others must first accept the Contract and then the Privacy panel. The guest and social
 * buttons join the same path at ProcessAfterLogin. Input on the whole canvas is shut off while a
 * request is out, so that no second one can start.
 */
using Orvanta.Client.Flow;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>The title screen: signs the player in, then releases the town that waits behind it.</summary>
public sealed partial class UIEntrance : UICanvasBase
{
    public const string ASSET_NAME = "UIEntrance";

    private const string LogTag = "<b>[UIEntrance]</b>  ";
    private const int SignInFailedMessage = 14;
    private const int GuestWarningMessage = 7559;
    private const float PanelPopSeconds = 0.35f;

    [Authored] private Node Login = null!;
    [Authored] private Node Contract = null!;
    [Authored] private Node Privacy = null!;
    [Authored] private Button ContractConfirmBtn = null!;
    [Authored] private Button PrivacyConfirmBtn = null!;
    [Authored] private Button ContractCancelBtn = null!;
    [Authored] private Button PrivacyCancelBtn = null!;
    [Authored] private Button ClickBtn = null!;
    [Authored] private UIEntranceTouchTip TouchTip = null!;
    [Authored] private Label textVersion = null!;
    [Authored] private ParticleEmitter Logo = null!;
    [Authored] private ParticleEmitter LogoDisappear = null!;
    [Authored] private ParticleEmitter LogoParticle = null!;
    [Authored] private Group wordmark = null!;

    private UISceneArgs uiSceneArgs = new();

    private static OrvantaLoginManager LoginManager => OrvantaLoginManager.instance;

    private static ISessionScreens Screens => SessionScreens.Current;

    /// <param name="sceneArgs">Shared with the town, which waits for their login flag to be cleared.</param>
    public void Setup(UISceneArgs sceneArgs)
    {
        uiSceneArgs = sceneArgs;
        // The resource version stored in the preferences wins; the build's own version stands in
        // where none is stored.
        textVersion.Text = "ver." + Prefs.GetString(BootupScene.PREFS_RESOURCE_VERSION, BuildSettings.Current.Version);
        Node.Active = true;
    }

    public void OnClickStart()
    {
        // A tap that comes too early is dropped without any change to the screen, so the player
        // can simply tap again.
        if (Logo.IsPlaying || !LoginManager.IsReady)
        {
            return;
        }

        // OnCheckUserFinish gives the canvas its input back, but not this button: after a failed
        // check the player goes on from the Login panel.
        uiCanvasGroup.Interactable = false;
        ClickBtn.Node.Active = false;
        TouchTip.Click();
        LoginManager.CheckUser(OnCheckUserFinish);
    }

    public void GuestLogin() => OrvantaUIRoot.instance.ShowMsgBox(true, GuestWarningMessage, CreateGuest);

    public void GoogleSignIn() => SignInWith(LoginManager.CreateAccountWithGoogle);

    public void FacebookLogin() => SignInWith(LoginManager.CreateAccountWithFB);

    public void TwitterLogin() => SignInWith(LoginManager.CreateAccountWithTwitter);

    public void GotoFbClub() => App.OpenUrl(UrlDefine.LoginGuide);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Logo.Play();
        LogoParticle.Play();
        LoginManager.Init();
    }

    private static Routine WaitForParticleEnd(ParticleEmitter effect, Action callback)
    {
        // Checks the effect again until it has ended, so the callback cannot put a panel over a
        // logo that is still dissolving.
        yield return Wait.Until(() => effect.HasEnded());
        callback();
    }

    /// <summary>The buttons answer only once the panel has come to rest.</summary>
    private static void Ask(Node panel, Button accept, Button refuse, Action onAccept, Action onRefuse)
    {
        // The same panel can be asked twice, since refusing Privacy leads back to Contract.
        // Without this clearing the listeners would pile up, and one tap would answer twice.
        accept.Click.RemoveAllListeners();
        refuse.Click.RemoveAllListeners();
        panel.LocalScale = Vector3.Zero;
        panel.Active = true;
        // OutBack swells a little past full size before it settles at 1. The listeners are added
        // on completion, so taps during these 0.35 seconds find none.
        panel.TweenScale(1, PanelPopSeconds).WithEase(Ease.OutBack).OnComplete(() =>
        {
            accept.Click.AddListener(() => Answer(onAccept));
            refuse.Click.AddListener(() => Answer(onRefuse));
        });

        void Answer(Action next)
        {
            // Hides this panel before going on, because the next step may open another one in its
            // place.
            panel.Active = false;
            next();
        }
    }

    /// <param name="reply">Null when the stored social account's own sign-in failed.</param>
    private void OnCheckUserFinish(bool isSuccess, DLogin? reply)
    {
        // Needed whatever the result, as the message, the Login panel and the two rule panels all
        // wait for a tap.
        uiCanvasGroup.Interactable = true;
        Logo.StopAndClear();
        LogoParticle.Stop();
        LogoDisappear.Play();
        wordmark.TweenAlpha(0, LogoDisappear.Duration);
        // A success without a reply counts as a failure too, since the branches below read the
        // reply's flags.
        if (!isSuccess || reply == null)
        {
            RunBound(WaitForParticleEnd(LogoDisappear, () => ShowSignInFailure(reply)));
        }
        else if (reply.SeenRule)
        {
            Log.Info(LogTag + "登入成功並檢查有沒有角色資料");
            // Goes on at once, whereas the other two branches wait for the logo to dissolve before
            // they show anything.
            ProcessAfterLogin(reply.HasUser, allowInput: false);
        }
        else
        {
            RunBound(WaitForParticleEnd(LogoDisappear, () => ProcessContract(reply)));
        }
    }

    private void ShowSignInFailure(DLogin? reply)
    {
        // Without a reply there is no code to show, so NETWORK_ERROR takes its place; otherwise
        // the reply's own code appears.
        string text = $"處理連線失敗，ReturnCode: {reply?.ReturnCode ?? EReturnCode.NETWORK_ERROR}";
        Log.Error(LogTag + text);
        Screens.ShowMessage(text, () => Login.Active = true);
    }

    /// <summary>
    /// Refusing here quits the game, while refusing Privacy only steps back to this panel.
    /// </summary>
    private void ProcessContract(DLogin reply) =>
        Ask(Contract, ContractConfirmBtn, ContractCancelBtn, () => ProcessPrivacy(reply), App.Quit);

    private void ProcessPrivacy(DLogin reply) => Ask(
        Privacy,
        PrivacyConfirmBtn,
        PrivacyCancelBtn,
        onAccept: () => PostProcessCheckUserSuccess(reply),
        onRefuse: () => ProcessContract(reply));

    private void PostProcessCheckUserSuccess(DLogin reply)
    {
        // Accepting the rules does not create an account: without one the player must still choose
        // a way to sign in.
        if (!reply.HasAccount)
        {
            Log.Info(LogTag + "未創建玩家帳號，返回手動登入");
            Login.Active = true;
            return;
        }

        Log.Info(LogTag + "已有玩家帳號，繼續檢查有沒有創角");
        Log.Info(LogTag + (reply.HasUser ? "已有角色，取得角色資料" : "尚無角色，開始創角流程"));
        ProcessAfterLogin(reply.HasUser, allowInput: false);
        // Reported just for a player who already has a character; one who has yet to create it
        // moves on without this request.
        if (reply.HasUser)
        {
            OrvantaMessageMgr.RequestUpdateSeenRule(new UUpdateSeenRule());
        }
    }

    private void CreateGuest()
    {
        // On success the lock is not lifted here but left to the steps after login; on failure the
        // player gets the buttons back to try again.
        uiCanvasGroup.Interactable = false;
        LoginManager.CreateAccount((isSuccess, reply) =>
        {
            if (isSuccess)
            {
                ProcessAfterLogin(reply.HasUser, allowInput: true);
                return;
            }

            Log.Error(LogTag + "創角失敗");
            uiCanvasGroup.Interactable = true;
        });
    }

    /// <summary>
    /// Shared by the social sign-ins, whose services answer with two flags: whether it succeeded
    /// and whether the player has a character. A failure shows message 14 and unlocks the canvas.
    /// </summary>
    private void SignInWith(Action<Action<bool, bool>> service)
    {
        uiCanvasGroup.Interactable = false;
        service((isSuccess, hasUser) =>
        {
            if (isSuccess)
            {
                ProcessAfterLogin(hasUser, allowInput: false);
                return;
            }

            Screens.ShowMessage(SignInFailedMessage);
            uiCanvasGroup.Interactable = true;
        });
    }
}
