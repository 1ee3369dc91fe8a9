/*
 * Starts or stops the line's sound according to the state that the base click leaves.
 */
namespace Orvanta.Client.UI;

/// <summary>Plays a line's recorded voice, and is on while it does.</summary>
public sealed class DubToggle : OrvantaToggle
{
    private string? _ab, _dub;

    public void Set(string? ab, string? dub) => (_ab, _dub) = (ab, dub);

    public override void Click()
    {
        base.Click();
        if (isOn)
        {
            Play();
        }
        else
        {
            DialogAudioManager.instance.StopMainStoryDialogSound();
        }
    }

    public void Play()
    {
        if (!string.IsNullOrEmpty(_ab) && !string.IsNullOrEmpty(_dub))
        {
            // The end of the sound sets isOn directly instead of going through Click, so no stop
            // request follows.
            DialogAudioManager.instance.PlayMainStoryDialogSound(_ab, _dub, () => isOn = false);
        }
    }
}
