namespace Orvanta.Client.UI;

/// <summary>The hub's mark that the vault holds experience, which breathes while it is shown.</summary>
public sealed class ExpVaultHint : Component
{
    private const float FadeSeconds = 0.5f;

    private Tween? breath;

    [Authored] private Graphic _img = null!;

    protected override void OnFirstFrame() =>
        breath = _img.TweenAlpha(0, FadeSeconds).WithLoops(Tween.Endless, LoopType.Yoyo).WithEase(Ease.InOutQuart);

    protected override void OnActivated() => breath?.Play();

    protected override void OnDeactivated() => breath?.Pause();

    protected override void OnDestroyed() => breath?.Kill();
}
