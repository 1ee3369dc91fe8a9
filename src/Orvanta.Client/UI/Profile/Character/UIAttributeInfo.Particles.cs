/*
 * Plays the effects around an upgrade attempt. OnUpgraded calls ShowFlyParticle with the outcome,
 * which takes an idle emitter from _flyParticles or loads another; Fly then moves it along a
 * three-point path, and Land plays the matching burst and, on success, refreshes the garden.
 * Emitters are kept after use and played again, and an inactive node is what marks a flight
 * emitter as free. The row's OnDeactivated calls HideParticles.
 */
namespace Orvanta.Client.UI;

// The stone's flight from the row to its pot, and the bursts where it lands. An effect that fails to load is done
// without, and the flight's landing still updates the pots.
public sealed partial class UIAttributeInfo
{
    private const int FailEfxId = 81681;
    private const string LandSound = "sound013";

    private readonly List<ParticleEmitter> _flyParticles = [];
    private ParticleEmitter? _explosionParticle;
    private ParticleEmitter? _clickParticle;
    private ParticleEmitter? _failParticle;

    [Authored] public ParticleLoader ParticleLoader { get; set; } = null!;

    [Authored] public int FlyEfxId { get; set; }

    [Authored] public int ExplosionEfxId { get; set; }

    [Authored] public int ClickEfxId { get; set; }

    [Authored] public Node ParticleStart { get; set; } = null!;

    [Authored] public Node ParticleEnd { get; set; } = null!;

    [Authored] public Node ParticlePath1 { get; set; } = null!;

    [Authored] public Node ParticlePath2 { get; set; } = null!;

    [Authored] public float ParticelTime { get; set; } = 1;

    /// <summary>The flights under way, for checks.</summary>
    public int Flying => _flyParticles.Count(effect => effect.Node.Active);

    private void ShowFlyParticle(bool success)
    {
        // Reuses the first emitter whose node is inactive, so the list grows only when all the
        // others are in flight: two upgrades close together need two emitters, and a later one
        // takes either.
        if (_flyParticles.Find(effect => !effect.Node.Active) is { } pooled)
        {
            pooled.Node.Position = ParticleStart.Position;
            pooled.Node.Active = true;
            Fly(pooled, success);
            return;
        }

        ParticleLoader.Get(FlyEfxId, template =>
        {
            var effect = Place(template, ParticleStart);
            effect.Node.Active = true;
            _flyParticles.Add(effect);
            Fly(effect, success);
        });
    }

    private void Fly(ParticleEmitter effect, bool success)
    {
        effect.Play();
        // A random point between the two path nodes bends each flight differently; a draw of 0.5
        // passes through the middle of the line between them.
        Vector3 middle = Vector3.Lerp(ParticlePath1.Position, ParticlePath2.Position, Rng.Cosmetic.NextSingle());
        Vector3[] points = [ParticleStart.Position, middle, ParticleEnd.Position];
        effect.Node.Position = ParticleStart.Position;
        effect.Node.TweenPath(points, ParticelTime).WithEase(Ease.OutCirc)
            .OnComplete(() => Land(effect, success));
    }

    private void Land(ParticleEmitter effect, bool success)
    {
        ShowExplosionParticle(success);
        UISound.Play(LandSound);
        // The pots change when the stone lands, not when the reply comes, so the growth is seen at
        // the moment of the burst.
        if (success)
        {
            UICharacter.FlowerpotCam?.UpdateFlowerpot();
        }

        // Hands the emitter back to the pool, since ShowFlyParticle looks for an inactive node.
        effect.Node.Active = false;
    }

    private void ShowExplosionParticle(bool success)
    {
        if (success)
        {
            Burst(ref _explosionParticle, ExplosionEfxId, loaded => _explosionParticle = loaded);
        }
        else
        {
            Burst(ref _failParticle, FailEfxId, loaded => _failParticle = loaded);
        }
    }

    private void ShowClickParticle() => Burst(ref _clickParticle, ClickEfxId, loaded => _clickParticle = loaded);

    /// <summary>
    /// A lambda cannot capture a ref parameter, so held serves only to look for an emitter loaded
    /// earlier, and keep stores a newly loaded one in the caller's field.
    /// </summary>
    private void Burst(ref ParticleEmitter? held, int id, Action<ParticleEmitter> keep)
    {
        if (held is { } effect)
        {
            effect.Node.Active = true;
            effect.Play();
            return;
        }

        ParticleLoader.Get(id, template =>
        {
            var loaded = Place(template, ParticleEnd);
            loaded.Node.Active = true;
            loaded.Play();
            keep(loaded);
        });
    }

    private void HideParticles()
    {
        _flyParticles.ForEach(static effect => effect.Node.Active = false);
        _explosionParticle?.Node.Active = false;
        _clickParticle?.Node.Active = false;
    }

    private static ParticleEmitter Place(ParticleEmitter template, Node parent)
    {
        Node copy = template.Node.Instantiate(parent);
        copy.SetLayerRecursively(OrvantaLayer.UIEffect);
        copy.LocalPosition = Vector3.Zero;
        return copy.Require<ParticleEmitter>();
    }
}
