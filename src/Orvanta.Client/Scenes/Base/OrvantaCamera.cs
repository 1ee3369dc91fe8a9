using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

/// <summary>The camera of a hub scene. It flies between anchors, with the player's input off while it moves.</summary>
public sealed class OrvantaCamera : TSingleton<OrvantaCamera>
{
    /// <summary>The usual seconds for a move.</summary>
    public const float TIME = 1.2f;

    /// <summary>The tween id of the descent after the login.</summary>
    public const string ZoomDownId = "ZoomDownCamera";

    private const float ArrivalSeconds = 3.5f;

    [Authored] private Camera? camera;
    [Authored] private Node? mainAnchor;

    /// <summary>The move in progress; a screen that opens meanwhile adds its own completion step to it.</summary>
    public Sequence? MoveTween { get; private set; }

    /// <summary>Leaves the player's input on during moves.</summary>
    [Authored] public bool IgnoreMoveBlock { get; set; }

    protected override bool OutlivesScene => false;

    private Node Eye => camera?.Node ?? Node;

    /// <summary>Whether the camera stands at this anchor, or is on its way there.</summary>
    public bool IsAt(Node anchor) => Eye.Parent == anchor;

    /// <summary>Whether the camera stands at a model, or is on its way there, rather than over the whole scene.</summary>
    public bool IsAway => mainAnchor is not null && Eye.Parent != mainAnchor;

    public Sequence ZoomIn(Node targetAnchor, float time = TIME)
    {
        BeginMove();
        Eye.SetParent(targetAnchor, keepWorldPose: true);
        SetHUD(false);
        return MoveTween = SettleOnParent(time, Ease.OutExpo).OnKill(EndMove);
    }

    public Sequence ZoomIn(Vector3 targetPos, Vector3 lookAtPos, float time = TIME)
    {
        BeginMove();
        SetHUD(false);
        return MoveTween = Tweens.Sequence()
            .Append(Eye.TweenPosition(targetPos, time).WithEase(Ease.OutExpo))
            .Join(Eye.TweenRotation(Rotations.LookAlong(lookAtPos - targetPos), time).WithEase(Ease.OutExpo))
            .OnKill(EndMove);
    }

    public Sequence ZoomOut(float time = TIME)
    {
        BeginMove();
        Eye.SetParent(mainAnchor, keepWorldPose: true);
        bool isHome = Eye.LocalPosition == Vector3.Zero;
        return MoveTween = SettleOnParent(isHome ? 0 : time, Ease.OutExpo).OnKill(EndMove).OnKill(() => SetHUD(true));
    }

    /// <summary>The slow descent with which the player arrives in a town.</summary>
    public Sequence ZoomDown()
    {
        BeginMove();
        Eye.SetParent(mainAnchor, keepWorldPose: true);
        return MoveTween = SettleOnParent(ArrivalSeconds, Ease.InOutQuart).WithId(ZoomDownId).AppendCallback(() =>
        {
            SetInteractable(true);
            SetHUD(true);
        });
    }

    public void SetMainAnchor(Node anchor) => mainAnchor = anchor;

    public void SetInteractable(bool enable)
    {
        if (!IgnoreMoveBlock)
        {
            OrvantaUIRoot.instance.SetEventSystem(enable);
        }
    }

    /// <summary>Shows or hides the town's labels and attention marks.</summary>
    public void SetHUD(bool show)
    {
        SetMainUITip(show);
        PromptCacheMgr.Instance.Set3DPrompt(show);
    }

    public void SetMainUITip(bool show)
    {
        MainUI? hub = UICanvasBase.GetUI<MainUI>();
        if (show)
        {
            hub?.ShowMainUITip();
        }
        else
        {
            hub?.HideMainUITip();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsInstance)
        {
            return;
        }

        if (mainAnchor == null)
        {
            mainAnchor = Node.Create("mainAnchor");
            (mainAnchor.Position, mainAnchor.Rotation) = (Node.Position, Node.Rotation);
        }

        if (camera == null)
        {
            Log.Warning("需要手動設定MainCamera reference");
            camera = Get<Camera>();
        }

        Eye.SetParent(mainAnchor);
        (Eye.LocalPosition, Eye.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>A move cut short by a scene change must not leave the input off.</summary>
    protected override void OnDestroyed()
    {
        if (MoveTween is { IsKilled: false } move)
        {
            move.Kill();
            SetInteractable(true);
        }
    }

    private void BeginMove()
    {
        MoveTween?.Kill();
        SetInteractable(false);
    }

    private void EndMove()
    {
        SetInteractable(true);
        MoveTween = null;
    }

    private Sequence SettleOnParent(float time, Ease ease) => Tweens.Sequence()
        .Append(Eye.TweenLocalPosition(Vector3.Zero, time).WithEase(ease))
        .Join(Eye.TweenLocalRotation(Quaternion.Identity, time).WithEase(ease));
}
