namespace Orvanta.Engine;

/// <summary>Tweens of a camera, which is their target.</summary>
public static class CameraTweens
{
    public static ValueTween<float> TweenFieldOfView(this Camera camera, float end, float seconds) =>
        Tweens.To(() => camera.FieldOfView, value => camera.FieldOfView = value, end, seconds).WithTarget(camera);
}
