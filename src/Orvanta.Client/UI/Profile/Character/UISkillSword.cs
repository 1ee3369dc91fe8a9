namespace Orvanta.Client.UI;

/// <summary>Lets an element of the skill tab float gently up and down.</summary>
public sealed class UISkillSword : Component
{
    private Tween? bob;

    [Authored] public float Amplitude { get; set; } = 12;

    /// <summary>Seconds for one whole rise and fall.</summary>
    [Authored] public float Time { get; set; } = 3;

    protected override void OnFirstFrame()
    {
        var rect = (RectNode)Node;
        rect.AnchoredPosition += new Vector2(0, -Amplitude);
        bob = rect.TweenLocalPosition(Coordinate.Y, Amplitude, Time * 0.5f)
            .WithEase(Ease.InOutSine).WithLoops(Tween.Endless, LoopType.Yoyo);
    }

    protected override void OnDestroyed() => bob?.Kill();
}
