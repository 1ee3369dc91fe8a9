using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

/// <summary>A door: the camera flies to it, and the scene behind it loads.</summary>
public sealed class ChangeSceneNpc : ModelButton
{
    [Authored] private SceneName nextSceneName = SceneName.entrance;

    private string? UnbuiltPlace => nextSceneName switch
    {
        SceneName.s003 => "The castle hall",
        _ => null,
    };

    public override void OnTapPort()
    {
        if (isLocked)
        {
            ProgressLock.instance.ShowLockedMessage(questLock);
            return;
        }

        EventManager.Send(EventID.SetMainUITip, false);
        UISound.Play(soundId);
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

    protected override void OnZoomInMainCameraComplete()
    {
        if (UnbuiltPlace is { } place)
        {
            // A frame later, since the move that is ending here has yet to give the input back.
            Tasks.After(0, ZoomOutMainCamera);
            Unbuilt.Notify(place);
            return;
        }

        OrvantaSceneManager.instance.ShowLoadingUiAndLoadScene(nextSceneName, true);
    }
}
