namespace Orvanta.Client.UI;

/// <summary>An image that a tap selects. It shows that with a sprite or, on a panel, with the chosen look.</summary>
public class OrvantaToggle : Component, ITapHandler
{
    [Authored("interactable")] private bool _interactable = true;

    [Authored] public Sprite? Select { get; set; }

    /// <summary>Shown in place of <see cref="Select"/> while several toggles of the group are on.</summary>
    [Authored] public Sprite? MultiSelect { get; set; }

    [Authored] public Sprite? Disable { get; set; }

    [Authored] public string SelectSoundId { get; set; } = "";

    [Authored] public string UnselectSoundId { get; set; } = "";

    /// <summary>Whether it turns grey when it is not interactable and has no sprite for that.</summary>
    [Authored("greys")] public bool GreyMaterial { get; set; } = true;

    /// <summary>Raised after each accepted click, whether or not it changed anything.</summary>
    [Authored("click")] public Signal OnClick { get; } = new();

    public virtual bool isOn
    {
        get => _isOn;
        set
        {
            if (_isOn != value)
            {
                _isOn = value;
                UpdateSprite();
            }
        }
    }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable != value)
            {
                _interactable = value;
                UpdateSprite();
            }
        }
    }

    public Image? Image => field ??= Get<Image>();

    /// <summary>The group that it was created under; a later move does not change it.</summary>
    public OrvantaToggleGroup? Group { get; private set; }

    public OrvantaToggleSpriteSwitch? SpriteSwitch => field ??= Get<OrvantaToggleSpriteSwitch>();

    public bool isMultiSelect => Group is { AllowMultiSelect: true, SelectCount: > 1 };

    /// <summary>Only a toggle in a toggle group heeds the locks of the canvas groups above it.</summary>
    public bool IsInteractable => _interactable && (Group is null || Engine.Group.Allows(Node));

    [Authored("on")] protected bool _isOn { get; set; }

    public virtual void OnTap(PointerEvent e)
    {
        if (IsInteractable)
        {
            Click();
        }
    }

    public virtual void Click()
    {
        if (Group is null)
        {
            Flip();
        }
        else
        {
            Group.NotifyToggleOn(this);
        }

        OnClick.Raise();
    }

    public void PlaySound() => UISound.Play(isOn ? SelectSoundId : UnselectSoundId);

    public void ForceUpdateSprite() => UpdateSprite();

    internal void Flip()
    {
        isOn = !isOn;
        PlaySound();
    }

    protected override void OnCreated()
    {
        UpdateSprite();
        Group = Node.GetInParents<OrvantaToggleGroup>();
        Group?.Add(this);
    }

    protected override void OnDestroyed() => Group?.Remove(this);

    protected virtual void UpdateSprite()
    {
        if (Image is null)
        {
            return;
        }

        (Image as Panel)?.Chosen = _interactable && _isOn;
        Image.Grey = !_interactable && Disable is null && GreyMaterial;
        Image.OverrideSprite = (_interactable, _isOn) switch
        {
            (false, _) => Disable,
            (_, false) => null,
            _ => (isMultiSelect ? MultiSelect : null) ?? Select ?? Image.OverrideSprite,
        };
    }
}
