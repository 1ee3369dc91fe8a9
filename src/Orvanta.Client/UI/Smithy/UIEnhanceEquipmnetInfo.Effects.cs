/*
 * Plays the enhance effect on the panel and then shows the result. PlayEfx turns input off, waits
 * for StarFly, refills the panel with the enhanced weapon, turns input on and calls the caller's
 * action. StarFly moves the material icon itself along the authored points, so it must restore the
 * icon afterwards. The three emitters stay null until the loader delivers them, and each is
 * skipped while null.
 */
namespace Orvanta.Client.UI;

public sealed partial class UIEnhanceEquipmnetInfo
{
    private const string StarSound = "sound016";
    private const float ExplosionSeconds = 0.2f;
    private const float ShrinkDelay = 0.5f;
    /// <summary>
    /// Seconds into the flight, not a share of it.
    /// </summary>
    private const float ModelHitAt = 0.6f;
    private const float ShrunkScale = 0.5f;

    private ParticleEmitter? _efxIconExplosion;
    private ParticleEmitter? _efxIconTrack;
    private ParticleEmitter? _efxModelExplosion;

    [Authored] private List<Node> _starFlyPath = [];
    [Authored(Optional = true)] private float _starFlyTime = 1;
    [Authored(Optional = true)] private Ease _starPathEase = Ease.InQuart;

    /// <summary>The star flies into the weapon with taps ignored, then the panel shows what it became.</summary>
    public Routine PlayEfx(ItemData item, Action? onComplete)
    {
        OrvantaUIRoot.instance.SetEventSystem(false);
        yield return Wait.For(StarFly());
        // A list of one means no copies: the count reads x0, the confirm button is disabled and
        // the icon hidden by StarFly is shown again.
        Set([new Equipment(item)]);
        OrvantaUIRoot.instance.SetEventSystem(true);
        onComplete.SafeInvoke();
    }

    public Routine StarFly()
    {
        if (_efxIconExplosion is { } explosion)
        {
            explosion.Play();
            yield return Wait.Seconds(ExplosionSeconds);
        }

        _efxIconTrack?.Node.Active = true;
        var icon = MateriaIcon.Node;
        var home = icon.LocalPosition;
        Vector3[] path = [.. _starFlyPath.Select(static point => point.Position)];
        // With a flight time of 1 the icon shrinks to half size from 0.5 to 1 second, and the hit
        // sounds at 0.6.
        var flight = Tweens.Sequence()
            .Append(icon.TweenPath(path, _starFlyTime).WithEase(_starPathEase))
            .Join(icon.TweenScale(ShrunkScale, Math.Max(_starFlyTime - ShrinkDelay, 0)).WithDelay(ShrinkDelay))
            .InsertCallback(ModelHitAt, () =>
            {
                AudioManager.instance.PlayOneShotSound(SoundABName.SoundFxUI, StarSound);
                if (_efxModelExplosion is { } strike)
                {
                    // It flashes where the star lands on the weapon.
                    strike.Node.Position = path.Length > 0 ? path[^1] : strike.Node.Position;
                    strike.Play();
                }
            })
            .OnComplete(() =>
            {
                // Back where the layout put it, ready for the next enhance.
                icon.Active = false;
                icon.LocalScale = Vector3.One;
                icon.LocalRotation = Quaternion.Identity;
                icon.LocalPosition = home;
            });
        // Holds PlayEfx back until the sequence has ended, so the panel is not refilled in
        // mid-flight.
        while (flight.IsPlaying)
        {
            yield return Wait.Frame;
        }

        _efxIconTrack?.Node.Active = false;
    }
}
