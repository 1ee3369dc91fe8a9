namespace Orvanta.Client.UI;

/// <summary>The base of every screen: a script on the root of a template in the "ui" bundle group.</summary>
public abstract partial class UICanvasBase : Component
{
    public static readonly int ANIM_OPEN = Animator.Hash("open");
    public static readonly int ANIM_CLOSE = Animator.Hash("close");

    private readonly Subscriptions subscriptions = new();

    /// <summary>Whether the screen is closing to be unloaded, or is unloaded.</summary>
    private bool isLeaving;

    [Authored] private UITweener? uiTweener;

    [Authored(Optional = true)] public Canvas uiCanvas { get; private set; } = null!;

    [Authored(Optional = true)] public Group uiCanvasGroup { get; private set; } = null!;

    [Authored(Optional = true)] public RectNode uiRectTransform { get; private set; } = null!;

    [Authored] public Animator? uiAnimator { get; private set; }

    /// <summary>The canvas whose <see cref="Canvas.TakesTaps"/> switches the screen's hit testing.</summary>
    public Canvas uiRaycaster => uiCanvas;

    public Node uiObject => Node;

    /// <summary>The template it was loaded from; empty for a screen that is part of another template.</summary>
    public string uiName { get; private set; } = "";

    /// <summary>Addresses blurred pictures to this screen.</summary>
    public int InstanceID => InstanceId;

    /// <summary>For an overlay that stays up beside other screens: the back key looks past it.</summary>
    [Authored] public bool IgnoresBackKey { get; protected set; }

    /// <summary>The opening motion. A screen that has none gets an empty one, which completes at once.</summary>
    public UITweener UITweener
    {
        get => uiTweener ??= Node.GetOrAdd<UITweener>();
        set => uiTweener = value;
    }

    /// <summary>Shows the blurred backdrop. The theme's windows bring one as a child of this name.</summary>
    [Authored(Optional = true)] protected RawImage imageBg { get; private set; } = null!;

    public virtual void Open() => Node.Active = true;

    public virtual void Close() => Node.Active = false;

    public virtual Routine StartOpen()
    {
        Open();
        yield break;
    }

    public virtual Routine StartClose()
    {
        Close();
        yield break;
    }

    public Routine StartCloseAndUnload()
    {
        isLeaving = true;
        yield return Tasks.Run(StartClose());
        Unload();
    }

    public void Unload()
    {
        isLeaving = true;
        if (Node.IsAlive())
        {
            Node.Destroy();
        }
    }

    /// <summary>Listens to an event until the screen is destroyed.</summary>
    public void SubscribeEvent(EventID eventID, EventManager.EventCallback eventCallback) =>
        subscriptions.Add(eventID, eventCallback);

    /// <summary>Whether the screen listens to the event, as one that takes its own blurred pictures does.</summary>
    public bool ListensTo(EventID eventID) => subscriptions.Has(eventID);

    public void UnsubscribeEvent(EventID eventID, EventManager.EventCallback eventCallback)
    {
        if (!subscriptions.Remove(eventID, eventCallback))
        {
            Log.Error($"沒有註冊這個event: eventID={eventID}, eventCallback={eventCallback}");
        }
    }

    public virtual void OnUpdateBlurTexture(object[] args) => TakeBackdrop(args);

    public virtual void OnClickReturn() => EventManager.Send(EventID.SetSceneUI, SceneUI.NONE);

    /// <summary>What the back key does to the screen on top.</summary>
    public virtual void OnBackKey() => Tasks.Run(StartCloseAndUnload());

    /// <summary>
    /// Whether the back key leaves the screen, so that the scene comes back to its own view; false while the key only
    /// steps back within the screen, as from the gacha's crystal stage to its showcase.
    /// </summary>
    public virtual bool BackKeyLeaves => true;

    public void OverrideSortingOrder(int order)
    {
        Log.Info("OverrideSortingOrder: order=" + order);
        uiCanvas.OverrideSorting = true;
        uiCanvas.SortingOrder = order;
    }

    public void SetupSortingOrder(Canvas? parentCanvas)
    {
        if (parentCanvas is null)
        {
            return;
        }

        uiCanvas.OverrideSorting = parentCanvas.OverrideSorting;
        uiCanvas.SortingLayer = parentCanvas.SortingLayer;
        uiCanvas.SortingOrder = parentCanvas.SortingOrder;
    }

    /// <summary>Hides or shows the screen and leaves it running.</summary>
    public void SetVisable(bool visible) => uiCanvas.Enabled = visible;

    public void PlayUiSound(string soundName) => UISound.Play(soundName);

    protected override void OnCreated()
    {
        uiCanvas ??= Get<Canvas>()!;
        uiCanvasGroup ??= Get<Group>()!;
        uiRectTransform ??= (RectNode)Node;
        uiAnimator ??= Get<Animator>();
        imageBg ??= Node.Find(nameof(imageBg))?.Get<RawImage>()!;
    }

    protected override void OnFirstFrame() => ApplySafeArea(uiRectTransform);

    protected override void OnDestroyed()
    {
        if (uiName != "")
        {
            ResourceManager.instance.Unload(ASSETBUNDLE_NAME, uiName);
        }

        subscriptions.Clear();
        listLoadedUI.Remove(this);
    }

    /// <summary>Shows the picture of a blur reply, and tells whether the reply was meant for this screen.</summary>
    protected bool TakeBackdrop(object[] args)
    {
        if ((int)args[0] != InstanceID)
        {
            return false;
        }

        imageBg.Texture = (Texture)args[1];
        imageBg.Enabled = true;
        return true;
    }
}
