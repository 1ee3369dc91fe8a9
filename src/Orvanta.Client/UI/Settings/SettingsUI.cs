/*
 * Opens, closes and pages the settings screen. StartOpen resets the controls and starts
 * StartOpenWithTab, which fills and shows a page through SetupLayout and fades the screen in; tab
 * clicks go through SetupLayout too. Info buttons either open a web address or raise the credits
 * or contract page with ShowOverlay. Blur is requested by events that carry this screen's
 * InstanceID, and the overlays' backdrop arrives later in OnUpdateBlurUITexture.
 */
using Orvanta.Client.Flow;

namespace Orvanta.Client.UI;

/// <summary>The settings screen: switches and volumes, facts about the game, and the player's account.</summary>
public sealed partial class SettingsUI : UICanvasBase
{
    public const string ASSET_NAME = "SettingsUI";

    private const float FadeSeconds = 0.3f;
    private const int VersionMessage = 1008;
    private const int CreditsIndex = 6;

    [Authored] private List<Button> tabs = [];
    [Authored] private Node layoutGameSettings = null!;
    [Authored] private Node layoutGameInfo = null!;
    [Authored] private Node layoutAccountInfo = null!;
    [Authored] private Node layoutConfirm = null!;
    [Authored] private Label textVersion = null!;
    [Authored] private Node layoutCredit = null!;
    [Authored] private RawImage imageCreditBg = null!;
    [Authored] private Node layoutContract = null!;
    [Authored] private RawImage imageContractBg = null!;

    /// <summary>The pages of the screen.</summary>
    public enum LayoutState
    {
        /// <summary>
        /// The values double as indexes: plain ints are cast to them, and SetupLayout matches them
        /// against its array of nodes and the order of tabs, so all of these must change together.
        /// </summary>
        GameSettings = 0,
        GameInfo = 1,
        AccountInfo = 2,
        Confirm = 3,
    }

    private static PlayerData Player => PlayerData.instance;

    public override Routine StartOpen()
    {
        PromptCacheMgr.Instance.Set3DPrompt(false);
        // Nothing here waits for this routine, so StartOpen can end while the fade is still
        // running.
        Tasks.Run(StartOpenWithTab(0));
        checkToggle.IsOn = false;
        OnCheckInfoToggle(checkToggle);
        InitThirdPartyButtons();
        yield break;
    }

    /// <summary>
    /// Called directly, this skips the 3D prompt, toggle and third-party button steps of StartOpen.
    /// The tab must be a LayoutState value, 0 to 3.
    /// </summary>
    public Routine StartOpenWithTab(int tab)
    {
        EventManager.Send(EventID.SetBlurCamera, InstanceID);
        SetupLayout((LayoutState)tab);
        Open();
        uiCanvasGroup.Alpha = 0.01f;
        yield return uiCanvasGroup.TweenAlpha(1, FadeSeconds).Finished;
    }

    public override Routine StartClose()
    {
        PromptCacheMgr.Instance.Set3DPrompt(true);
        EventManager.Send(EventID.SetBlurCamera, 0);
        // Close comes after the wait, since closing first would cut the fade short.
        yield return uiCanvasGroup.TweenAlpha(0, FadeSeconds).Finished;
        Close();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.UpdateBlurTexture, OnUpdateBlurTexture);
        SubscribeEvent(EventID.UpdateBlurUITexture, OnUpdateBlurUITexture);
    }

    private void SetupLayout(LayoutState state)
    {
        switch (state)
        {
            case LayoutState.GameSettings:
                UpdateSwitches();
                ShowVolumes();
                break;
            case LayoutState.GameInfo:
                // With no resource version stored, the build's own version is shown.
                string version = Prefs.GetString(BootupScene.PREFS_RESOURCE_VERSION, BuildSettings.Current.Version);
                textVersion.Text = OrvantaTable.Message.GetString(VersionMessage, version);
                break;
            case LayoutState.AccountInfo:
                ShowAccount();
                break;
        }

        Node[] layouts = [layoutGameSettings, layoutGameInfo, layoutAccountInfo, layoutConfirm];
        foreach (var (index, layout) in layouts.Index())
        {
            layout.Active = index == (int)state;
        }

        foreach (var (index, tab) in tabs.Index())
        {
            // Confirm has no tab of its own and counts as AccountInfo: state 3 gives Math.Min(3,
            // 2) = 2, so the account tab is the one that cannot be pressed.
            tab.Interactable = index != Math.Min((int)state, (int)LayoutState.AccountInfo);
        }
    }

    private void OnClickTabBtn(int index) => SetupLayout((LayoutState)index);

    private void OnClickCloseBtn() => Tasks.Run(StartCloseAndUnload());

    private void OnClickGameInfoBtn(int index)
    {
        if (index == CreditsIndex)
        {
            ShowOverlay(layoutCredit);
            return;
        }

        // An index with no address of its own, such as 3, leads to the official site.
        OrvantaUIRoot.instance.OpenAddress(index switch
        {
            2 => UrlDefine.Facebook,
            4 => UrlDefine.Youtube,
            5 => UrlDefine.Other1,
            _ => UrlDefine.Official,
        });
    }

    private void OnClickAccountInfoBtn(int index)
    {
        if (index == 0)
        {
            ShowOverlay(layoutContract);
            return;
        }

        OrvantaUIRoot.instance.OpenAddress(index switch { 1 => UrlDefine.FAQ, 2 => UrlDefine.PrivacyPolicy, _ => UrlDefine.Official });
    }

    private void ShowOverlay(Node overlay)
    {
        EventManager.Send(EventID.SetBlurUICamera, InstanceID);
        overlay.Active = true;
    }

    private void OnUpdateBlurUITexture(object[] args)
    {
        if ((int)args[0] == InstanceID)
        {
            // The arguments name the screen but not the overlay, so both backdrops take the
            // texture.
            imageCreditBg.Texture = imageContractBg.Texture = (Texture)args[1];
            imageCreditBg.Enabled = imageContractBg.Enabled = true;
        }
    }

    /// <summary>
    /// One chained assignment hides the page and its backdrop; the next matching texture event
    /// enables the backdrop again.
    /// </summary>
    private void OnClickCreditOkBtn() => layoutCredit.Active = imageCreditBg.Enabled = false;

    private void OnClickContractOkBtn() => layoutContract.Active = imageContractBg.Enabled = false;
}
