using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

/// <summary>A door: the camera flies to it, and the scene behind it loads.</summary>
public sealed class ChangeSceneNpc : ModelButton
{
    [Authored] private SceneName nextSceneName = SceneName.entrance;

    /// <summary>What a player is told of a place behind a door that does not open yet; null where it opens.</summary>
    public static string? UnbuiltPlace(SceneName scene) => scene switch
    {
        SceneName.s022 or SceneName.s023 or SceneName.s024 => "The tavern",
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
        if (UnbuiltPlace(nextSceneName) is { } place)
        {
            // A frame later, since the move that is ending here has yet to give the input back.
            Tasks.After(0, ZoomOutMainCamera);
            Unbuilt.Notify(place);
            return;
        }

        OrvantaSceneManager.instance.ShowLoadingUiAndLoadScene(nextSceneName, true);
    }
}
