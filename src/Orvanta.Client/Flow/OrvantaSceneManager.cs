using Orvanta.Client.Network;
using Orvanta.Client.Scenes;
using Orvanta.Client.UI;

namespace Orvanta.Client.Flow;

/// <summary>Changes the scene. Each switch passes through an empty scene, so that two are never held at once.</summary>
public sealed class OrvantaSceneManager : TSingleton<OrvantaSceneManager>
{
    public const string ASSETBUNDLE_NAME_PREFIX = "scene/";

    private OrvantaSceneBase? currentScene;
    private bool isLoadingScene;
    private string? heldBundle;

    /// <summary>"loading" for the first part of a switch, and after one that failed.</summary>
    public string CurrentSceneName { get; set; } = "";

    /// <summary>The town that the player last entered.</summary>
    public string CurrentTownName { get; set; } = "";

    /// <summary>From the start of a switch until its scene has loaded and is about to be entered.</summary>
    public bool IsLoadingScene => isLoadingScene;

    public OrvantaSceneBase? CurScene =>
        currentScene.IsAlive() ? currentScene : currentScene = World.Find<OrvantaSceneBase>();

    private static AssetBundleManager Bundles => AssetBundleManager.instance;

    public void LoadScene(SceneName scene, ILoadSceneArgs? args = null) =>
        Tasks.Run(StartSwitchScene(NameOf(scene), args, isBootupScene: scene == SceneName.bootup));

    public void LoadScene(string sceneName, ILoadSceneArgs? args = null) =>
        Tasks.Run(StartSwitchScene(sceneName, args, isBootupScene: false));

    public void ShowLoadingUiAndLoadScene(SceneName scene, bool playTransition = false, ILoadSceneArgs? args = null) =>
        ShowLoadingUiAndLoadScene(NameOf(scene), playTransition, args);

    /// <summary>Draws the curtain, then switches. The entered scene opens the curtain when it is ready.</summary>
    public void ShowLoadingUiAndLoadScene(string sceneName, bool playTransition = false, ILoadSceneArgs? args = null) =>
        OrvantaUIRoot.instance.SetLoadingUI(true, playTransition, () => LoadScene(sceneName, args));

    public Routine LoadSceneAdditive(SceneName scene, ILoadSceneArgs? args = null) =>
        StartLoadSceneAdditive(NameOf(scene), args);

    public Routine LoadSceneAdditive(string sceneName, ILoadSceneArgs? args = null) =>
        StartLoadSceneAdditive(sceneName, args);

    /// <summary>Says that a scene could not be set up, and lets the player try again or go back to the title.</summary>
    public void OfferRetry(string sceneName, ILoadSceneArgs? args)
    {
        Log.Error($"StartSwitchScene: scene {sceneName} could not be loaded");
        OrvantaUIRoot.instance.SetLoadingUI(false, false, null);
        SessionScreens.Current.ShowNetworkBox(
            OrvantaLocalString.Get("SCENE_ERROR") ?? "",
            () => ShowLoadingUiAndLoadScene(sceneName, false, args),
            OrvantaMessageMgr.ReturnToTitle);
    }

    private static string NameOf(SceneName scene) => scene.GetStringValue()!;

    private static string BundleOf(string sceneName) => ASSETBUNDLE_NAME_PREFIX + sceneName.ToLowerInvariant();

    private static Routine StartLoadSceneAdditive(string sceneName, ILoadSceneArgs? args)
    {
        AssetBundleLoadLevelOperation load = Bundles.LoadLevelAsync(BundleOf(sceneName), sceneName, isAdditive: true);
        yield return load.Finished;
        if (load.Roots == null)
        {
            Log.Error($"StartLoadSceneAdditive: scene {sceneName} could not be loaded");
            yield break;
        }

        if (load.Roots.SelectMany(root => root.Components).OfType<OrvantaSceneBase>().FirstOrDefault() is { } scene)
        {
            yield return Tasks.Run(scene.StartLoad(args));
        }

        Log.Info($"StartLoadSceneAdditive: scene {sceneName} loaded");
    }

    private Routine StartSwitchScene(string sceneName, ILoadSceneArgs? args, bool isBootupScene)
    {
        if (isLoadingScene)
        {
            Log.Error("正在載入場景, 不能重複呼叫LoadScene: sceneName=" + sceneName);
            yield break;
        }

        isLoadingScene = true;

        yield return Wait.For(LeaveCurrentScene());

        CurrentSceneName = sceneName;
        string bundle = isBootupScene ? sceneName : BundleOf(sceneName);
        AssetBundleLoadLevelOperation load = Bundles.LoadLevelAsync(bundle, sceneName, false, isBootupScene);
        yield return load.Finished;

        isLoadingScene = false;
        if (!load.Succeeded)
        {
            CurrentSceneName = NameOf(SceneName.loading);
            OfferRetry(sceneName, args);
            yield break;
        }

        heldBundle = isBootupScene ? null : bundle;
        if (CurScene is { } scene)
        {
            yield return Wait.For(EnterScene(scene, args));
        }
        else if (!isBootupScene)
        {
            Log.Error("場景中必須有繼承OrvantaSceneBase的gameObject, CurrentSceneName=" + sceneName);
        }

        Log.Info($"StartSwitchScene: scene {sceneName} loaded");
    }

    private Routine LeaveCurrentScene()
    {
        // A scene that fails to leave must not block every later switch.
        Log.Guard(() => CurScene?.Leave());
        CurrentSceneName = NameOf(SceneName.loading);
        yield return Bundles.LoadLevelAsync(CurrentSceneName, CurrentSceneName, false, isBuiltIn: true).Finished;

        if (heldBundle != null)
        {
            Bundles.UnloadAssetBundle(heldBundle);
            heldBundle = null;
        }
    }

    /// <summary>A scene that is replaced while it waits for the login never gets its loading step.</summary>
    private static Routine EnterScene(OrvantaSceneBase scene, ILoadSceneArgs? args)
    {
        scene.Enter(args);
        yield return Wait.While(() => args is { IsWaitLogin: true } && scene.IsAlive());
        if (scene.IsAlive())
        {
            yield return scene.RunBound(scene.StartLoad(args));
        }
    }
}
