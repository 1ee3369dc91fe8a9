namespace Orvanta.Engine;

/// <summary>The arithmetic of the eases.</summary>
public static class Easing
{
    public const Ease Default = Ease.OutQuad;

    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>
    /// The share of the way covered after share <paramref name="t"/> of the time; exact at both ends.
    /// </summary>
    public static float Apply(this Ease ease, float t)
    {
        if (t is <= 0 or >= 1)
        {
            return Math.Clamp(t, 0, 1);
        }

        return ease switch
        {
            Ease.Unset or Ease.Custom => Default.Apply(t),
            Ease.Linear => t,
            Ease.Step => 0,
            _ => ApplyFamily(ease - Ease.InSine, t),
        };
    }

    private static float ApplyFamily(int index, float t)
    {
        var family = index / 3;
        return (index % 3) switch
        {
            0 => EaseIn(family, t),
            1 => 1 - EaseIn(family, 1 - t),
            _ => t < 0.5f ? EaseIn(family, 2 * t) / 2 : 1 - EaseIn(family, 2 - 2 * t) / 2,
        };
    }

    /// <summary>
    /// The "in" form of each family, in the order of <see cref="Ease"/>; the other forms mirror it. A switch rather
    /// than a table of delegates, since particles' pictures ease every pixel.
    /// </summary>
    private static float EaseIn(int family, float t) => family switch
    {
        0 => 1 - MathF.Cos(t * MathF.PI / 2),
        1 => t * t,
        2 => t * t * t,
        3 => t * t * t * t,
        4 => t * t * t * t * t,
        5 => MathF.Pow(2, 10 * (t - 1)),
        6 => 1 - MathF.Sqrt(1 - t * t),
        7 => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / ElasticPeriod),
        8 => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
        _ => 1 - Bounce(1 - t),
    };

    /// <summary>A fall and three ever lower hops, each a parabola.</summary>
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (apex, height) = x switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - apex) * (x - apex) + height;
    }
}
