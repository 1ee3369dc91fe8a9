using Orvanta.Client.Flow;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>Makes a 3D object of a hub scene a button, to which the camera may fly.</summary>
public class ModelButton : Component, ITapHandler
{
    protected const string ASSETBUNDLE_NAME = "npc";

    private static readonly List<ModelButton> listModelButtonInScene = [];

    /// <summary>The button that the camera has flown to, until it flies back.</summary>
    public static ModelButton? InCloseUp { get; private set; }

    [Authored] public ProgressLockType questLock { get; set; }

    [Authored] public Animator? animator { get; set; }

    [Authored] public string clickTriggerName { get; set; } = "click";

    [Authored] public string soundId { get; set; } = "btn_click";

    /// <summary>Where the camera flies on a tap; without one it stays.</summary>
    [Authored] public Node? targetAnchor { get; set; }

    /// <summary>Raised at each accepted tap.</summary>
    [Authored] public Signal cbFunction { get; } = new();

    /// <summary>Raised when the camera has arrived.</summary>
    [Authored] public Signal OnTweenComplete { get; } = new();

    [Authored] public bool Interactive { get; set; } = true;

    protected bool isLocked { get; set; }

    /// <summary>
    /// Whether a tap is answered. Not while the player is still coming down into a town from the title: the hub opens
    /// only once the camera is down, and would lie over whatever a tap had opened.
    /// </summary>
    protected bool TakesTaps =>
        Interactive && OrvantaSceneManager.instance.CurScene is not TownScene { IsComingDown: true };

    /// <summary>The player's quests were not known yet on the first frame.</summary>
    protected bool needRecheck { get; set; }

    public static void RecheckLockModelButtonInScene(bool forceUpdate = false) =>
        listModelButtonInScene.ForEach(button => button.RecheckLock(forceUpdate));

    public static void SetModelButtonInScene(bool enable) =>
        listModelButtonInScene.ForEach(button => button.Enabled = enable);

    public static void ZoomOutMainCamera()
    {
        SetCloseUp(null);
        OrvantaCamera.instance.ZoomOut();
        SetModelButtonInScene(true);
    }

    public static ModelButton? Find(Predicate<ModelButton> match) => listModelButtonInScene.Find(match);

    /// <summary>For a button whose camera is flown by its screen, or that flies the camera to itself without an anchor.</summary>
    public void EnterCloseUp() => SetCloseUp(this);

    /// <summary>The camera flies back from a close-up that a screen flew it to.</summary>
    public static void LeaveCloseUp() => SetCloseUp(null);

    /// <summary>Tells a button of the scene that the camera flew to a button, or back from one.</summary>
    protected virtual void OnCloseUpChanged()
    {
    }

    private static void SetCloseUp(ModelButton? target)
    {
        InCloseUp = target;
        listModelButtonInScene.ForEach(static button => button.OnCloseUpChanged());
    }

    public bool GetLockState() => isLocked;

    public void RecheckLock(bool forceUpdate = false)
    {
        if (needRecheck || forceUpdate)
        {
            isLocked = !ProgressLock.instance.IsOpen(questLock);
        }
    }

    public virtual void OnTap(PointerEvent e)
    {
        if (TakesTaps)
        {
            OnTapPort();
        }
    }

    /// <summary>Acts as a tap does, even on a button that is not interactive.</summary>
    public virtual void OnTapPort()
    {
        if (isLocked)
        {
            ProgressLock.instance.ShowLockedMessage(questLock);
            return;
        }

        UISound.Play(soundId);
        ZoomInMainCamera();
        PlayClickAnimation();
        cbFunction.Raise();
    }

    public virtual void ZoomInMainCamera()
    {
        if (targetAnchor is not null)
        {
            SetCloseUp(this);
            OrvantaCamera.instance.ZoomIn(targetAnchor).OnComplete(OnZoomInMainCameraComplete);
            SetModelButtonInScene(false);
        }
    }

    public void PlayClickAnimation()
    {
        if (clickTriggerName != "")
        {
            animator?.SetTrigger(clickTriggerName);
        }
    }

    /// <summary>Puts a copy of a model under the button, and animates that one from then on.</summary>
    public virtual Routine LoadModel(string modelName) =>
        ResourceManager.instance.StartLoad<Node>(ASSETBUNDLE_NAME, modelName, AttachModel);

    protected virtual void OnZoomInMainCameraComplete() => OnTweenComplete.Raise();

    protected override void OnFirstFrame()
    {
        if (questLock > ProgressLockType.None)
        {
            needRecheck = !PlayerData.instance.RecordData.IsLoaded;
            isLocked = !needRecheck && !ProgressLock.instance.IsOpen(questLock);
        }

        listModelButtonInScene.Add(this);
    }

    /// <summary>A close-up ends with the scene of its button, however the scene was left.</summary>
    protected override void OnDestroyed()
    {
        listModelButtonInScene.Remove(this);
        if (InCloseUp == this)
        {
            InCloseUp = null;
        }
    }

    private void AttachModel(string bundleName, string assetName, Node? template) =>
        animator = template?.Instantiate(Node).GetInChildren<Animator>(includeInactive: true);
}
