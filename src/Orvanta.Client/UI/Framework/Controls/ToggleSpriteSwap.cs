namespace Orvanta.Client.UI;

/// <summary>Shows that a plain toggle is on by swapping its sprite or, with none to swap in, by showing it.</summary>
public sealed class ToggleSpriteSwap : Component
{
    [Authored] public bool DefaultState { get; set; }

    [Authored] public Toggle targetToggle { get; set; } = null!;

    [Authored] public Sprite? selectedSprite { get; set; }

    public void OnTargetToggleValueChanged(bool on)
    {
        if (targetToggle.Target is not { } image)
        {
            return;
        }

        // A painted face has a look for either state, so it never needs to hide.
        if (image is Panel { ChosenLook: not null } panel)
        {
            panel.Chosen = on;
        }
        else if (on || selectedSprite is null)
        {
            image.Enabled = on;
        }

        if (selectedSprite is not null)
        {
            image.OverrideSprite = on ? selectedSprite : null;
        }
    }

    protected override void OnFirstFrame()
    {
        targetToggle.HighlightedSprite = targetToggle.PressedSprite = targetToggle.DisabledSprite = null;
        targetToggle.Changed.AddListener(OnTargetToggleValueChanged);
        if (DefaultState)
        {
            targetToggle.IsOn = true;
            targetToggle.Target?.OverrideSprite = selectedSprite;
        }
    }
}
