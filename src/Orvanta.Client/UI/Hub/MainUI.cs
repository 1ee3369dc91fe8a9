/*
 * Governs how the hub overlay appears, disappears and keeps the player's details current.
 * OnCreated subscribes to the events, fills in the first values and finds or loads the chat;
 * OnFirstFrame then sends the hint events that those subscriptions answer. Open and the delayed
 * StartOpen both end in DoOpen, while Close hides at once and StartClose fades out first. All of
 * them advance visibilityRequest, by which a waiting routine learns that it has been overtaken.
 * OnSetActive turns the scene's screen changes into these calls.
 */
using Orvanta.Client.Battle;
using Orvanta.Client.Flow;
using Orvanta.Client.Scenes;
using Orvanta.Client.Services;

namespace Orvanta.Client.UI;

/// <summary>The overlay of every hub scene: who the player is, and a button for each feature.</summary>
public sealed partial class MainUI : UICanvasBase
{
    public const string ASSET_NAME = "MainUI";

    private const float FadeSeconds = 0.3f;
    private const float ReopenDelay = 0.5f;
    private const float AlphaTolerance = 0.001f;
    private const int VipLevelsPerFace = 5;

    [Authored] private Label levelText = null!;
    [Authored] private Label nameText = null!;
    [Authored] private UIBar expBar = null!;
    [Authored] private Group expTip = null!;
    [Authored] private Label expTipContent = null!;
    [Authored] private Label moneyText = null!;
    [Authored] private Image imageVip = null!;
    [Authored] private List<Sprite> vipRanks = [];
    [Authored] private List<OrvantaButton> MainBtns = [];
    [Authored] private UICoinsInfo coinsInfo = null!;

    private ChatUI? chatUI;

    /// <summary>Counts the requests to show or hide, so that one which is under way yields to a later one.</summary>
    private int visibilityRequest;

    /// <summary>
    /// The node stays active during a fade-out, so its active state alone cannot tell that the hub
    /// is leaving. Set by StartClose and cleared by DoOpen.
    /// </summary>
    private bool isFadingOut;

    private static PlayerData Player => PlayerData.instance;

    private Canvas _raycaster => uiRaycaster;

    /// <summary>
    /// A chat that has been destroyed counts as absent, so callers need just the null check.
    /// </summary>
    private ChatUI? Chat => chatUI.IsAlive() ? chatUI : null;

    private bool IsFullyShown => Node.Active && !isFadingOut && Math.Abs(uiCanvasGroup.Alpha - 1) <= AlphaTolerance;

    /// <summary>
    /// Shows the hub again for a feature screen that hid it itself, and brings the camera home over the scene as a
    /// scene's own screens do when they return to its main view: nothing is left open for a model that it looks at.
    /// </summary>
    public static void ShowAgain()
    {
        if (OrvantaSceneManager.instance.CurScene is OrvantaNpcSceneBase)
        {
            ModelButton.ZoomOutMainCamera();
        }

        GetUI<MainUI>()?.Open();
    }

    public override void Open()
    {
        UpdateAddIcon();
        DoOpen();
        Chat?.Open();
    }

    public override void Close()
    {
        // Makes a StartOpen or StartClose that is still waiting give up when it resumes.
        visibilityRequest++;
        base.Close();
        Chat?.Close();
    }

    /// <summary>
    /// Takes a number, waits, and opens only if no later request has changed the counter. If this
    /// call takes 5 and a StartClose takes 6 during the half second, 5 no longer matches and the
    /// hub stays closed. The overlay may also have been destroyed during the wait.
    /// </summary>
    public override Routine StartOpen()
    {
        int request = ++visibilityRequest;
        yield return Wait.Seconds(ReopenDelay);
        if (request == visibilityRequest && !IsDestroyed)
        {
            DoOpen();
            Chat?.Open();
        }
    }

    /// <summary>
    /// Leaves the chat alone, unlike Close; OnSetActive decides about it. If the hub is opened
    /// again during the fade, the counter has moved on and the final close is skipped, which would
    /// otherwise hide the reopened hub.
    /// </summary>
    public override Routine StartClose()
    {
        int request = ++visibilityRequest;
        isFadingOut = true;
        yield return FadeTo(0).Finished;
        if (request == visibilityRequest && !IsDestroyed)
        {
            base.Close();
        }
    }

    public void UpdateBtnLockState() => MainBtns.ForEach(static button => button.UpdateLockState());

    /// <param name="isPressed">The tip shows for as long as the bar is held.</param>
    public void OnClickExp(bool isPressed)
    {
        expTip.Node.Active = isPressed;
        if (isPressed)
        {
            expTip.FadeTo(1, FadeSeconds).From(0);
            // P2 multiplies by 100 and keeps two decimals, so an amount of 0.4567 is shown as
            // 45.67 percent.
            expTipContent.Text = string.Format(
                "{0}\n<color=#{2}>{1:P2}</color>", Player.Exp, expBar.Amount, DefaultTextColor.Orange.GetStringValue());
        }
    }

