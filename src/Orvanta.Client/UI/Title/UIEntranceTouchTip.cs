/*
 * Switches the prompt between two looks: at rest Text1 and Text2 show while Text2 blinks, and
 * after a tap Text3 shows alone, pulses once and fades out.
 */
namespace Orvanta.Client.UI;

/// <summary>The blinking prompt of the title screen.</summary>
public sealed class UIEntranceTouchTip : Component
{
    private const float StepSeconds = 0.5f;
    private const float BlinkSeconds = 1;

    [Authored] private Group CanvasGroup = null!;
    [Authored] private Graphic Text1 = null!;
    [Authored] private Graphic Text2 = null!;
    [Authored] private Graphic Text3 = null!;

    private Tween? blink;

    public void Click()
    {
        ShowIdle(false);
        // The steps run one after another, half a second each: up to 1.5, back to 1, then the
        // whole group fades, 1.5 seconds in all.
        Tweens.Sequence()
            .Append(Text3.Node.TweenScale(1.5f, StepSeconds))
            .Append(Text3.Node.TweenScale(1, StepSeconds))
            .Append(CanvasGroup.TweenAlpha(0, StepSeconds))
            .WithEase(Ease.OutExpo)
            .WithTarget(this);
    }

    protected override void OnActivated()
    {
        // The tween is null until OnFirstFrame has made it. Resetting the alpha below undoes the
        // fade that Click leaves behind.
        blink?.Play();
        ShowIdle(true);
        CanvasGroup.Alpha = 1;
    }

    /// <summary>
    /// Yoyo runs the fade back the way it came, so one full blink takes two seconds.
    /// </summary>
    protected override void OnFirstFrame() =>
        blink = Text2.TweenAlpha(0, BlinkSeconds).WithEase(Ease.Linear).WithLoops(Tween.Endless, LoopType.Yoyo);

    protected override void OnDeactivated() => blink?.Pause();

    /// <summary>
    /// An endless loop does not finish by itself, so it has to be ended with its label.
    /// </summary>
    protected override void OnDestroyed() => blink?.Kill();

    private void ShowIdle(bool isIdle)
    {
        Text1.Node.Active = Text2.Node.Active = isIdle;
        Text3.Node.Active = !isIdle;
    }
}
