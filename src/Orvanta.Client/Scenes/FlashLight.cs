/*
 * Runs one float property of a material back and forth between two values with an endless yoyo
 * tween that lives from activation to deactivation.
 */
namespace Orvanta.Client.Scenes;

/// <summary>Makes a glowing material swell and fade for as long as its node shows.</summary>
public sealed class FlashLight : Component
{
    [Authored] private Material matTraget = null!;
    [Authored] private string property = MaterialProperty.AlphaFactor;
    [Authored] private Vector2 valueStartEnd = new(0.2f, 0.45f);
    [Authored] private float duration = 2;
    [Authored] private Ease easeType = Ease.InOutSine;

    private Tween? pulse;

    protected override void OnActivated()
    {
        // Writing the start value first means that a glow killed halfway begins again from X, not
        // from where it stopped.
        SetGlow(valueStartEnd.X);
        pulse = Tweens.Between(valueStartEnd.X, valueStartEnd.Y, duration, SetGlow)
            .WithEase(easeType)
            .WithLoops(Tween.Endless, LoopType.Yoyo);
    }

    protected override void OnDeactivated() => pulse?.Kill();

    private void SetGlow(float value) => matTraget.SetFloat(property, value);
}
