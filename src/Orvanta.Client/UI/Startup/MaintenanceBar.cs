/*
 * Slides the bar from StartPosX to EndPosX at a steady pace while the component is active.
 */
namespace Orvanta.Client.UI;

/// <summary>The endlessly sliding bar of the maintenance screen.</summary>
public sealed class MaintenanceBar : Component
{
    [Authored] private RectNode Bar = null!;
    [Authored] private float StartPosX;
    [Authored] private float EndPosX;
    [Authored] private float Time = 1;

    private Tween? slide;

    protected override void OnActivated()
    {
        // Made on the first activation only; later ones resume the same tween where the pause left
        // it.
        slide ??= Tweens.Between(StartPosX, EndPosX, Time, x => Bar.AnchoredPosition = new Vector2(x, 0))
            .WithEase(Ease.Linear)
            .WithLoops(Tween.Endless);
        slide.Play();
    }

    protected override void OnDeactivated() => slide?.Pause();

    protected override void OnDestroyed() => slide?.Kill();
}
