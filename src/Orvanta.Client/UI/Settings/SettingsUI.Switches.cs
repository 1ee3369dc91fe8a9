/*
 * Keeps the switches and volume sliders in step with the stored settings. SetupLayout calls
 * UpdateSwitches and ShowVolumes to load the controls when the game settings page is chosen. After
 * that, a click handler flips its value and calls UpdateSwitches again, while a slider handler
 * stores the volume and passes it to AudioManager. Search differs from the other switches: it
 * belongs to Player and is also sent to the server.
 */
using Orvanta.Client.Network;
using static Orvanta.Client.Foundation.OrvantaSettingsBase;

namespace Orvanta.Client.UI;

public sealed partial class SettingsUI
{
    private const float MusicFadeSeconds = 1;

    [Authored] private Button qualityOn = null!;
    [Authored] private Button qualityOff = null!;
    [Authored] private Button vibrationOn = null!;
    [Authored] private Button vibrationOff = null!;
    [Authored] private Button lockCameraOn = null!;
    [Authored] private Button lockCameraOff = null!;
    [Authored] private Button searchOn = null!;
    [Authored] private Button searchOff = null!;
    [Authored] private Slider sliderVolumeBgm = null!;
    [Authored] private Slider sliderVolumeSoundFxDialog = null!;
    [Authored] private Slider sliderVolumeSoundFx = null!;

    /// <summary>Of each pair of buttons, only the one that would change something can be pressed.</summary>
    private void UpdateSwitches()
    {
        // Quality is a level rather than a bool, so one test decides the pair: at Low only
        // qualityOn can be pressed, otherwise only qualityOff.
        qualityOn.Interactable = QualityLevel == OrvantaQuality.Low;
        qualityOff.Interactable = !qualityOn.Interactable;
        (vibrationOn.Interactable, vibrationOff.Interactable) = (!Vibration, Vibration);
        (lockCameraOn.Interactable, lockCameraOff.Interactable) = (!LockCamera, LockCamera);
        (searchOn.Interactable, searchOff.Interactable) = (!Player.Search, Player.Search);
    }

    private void ShowVolumes()
    {
        sliderVolumeBgm.Value = BgmVolume;
        sliderVolumeSoundFx.Value = SoundFxVolume;
        sliderVolumeSoundFxDialog.Value = SoundFxDialogVolume;
    }

    private void OnClickQualityBtn()
    {
        QualityLevel = QualityLevel == OrvantaQuality.High ? OrvantaQuality.Low : OrvantaQuality.High;
        UpdateSwitches();
    }

    private void OnClickVibrationBtn()
    {
        Vibration = !Vibration;
        UpdateSwitches();
    }

    private void OnClickLockCameraBtn()
    {
        LockCamera = !LockCamera;
        UpdateSwitches();
    }

    private void OnClickSearchBtn()
    {
        // The old value is kept for the callback. Starting from false, the buttons show true at
        // once and true is requested; a failed reply puts Player.Search and the buttons back to
        // false.
        bool before = Player.Search;
        Player.Search = !before;
        UpdateSwitches();
        OrvantaMessageMgr.RequestUpdateSearch(new UUpdateSearch { Search = !before }, reply =>
        {
            if (!reply.Succeeded)
            {
                Player.Search = before;
                UpdateSwitches();
            }
        });
    }

    private void OnVolumeBgmValueChanged(float volume)
    {
        BgmVolume = volume;
        // Music moves to the new level over MusicFadeSeconds, whereas the two sound effect
        // handlers pass no fade time.
        AudioManager.instance.SetBgmVolume(volume, MusicFadeSeconds);
    }

    private void OnVolumeSoundFxValueChanged(float volume)
    {
        SoundFxVolume = volume;
        AudioManager.instance.SetSoundFxVolume(volume);
    }

    private void OnVolumeSoundFxDialogValueChanged(float volume)
    {
        SoundFxDialogVolume = volume;
        AudioManager.instance.SetSoundFxDialogVolume(volume);
    }
}
