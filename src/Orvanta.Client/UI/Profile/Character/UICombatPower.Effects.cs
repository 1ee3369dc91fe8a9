namespace Orvanta.Client.UI;

// The flash of each rating that rose: its effect on its part of the bar, a pop of its number and one sound for all.
public sealed partial class UICombatPower
{
    private const int AtkEfxId = 81061;
    private const int DefEfxId = 81051;
    private const int HealEfxId = 81041;
    private const float PopScale = 2;
    private const float PopSeconds = 0.3f;
    private const string RiseSound = "sound014";

    /// <summary>A swell of a third of the way to the pop's full size, and back.</summary>
    private static readonly Curve SwellAndBack = new((0, 0), (0.35f, 0.3f), (1, 0));

    private readonly Tween?[] _popups = new Tween?[3];
    private ParticleEmitter? _atkEfx;
    private ParticleEmitter? _defEfx;
    private ParticleEmitter? _healEfx;

    [Authored] public ParticleLoader ParticleLoader { get; set; } = null!;

    [Authored] public Curve? PopupCurve { get; set; }

    private void LoadEffects()
    {
        ParticleLoader.Get(AtkEfxId, template => _atkEfx = Place(template, AtkBar));
        ParticleLoader.Get(DefEfxId, template => _defEfx = Place(template, DefBar));
        ParticleLoader.Get(HealEfxId, template => _healEfx = Place(template, HealBar));
    }

    private static ParticleEmitter Place(ParticleEmitter template, Node bar)
    {
        Node copy = template.Node.Instantiate(bar);
        copy.SetLayerRecursively(OrvantaLayer.UIEffect);
        copy.Active = true;
        return copy.Require<ParticleEmitter>();
    }

    private Routine PlayEfx(bool atkPlay, bool defPlay, bool healPlay)
    {
        yield return Wait.Seconds(DELAY);
        var rows = new (bool Play, ParticleEmitter? Efx, Label Value)[]
        {
            (atkPlay, _atkEfx, AtkValue), (defPlay, _defEfx, DefValue), (healPlay, _healEfx, HealValue),
        };
        for (int index = 0; index < rows.Length; index++)
        {
            var (play, efx, value) = rows[index];
            if (!play || efx is null)
            {
                continue;
            }

            efx.Play();
            if (_popups[index] is not { IsComplete: false, IsKilled: false })
            {
                _popups[index] = Pop(value);
            }
        }

        if (atkPlay || defPlay || healPlay)
        {
            // A routine stopped while its sound plays still ends the loop.
            AudioManager.instance.PlaySoundLoop(SoundABName.SoundFxUI, RiseSound);
            try
            {
                yield return Wait.Seconds(PopSeconds);
            }
            finally
            {
                AudioManager.instance.StopSoundLoop();
            }
        }

        while (new[] { _atkEfx, _defEfx, _healEfx }.Any(efx => efx is { IsPlaying: true }))
        {
            yield return Wait.Frame;
        }
    }

    /// <summary>The number swells along the curve, which brings it back to its size by the end.</summary>
    private ValueTween<float> Pop(Label value)
    {
        float start = value.Node.LocalScale.X;
        var curve = PopupCurve ?? SwellAndBack;
        return Tweens.Between(0, 1, PopSeconds, t =>
            value.Node.LocalScale = new Vector3(start + ((PopScale - start) * curve.Evaluate(t)))).WithId(InstanceId);
    }
}
