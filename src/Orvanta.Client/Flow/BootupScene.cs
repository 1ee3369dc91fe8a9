using Orvanta.Client.Network;
using Orvanta.Client.Services;
using Orvanta.Client.UI;

namespace Orvanta.Client.Flow;

/// <summary>
/// The start-up sequence: version, servers, bundles, tables, scripts, session key and store, then the title. It runs
/// again at every return to the title.
/// </summary>
public sealed partial class BootupScene : Component
{
    public const string PREFS_RESOURCE_VERSION = "PREFS_RESOURCE_VERSION";

    private const int MaintenanceMessage = 2001;

    [Authored] private VideoPlayer uiLogo = null!;
    [Authored] private AssetBundleDownloaderUI uiAssetbundleDownloader = null!;

    private bool isMaintenance;

    /// <summary>True until a start-up has got past the maintenance check.</summary>
    internal static bool isFirstBootup { get; set; } = true;

    protected override void OnFirstFrame()
    {
        if (isFirstBootup)
        {
            RunBound(ReportLaunch());
            uiLogo.Node.Active = true;
            OrvantaSettingsBase.SetupQualityLevel();
        }

        RunBound(StartBootup());
    }

    private static Routine ReportLaunch()
    {
        yield return Wait.Until(() => PlatformServices.FacebookEvents.IsInitialized);
        AppEventsManager.instance.OnAppLaunch();
    }

    private static Routine StartShowNetworkMsgBox(string? text, string? buttonLabel = null)
    {
        bool isConfirmed = false;
        SessionScreens.Current.ShowNotice(text ?? "", buttonLabel ?? "", () => isConfirmed = true);
        yield return Wait.Until(() => isConfirmed);
    }

    private Routine StartBootup()
    {
        PushMessaging.InitFirebase();
        MaioManager.instance.Init();
        AudioManager.instance.PlayBgm(BgmName.NONE);

        // The local server may still be starting behind the logo.
        yield return Wait.For(Game.AwaitServer());
        if (App.HasQuit)
        {
            yield break;
        }

        yield return Wait.For(StartCheckServerVersion());
        yield return Wait.For(StartRedirectServerUrl());
        yield return Wait.For(GetAdjustSettings());

        // While the logo plays, all that needs no screen of its own is loaded behind it.
        if (!uiLogo.Node.Active)
        {
            ShowSlides();
        }

        yield return Wait.For(StartUpdateResources());
        yield return Wait.For(StartPreloadAssetBundle());
        yield return Wait.For(StartCheckServer());
        yield return Wait.For(StartPreloadResource());
        bool isClosed = isMaintenance;
        if (!isClosed)
        {
            yield return Wait.For(StartSignIn());
        }

        yield return Wait.For(StartWaitingLogo());
        ShowSlides();

        Log.Info("isMaintenance=" + isClosed);
        if (isClosed)
        {
            ShowMaintenanceUI();
            yield break;
        }

        isFirstBootup = false;
        if (isMaintenance)
        {
            // The game's server answered the key exchange as closed although its status said otherwise: the closed
            // screen is shown, and the start still goes on to the title.
            ShowMaintenanceUI();
            yield return Wait.Frame;
        }

        OrvantaSceneManager.instance.ShowLoadingUiAndLoadScene(SceneName.entrance);
    }

    /// <summary>The feature locks, the tips, the session key and the store, none of which has a screen.</summary>
    private Routine StartSignIn()
    {
        yield return Wait.For(ProgressLock.instance.Init());
        yield return Wait.For(TipUI.instance.Init());
        yield return Wait.For(StartServerConnection());
        yield return Wait.For(OrvantaIAP.instance.StartInitialize());
    }

    /// <summary>On later runs the logo is never shown, so there is nothing to wait for.</summary>
    private Routine StartWaitingLogo()
    {
        yield return Wait.Until(() => !uiLogo.Node.Active || uiLogo is { IsPrepared: true, IsPlaying: false });
        Log.Info("StartWaitingLogo: end");
        uiLogo.Node.Active = false;
    }

    /// <summary>The download's screen, whose slides keep the player company while the rest loads.</summary>
    private void ShowSlides()
    {
        if (!uiAssetbundleDownloader.Node.Active)
        {
            uiAssetbundleDownloader.SetupLayout(AssetBundleDownloaderUI.DownloadLayout);
        }
    }

    private void ShowMaintenanceUI()
    {
        SessionScreens.Current.ShowMessage(MaintenanceMessage);
        Tasks.Run(UICanvasBase.Load<UIMaintenance>(nameof(UIMaintenance), screen =>
        {
            uiAssetbundleDownloader.Node.Active = false;
            screen.Open();
        }));
    }
}
