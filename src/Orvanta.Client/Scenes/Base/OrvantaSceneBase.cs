using Orvanta.Client.Scenes;
using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

/// <summary>The component that runs a scene. What it subscribes to, and the screens it names, end with it.</summary>
public abstract class OrvantaSceneBase : Component
{
    protected const float SettleSeconds = 0.5f;

    private static readonly List<UICanvasBase> listKillAfterLeave = [];

    private readonly Subscriptions subscriptions = new();

    /// <summary>Where the town camera starts.</summary>
    [Authored] public Node? DefaultAnchor { get; private set; }

    /// <summary>Where it starts when the scene stands behind the title screen.</summary>
    [Authored] public Node? LoginAnchor { get; private set; }

    /// <summary>Unloads a screen when the current scene ends.</summary>
    public static void KillUiAfterLeave(UICanvasBase screen) => listKillAfterLeave.Add(screen);

    public static void RefreshNpcLockState()
    {
        UICanvasBase.GetUI<MainUI>()?.ShowMainUITip();
        ModelButton.RecheckLockModelButtonInScene(true);
        ModelButton.SetModelButtonInScene(true);
    }

    /// <summary>Called as soon as the scene has loaded.</summary>
    public abstract void Enter(ILoadSceneArgs? args);

    /// <summary>Run once the wait for the login is over.</summary>
    public virtual Routine StartLoad(ILoadSceneArgs? args)
    {
        yield return Wait.Frame;
    }

    /// <summary>Called when the next switch begins.</summary>
    public abstract void Leave();

    /// <summary>
    /// Opens the screen that the arguments name, if any scene may: a scene runs this from its own loading step. A
    /// scene's own screens open once it has settled.
    /// </summary>
    public virtual Routine OpenUI(ILoadSceneArgs? args)
    {
        yield return Wait.For(ScreenRoutes.OpenShared(this, args));
        yield return Wait.Seconds(SettleSeconds);
    }

    public void SubscribeEvent(EventID eventID, EventManager.EventCallback eventCallback) =>
        subscriptions.Add(eventID, eventCallback);

    public void UnsubscribeEvent(EventID eventID, EventManager.EventCallback eventCallback) =>
        subscriptions.Remove(eventID, eventCallback);

    protected override void OnDestroyed()
    {
        subscriptions.Clear();
        listKillAfterLeave.FindAll(screen => screen.IsAlive()).ForEach(screen => screen.Unload());
        listKillAfterLeave.Clear();
    }
}
