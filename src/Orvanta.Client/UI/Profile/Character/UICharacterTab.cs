/*
 * Setting isOn switches the tab's image, its pages and its flash together, and setting the value
 * it already has does nothing. PlayEffect runs as a routine under a tag that all tabs share, so
 * starting one tab's flash first stops whichever is still running.
 */
namespace Orvanta.Client.UI;

/// <summary>A tab of the character screen: it shows its page and carries the flash of the chosen tab.</summary>
public sealed class UICharacterTab : OrvantaTab
{
    private const string FlashTag = "CharacterTab";
    private const float FlashSeconds = 1;

    [Authored] public ParticleEmitter? ClickEffect { get; set; }

    [Authored] public ParticleEmitter? ContinuousEffect { get; set; }

    public override bool isOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn)
            {
                return;
            }

            _isOn = value;
            // The new value is already stored here, so isOn can be true while image, pages and
            // flash stay as they were. Switching off needs no selected look.
            if (Image is null || (value && !HasSelectedLook))
            {
                return;
            }

            Image.OverrideSprite = value ? Select : null;
            (Image as Panel)?.Chosen = value;
            ShowObjs.ForEach(page => page.Active = value);
            if (value)
            {
                Tasks.Stop(FlashTag);
                Tasks.Run(PlayEffect(), FlashTag);
            }
        }
    }

    private bool HasSelectedLook => Select is not null || Image is Panel { ChosenLook: not null };

    private Routine PlayEffect()
    {
        if (ClickEffect is null)
        {
            yield break;
        }

        ClickEffect.Node.Active = false;
        foreach (var effect in new[] { ClickEffect, ContinuousEffect }.OfType<ParticleEmitter>())
        {
            effect.Node.SetParent(Node);
            effect.Node.LocalPosition = Vector3.Zero;
        }

        // The continuous effect stays on after the routine ends; the click effect goes off after
        // FlashSeconds.
        ContinuousEffect?.Node.Active = true;
        ClickEffect.Node.Active = true;
        yield return Wait.Seconds(FlashSeconds);
        ClickEffect.Node.Active = false;
    }
}
