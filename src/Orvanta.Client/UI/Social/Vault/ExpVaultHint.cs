namespace Orvanta.Client.UI;

/// <summary>
/// The hub's mark that the vault holds experience, which blinks while it is shown: the badge fades out and back in, its
/// disc and its mark together.
/// </summary>
public sealed class ExpVaultHint : Component
{
    private const float FadeSeconds = 0.5f;

    private Tween? blink;

    [Authored] private Group _img = null!;

    protected override void OnFirstFrame() =>
        blink = _img.TweenAlpha(0, FadeSeconds).WithLoops(Tween.Endless, LoopType.Yoyo).WithEase(Ease.InOutQuart);

    protected override void OnActivated() => blink?.Play();

    protected override void OnDeactivated() => blink?.Pause();

    protected override void OnDestroyed() => blink?.Kill();
}
