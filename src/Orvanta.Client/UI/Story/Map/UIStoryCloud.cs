namespace Orvanta.Client.UI;

/// <summary>A cloud that drifts to and fro over the story map.</summary>
public sealed class UIStoryCloud : StoryDecoration
{
    private const float Reach = 20;

    protected override Tween StartLoop()
    {
        float end = Node.LocalPosition.X + (Rng.Cosmetic.Next(2) == 1 ? Reach : -Reach);
        return Node.TweenLocalPosition(Coordinate.X, end, float.Lerp(3, 3.5f, Rng.Cosmetic.NextSingle()))
            .WithEase(Ease.InOutSine)
            .WithLoops(Tween.Endless, LoopType.Yoyo);
    }
}
