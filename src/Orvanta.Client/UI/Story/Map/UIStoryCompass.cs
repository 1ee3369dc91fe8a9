namespace Orvanta.Client.UI;

/// <summary>The story map's compass, whose needle never settles.</summary>
public sealed class UIStoryCompass : StoryDecoration
{
    /// <summary>Seconds for one turn.</summary>
    [Authored] private float Time = 1;
    [Authored] private Node Pointer = null!;

    protected override Tween StartLoop() =>
        Pointer.TweenSpin(new Vector3(0, 0, -360), Time).WithEase(Ease.Linear).WithLoops(Tween.Endless);
}
