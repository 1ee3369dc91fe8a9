namespace Orvanta.Engine;

/// <summary>On or off. Under a <see cref="ToggleGroup"/>, switching one on switches the others off.</summary>
public class Toggle : Control, ITapHandler
{
    private bool isOn;

    /// <summary>A change raises <see cref="Changed"/>, whether the player or the game makes it.</summary>
    [Authored("on")]
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }

            SetWithoutNotice(value);
            Changed.Raise(value);
        }
    }

    /// <summary>Shown while the toggle is on.</summary>
    [Authored]
    public Node? Mark { get; set; }

    [Authored("change")]
    public Signal<bool> Changed { get; } = new();

    public ToggleGroup? ToggleGroup => Node.GetInParents<ToggleGroup>();

    /// <summary>Shows a stored choice without raising <see cref="Changed"/>.</summary>
    public void SetWithoutNotice(bool value)
    {
        isOn = value;
        if (value)
        {
            ToggleGroup?.SwitchOffAllBut(this);
        }

        ShowValue();
    }

    public virtual void OnTap(PointerEvent e)
    {
        if (IsRunning && IsInteractable && !(IsOn && ToggleGroup is { AllowSwitchOff: false }))
        {
            IsOn = !IsOn;
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        ShowValue();
    }

    private void ShowValue()
    {
        Mark?.SetActive(IsOn);
        (Target as Panel)?.Chosen = IsOn;
    }
}
