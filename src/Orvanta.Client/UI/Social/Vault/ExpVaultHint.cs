namespace Orvanta.Client.UI;

/// <summary>
/// The hub's mark that the vault holds experience, which breathes while it is shown: disc and mark swell and settle
/// together, so that the mark never stands bare as a fading disc would leave it.
/// </summary>
public sealed class ExpVaultHint : Component
{
    private const float BreathSeconds = 0.5f;
    private const float BreathScale = 1.12f;

    private Tween? breath;

    [Authored] private Graphic _img = null!;

    protected override void OnFirstFrame() => breath = _img.Node.TweenScale(BreathScale, BreathSeconds)
        .WithLoops(Tween.Endless, LoopType.Yoyo).WithEase(Ease.InOutQuart);

    protected override void OnActivated() => breath?.Play();

    protected override void OnDeactivated() => breath?.Pause();

    protected override void OnDestroyed() => breath?.Kill();
}
