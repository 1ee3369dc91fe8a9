namespace Orvanta.Client.UI;

/// <summary>The game's button: it sounds, may swell when tapped, and may belong to a feature that is locked.</summary>
public class OrvantaButton : Button
{
    /// <summary>Empty is silent.</summary>
    [Authored("sound")] public string m_SoundId { get; set; } = "sound001";

    /// <summary>Whether it turns grey when locked or disabled and it has no sprite for that.</summary>
    [Authored("greys")] public bool m_GreyMaterial { get; set; } = true;

    [Authored] public bool m_enableTextColorTween { get; set; } = true;

    /// <summary>The first label inside it, unless the template names one.</summary>
    [Authored("label")] public Label? Text { get; set; }

    /// <summary>Null leaves the label's colours to the button's style.</summary>
    [Authored] public DefaultTextColor? defaultTextNormalColor { get; set; }

    [Authored] public bool UseTween { get; set; }

    [Authored] public Vector2 StartScale { get; set; } = Vector2.One;

    [Authored] public Vector2 EndScale { get; set; } = new(1.15f);

    [Authored] public float Duration { get; set; } = 0.14f;

    [Authored] public bool UseLock { get; set; }

    [Authored] public ProgressLockType UnlockType { get; set; }

    [Authored] public Image? LockImg { get; set; }

    /// <summary>The lock's answer at the last <see cref="UpdateLockState"/>.</summary>
    public bool isOpen { get; private set; }

    private bool IsLocked => UseLock && !isOpen;

    public override void OnTap(PointerEvent e)
    {
        if (!Interactable)
        {
            return;
        }

        if (IsLocked)
        {
            ProgressLock.instance.ShowLockedMessage(UnlockType);
        }
        else
        {
            base.OnTap(e);
        }

        UISound.Play(m_SoundId);
        if (UseTween && Node.IsAlive())
        {
            Node.TweenScale(new Vector3(EndScale, 1), Duration)
                .From(new Vector3(StartScale, 1))
                .WithEase(UIDefineData.Instance.OrvantaTweenButtonEaseCurve);
        }
    }

    public void UpdateLockState()
    {
        isOpen = ProgressLock.instance.IsOpen(UnlockType);
        LockImg?.Node.Active = !isOpen;
        Text?.Node.Active = isOpen;
        RefreshVisualState();
    }

    /// <summary>A grey button also lets taps through.</summary>
    public void SetGreyButton(bool enable)
    {
        Target?.Grey = enable;
        Target?.TakesTaps = !enable;
    }

    protected override void OnCreated() => Text ??= Node.GetInChildren<Label>();

    protected override void OnFirstFrame()
    {
        if (UseLock)
        {
            UpdateLockState();
        }
    }

    protected override bool GreysIn(VisualState state) => m_GreyMaterial && (IsLocked || base.GreysIn(state));

    protected override void ApplyVisualState(VisualState state, bool instant)
    {
        base.ApplyVisualState(IsLocked ? VisualState.Disabled : state, instant);
        if (!IsLocked && m_enableTextColorTween && defaultTextNormalColor is not null && ColorFor(state) is { } color)
        {
            Text?.SetColor(color);
        }
    }

    private DefaultTextColor? ColorFor(VisualState state) => state switch
    {
        VisualState.Pressed => PressedSprite is null ? null : DefaultTextColor.Black,
        VisualState.Disabled => DisabledSprite is null && !m_GreyMaterial ? null : DefaultTextColor.WhiteDisabled,
        _ => defaultTextNormalColor,
    };
}