    public void OnClickCoinsInfo() => coinsInfo.Open();

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.SetSceneUI, OnSetActive);
        SubscribeEvent(EventID.PlayerDataLevel, OnPlayerDataLevel);
        SubscribeEvent(EventID.PlayerDataExp, OnPlayerDataExp);
        SubscribeEvent(EventID.PlayerDataDiamondFree, OnPlayerDataDiamond);
        SubscribeEvent(EventID.PlayerDataVyrPoint, OnPlayerDataVyrPoint);
        SubscribeEvent(EventID.PlayerDataListContract, OnPlayerDataListContract);
        SubscribeEvent(EventID.UpdateBlurUITexture, OnUpdateBlurUITexture);
        SubscribeEvent(EventID.SetMainUITip, OnSetMainUITip);
        SubscribeEvent(EventID.SetExpVaultHint, OnCheckExpVault);
        SubscribeEvent(EventID.SetExpVaultFullHint, OnCheckExpVaultFull);
        SubscribeEvent(EventID.SetDailyRewardHint, OnSetDailyRewardHint);
        // A second handler on the same event: one send refreshes both the reward mark and the
        // quest line.
        SubscribeEvent(EventID.SetDailyRewardHint, OnSetDailyQuestHint);
        SubscribeEvent(EventID.UpdateMainUIMailBoxHint, OnCheckMailBoxHint);
        InitInfo();

        chatUI = GetUI<ChatUI>();
        if (chatUI is null)
        {
            LoadDetached<ChatUI>(ChatUI.ASSET_NAME, OnChatLoaded);
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // These reach the handlers subscribed in OnCreated and give the hint marks their first
        // state. The vault handlers read their argument, so the value has to be sent along.
        EventManager.Send(EventID.SetExpVaultHint, Player.ExpTankSum > 0);
        EventManager.Send(EventID.SetExpVaultFullHint, Player.IsExpTankFull);
        EventManager.Send(EventID.SetDailyRewardHint);
        EventManager.Send(EventID.UpdateMainUIMailBoxHint);
        PlatformServices.DynamicLinks.Received += OnDynamicLinkReceived;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // The handler is static and the service outlives this overlay's subscription, so without
        // this each hub created would add one more log line per link.
        PlatformServices.DynamicLinks.Received -= OnDynamicLinkReceived;
    }

    private static void OnDynamicLinkReceived(object? sender, Uri link) =>
        Log.Info($"::Firebase Dynamic Link:: --> Received link {link.OriginalString}!!");

    /// <summary>
    /// The handlers called here read the player's data and ignore their arguments, so an empty
    /// array will do. The experience bar is set directly because its handler would animate it.
    /// </summary>
    private void InitInfo()
    {
        nameText.Text = Player.Name;
        OnPlayerDataLevel([]);
        expBar.SetValue(OrvantaFormula.ExpToPercent(Player.Exp));
        OnPlayerDataDiamond([]);
        OnPlayerDataVyrPoint([]);
        OnPlayerDataListContract([]);
    }

    private void OnChatLoaded(ChatUI chat)
    {
        chatUI = chat;
        // The hub may have been hidden while the chat was loading; the chat is then kept but not
        // opened.
        if (Node.Active && !isFadingOut)
        {
            chat.Open();
        }
    }

    private void DoOpen()
    {
        visibilityRequest++;
        isFadingOut = false;
        // Made transparent before the node is shown, so that the fade starts from nothing instead
        // of flashing at full strength.
        uiCanvasGroup.Alpha = 0;
        base.Open();
        UpdateBtnLockState();
        SetupFirstBuyProduct();
        SetupTimelimitProduct();
        SetupRecommendProduct();
        FadeTo(1);
    }

    private ValueTween<float> FadeTo(float alpha)
    {
        // Input goes off as soon as a fade-out begins, and comes on as soon as a fade-in begins.
        uiCanvasGroup.Interactable = alpha > 0;
        return uiCanvasGroup.FadeTo(alpha, FadeSeconds);
    }

    /// <summary>
    /// NONE means that no screen covers the scene, so the hub returns, unless a battle is running
    /// or it is already fully shown. Any other screen fades the hub out, and closes the chat too
    /// unless that screen is the chat itself.
    /// </summary>
    private void OnSetActive(object[] args)
    {
        var screen = (SceneUI)args[0];
        if (screen != SceneUI.NONE)
        {
            if (screen != SceneUI.ChatUI)
            {
                Chat?.Close();
            }

            Tasks.Run(StartClose());
        }
        else if (!BattleManager.IsBattleRunning && !IsFullyShown)
        {
            Tasks.Run(StartOpen());
        }
    }

    private void OnPlayerDataLevel(object[] args) => levelText.Text = $"Lv  {Player.Level}";

    private void OnPlayerDataExp(object[] args) =>
        expBar.SetValue(OrvantaFormula.ExpToPercent(Player.Exp), animate: true);

    private void OnPlayerDataDiamond(object[] args) => moneyText.Text = Figures.Count(Player.DiamondAll);

    /// <summary>
    /// Each picture covers five levels: 1 to 5 give index 0, and 6 to 10 give index 1. Level 0 also
    /// gives 0, as integer division drops the fraction, and levels beyond the last picture keep
    /// using it. The list needs at least one picture, since Clamp throws when its upper bound is
    /// below its lower one.
    /// </summary>
    private void OnPlayerDataVyrPoint(object[] args) =>
        imageVip.Sprite = vipRanks[Math.Clamp((Player.VipLevel - 1) / VipLevelsPerFace, 0, vipRanks.Count - 1)];
}
