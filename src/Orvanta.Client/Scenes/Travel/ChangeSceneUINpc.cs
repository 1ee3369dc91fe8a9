using Orvanta.Client.Flow;
using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

/// <summary>A town's ship. It offers the map, and flies to the town that is chosen there.</summary>
public sealed class ChangeSceneUINpc : ModelButton
{
    private const string TRIGGER_FLYOUT = "triggerFlyOut";
    private const float FlyOutSeconds = 2.5f;

    public override void OnTapPort()
    {
        UICanvasBase.LoadDetached<ChangeSceneUI>(ChangeSceneUI.ASSET_NAME, map => map.Setup(null, OnClickGotoScene));
        UISound.Play(soundId);
        ZoomInMainCamera();
        PlayClickAnimation();
    }

    private void OnClickGotoScene(SceneName scene) => Tasks.Run(StartChangeScene(scene));

    private Routine StartChangeScene(SceneName scene)
    {
        if (OrvantaUtility.IsTownScene(scene))
        {
            Prefs.SetString(Entrance.ORVANTA_CURRENT_TOWN, $"{scene}");
            Log.Info("CurrentTown=" + scene);
        }
        else
        {
            Log.Warning("Not town scene: " + scene);
        }

        if (animator is not null)
        {
            animator.SetTrigger(TRIGGER_FLYOUT);
            yield return Wait.Seconds(FlyOutSeconds);
        }

        // The session may have ended, and taken the town with it, during the flight.
        if (!IsDestroyed)
        {
            OrvantaSceneManager.instance.ShowLoadingUiAndLoadScene(scene, true);
        }
    }
}
