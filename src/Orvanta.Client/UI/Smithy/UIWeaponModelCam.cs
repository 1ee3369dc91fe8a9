namespace Orvanta.Client.UI;

/// <summary>Draws one weapon turning slowly, for the smithy's screens to show.</summary>
public sealed class UIWeaponModelCam : OrvantaModelCamera
{
    protected override void OnFirstFrame() => RotateModel(true);

    protected override void OnActivated() => _tweenRotate?.Play();

    protected override void OnDeactivated() => _tweenRotate?.Pause();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        RotateModel(false);
    }
}
