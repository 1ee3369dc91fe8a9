/*
 * Turns a tap on a door into a scene change: a locked door only shows what locks it, and an open
 * one leads, by way of the camera's flight, to OnZoomInMainCameraComplete, which loads the scene.
 */
using Orvanta.Client.Flow;
using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

/// <summary>A door: the camera flies to it, and the scene behind it loads.</summary>
public sealed class ChangeSceneNpc : ModelButton
{
    [Authored] private SceneName nextSceneName = SceneName.entrance;

    public override void OnTapPort()
    {
        if (isLocked)
        {
            ProgressLock.instance.ShowLockedMessage(questLock);
            return;
        }

        EventManager.Send(EventID.SetMainUITip, false);
        UISound.Play(soundId);
        // Without an anchor there is no flight whose end could load the scene, so that step is
        // called directly.
        if (targetAnchor is null)
        {
            OnZoomInMainCameraComplete();
        }
        else
        {
            ZoomInMainCamera();
        }

        PlayClickAnimation();
    }

    protected override void OnZoomInMainCameraComplete() =>
        OrvantaSceneManager.instance.ShowLoadingUiAndLoadScene(nextSceneName, true);
}
