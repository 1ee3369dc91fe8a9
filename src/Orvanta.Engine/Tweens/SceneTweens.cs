/*
 * Wraps a property or a named material value in a getter and a setter and hands both to Tweens.To,
 * which registers the tween to be stepped once a frame. The getter is first called when the tween
 * first shows a value or From() is called, so a delayed tween starts from the value found after
 * its delay. Setting the target lets Tweens.Kill and Tweens.Find reach the tween through the
 * changed object.
 */
namespace Orvanta.Engine;

/// <summary>Tweens of cameras, materials and sound. Each has what it changes as its target.</summary>
public static class SceneTweens
{
    public static ValueTween<float> TweenFieldOfView(this Camera camera, float end, float seconds) =>
        Tweens.To(() => camera.FieldOfView, value => camera.FieldOfView = value, end, seconds).WithTarget(camera);

    public static ValueTween<float> TweenFloat(this Material material, string name, float end, float seconds) =>
        Tweens.To(() => material.GetFloat(name), value => material.SetFloat(name, value), end, seconds)
            .WithTarget(material);

    public static ValueTween<Color> TweenColor(this Material material, string name, Color end, float seconds) =>
        Tweens.To(() => material.GetColor(name), value => material.SetColor(name, value), end, seconds)
            .WithTarget(material);

    public static ValueTween<float> TweenVolume(this AudioChannel channel, float end, float seconds) =>
        Tweens.To(() => channel.Volume, value => channel.Volume = value, end, seconds).WithTarget(channel);
}
